/*
 * Tests the player's hit points, the health bar, regeneration and drowning by running a real
 * engine frame by frame. Spawn loads a floor, the player and any extra objects, then runs one
 * frame; each test then sets the player's public fields, steps time and compares the player with
 * what HealthBarProbe recorded. The bar is checked apart from the hit points, because it moves by
 * its own rules and is not computed from them. Sounds are read back through Arena.Played, so they
 * also show which kind of death took place.
 */
using System.Numerics;
using Hideout.Platform;
using Hideout.Platform.Tests.Physics;

namespace Hideout.Platform.Tests.Fps;

public class PlayerHealthTests
{
    static (FirstPersonController player, HealthBarProbe bar) Spawn(TestEngine t, params GameObject[] more)
    {
        // The probe has to sit on the player's own object and be added before the load, and extra
        // objects such as water go into that same load so that the first frame already sees them.
        var player = Arena.Player(Vector3.Zero, out var go);
        var bar = go.AddComponent<HealthBarProbe>();
        t.Load([Bodies.Floor(), go, .. more]);
        t.Step();
        return (player, bar);
    }

    /// <summary>
    /// The bar starts at 1 and loses damage / 100, so 25 leaves 0.75 even when only 10 hit points
    /// were left. Hit points are not clamped: 10 - 25 stays -15. Death comes below 1, hence 1 - 0.5
    /// = 0.5 kills, while a player already below 1 ignores further hits.
    /// </summary>
    [Theory]
    [InlineData("a hit of 25", 100f, false, 25f, 75f, 0.75f, "hurt")]
    [InlineData("a killing hit", 10f, false, 25f, -15f, 0.75f, "hurt death")]
    [InlineData("a hit from exactly 1", 1f, false, 0.5f, 0.5f, 0.995f, "hurt death")]
    [InlineData("a hit below 1", 0.5f, false, 25f, 0.5f, 1f, "")]
    [InlineData("an invulnerable hit", 100f, true, 25f, 100f, 1f, "")]
    public void A_hit_lowers_the_bar_by_a_hundredth_of_it_and_kills_below_one(
        string hit, float hitPoints, bool invulnerable, float damage, float afterHitPoints, float afterBar, string sounds)
    {
        using var t = new TestEngine();
        var (player, bar) = Spawn(t);
        player.hitPoints = hitPoints;
        player.invulnerable = invulnerable;

        player.ApplyDamage(damage);

        Assert.Equal(afterHitPoints, player.hitPoints);
        Assert.Equal(afterBar, bar.fill, 0.0001f);
        var dies = sounds.Contains("death");
        // One entry means death was reported once, and false means it was not reported as
        // drowning.
        Assert.Equal(dies ? [false] : [], bar.drowningAtDeath);
        Assert.Equal(dies, player.isDead);
        Assert.True(sounds.Split(' ', StringSplitOptions.RemoveEmptyEntries).SequenceEqual(Arena.Played(t)), hit);
    }

    /// <summary>However fast it heals, the bar rises 0.25 a second while it does and the hit points land on the maximum exactly.</summary>
    [Theory]
    [InlineData(10f, 50f)]
    [InlineData(7.3f, 33.3f)]
    [InlineData(1000f, 99.9f)]
    public void Regeneration_raises_the_bar_a_quarter_a_second_and_lands_exactly_on_the_maximum(float rate, float from)
    {
        using var t = new TestEngine();
        var (player, bar) = Spawn(t);
        player.hitPoints = from;
        bar.fill = 0f;
        player.regenerationRate = rate;
        player.regenerate = true;

        // From 50 at 10 a second, 50 / (10 / 60) gives 300 frames. The small subtraction keeps a
        // quotient that rounds just above a whole number from being raised to an extra frame.
        var healingFrames = (int)MathF.Ceiling((100f - from) / (rate * (float)TestEngine.Frame) - 1e-4f);
        t.Step(healingFrames + 60);

        Assert.Equal(100f, player.hitPoints);
        // Rounding in the sum may leave a last sliver to heal in one more frame.
        Assert.InRange(bar.heals, healingFrames, healingFrames + 1);
        // The bar's rise depends on the number of healing frames, not on the rate: 300 frames
        // would give 1.25, capped at 1, while the single frame of the fastest case gives about
        // 0.004.
        Assert.Equal(MathF.Min(1f, 0.25f * bar.heals * (float)TestEngine.Frame), bar.fill, 0.0005f);
        var heals = bar.heals;
        t.Step(30);
        Assert.Equal(heals, bar.heals);
    }

    [Fact]
    public void Regeneration_waits_its_delay_after_a_hit_and_stops_at_its_limit()
    {
        using var t = new TestEngine();
        var (player, bar) = Spawn(t);
        player.regenerate = true;
        player.regenerationLimit = 80f;

        player.ApplyDamage(50f);
        // The two steps straddle the delay, ending 0.05 s before and 0.05 s after it.
        t.StepSeconds(player.regenerationDelay - 0.05);
        Assert.Equal(50f, player.hitPoints);
        t.StepSeconds(0.1);
        Assert.True(player.hitPoints > 50f);

        t.StepSeconds(5);
        // Healing stops once the limit is reached, and the last step may carry the hit points
        // slightly past 80.
        Assert.InRange(player.hitPoints, 80f, 80.2f);
        var heals = bar.heals;
        t.StepSeconds(1);
        Assert.Equal(heals, bar.heals);
    }

    /// <summary>Water whose surface stands above the head (deep) or at the knees (shallow); the player is killed either way.</summary>
    [Theory]
    [InlineData(3f, true, "drown_death")]
    [InlineData(0.5f, false, "death")]
    public void A_death_under_water_is_reported_as_drowning(float surface, bool drowns, string deathSound)
    {
        using var t = new TestEngine();
        // Centring the box at half its height puts its bottom on the floor and its top at the
        // surface height.
        var water = Bodies.Box("water", new Vector3(0f, surface / 2f, 0f), new Vector3(10f, surface, 10f), trigger: true);
        water.AddComponent<WaterVolume>();
        var (player, bar) = Spawn(t, water);
        // Drowning takes 10 at a time, so 15 falls to 5 and then to -5. Those two hits also
        // explain the final bar of 0.8.
        player.hitPoints = 15f;

        t.StepSeconds(player.breathSeconds - 0.1);
        Assert.False(player.drowning);
        Assert.Equal(15f, player.hitPoints);
        t.StepSeconds(1.2);
        Assert.Equal(drowns, player.drowning);
        if (!drowns) player.ApplyDamage(100f);
        t.StepSeconds(1.2);

        Assert.True(player.isDead);
        Assert.Equal([drowns], bar.drowningAtDeath);
        Assert.Contains(deathSound, Arena.Played(t));
        // Played yields whole sound names, so "drown_death" does not count as "death" here.
        Assert.DoesNotContain(drowns ? "death" : "drown_death", Arena.Played(t));
        Assert.Equal(drowns ? 0.8f : 0f, bar.fill, 0.0001f);
    }

    [Fact]
    public void Surfacing_ends_the_drowning_with_a_gasp()
    {
        using var t = new TestEngine();
        var water = Bodies.Box("water", new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 4f), trigger: true);
        water.AddComponent<WaterVolume>();
        var (player, _) = Spawn(t, water);

        t.StepSeconds(player.breathSeconds + 0.5);
        Assert.True(player.drowning);
        // The pool reaches only 2 m from the origin, so this places the player well outside it.
        player.transform.position = new Vector3(8f, 0f, 0f);
        t.StepSeconds(0.2);

        Assert.False(player.drowning);
        Assert.Contains("gasp", Arena.Played(t));
        // Exactly one drowning hit of 10 landed before the player got out, and none after.
        Assert.Equal(90f, player.hitPoints);
    }
}
