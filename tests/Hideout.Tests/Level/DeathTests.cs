/*
 * Checks what follows the player's death in a running level. The gameplay buttons go at once, a
 * death scene appears about a second later, the enemies are switched off soon after, and the level
 * fails at 2.6 s. Some tests send Die straight to the player, while others get there by damage or
 * drowning. The delays run in game time, so a slower time scale stretches them. The last two tests
 * keep the player alive and follow the health bar instead.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>What the player's death does to the level: a scare, the enemies gone, and the level failed 2.6 s on.</summary>
public class DeathTests
{
    /// <summary>
    /// The case without death scenes must keep the same timing: the enemies still go and the level
    /// still fails, but no scene is shown.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_death_fails_the_level_two_point_six_seconds_later(bool withDeathScenes)
    {
        using var world = new LevelWorld(setUp: level => { if (!withDeathScenes) level.DeathScenes = []; });
        world.StartCountdown();
        var level = world.Level;
        var scenes = level.DeathScenes;

        world.Player.SendMessage("Die");
        var died = world.Now;

        Assert.All(world.Hub.gpButtons, b => Assert.False(b.activeSelf));
        Assert.False(world.Screen.PauseBtn.gameObject.activeSelf);
        // The steps bracket the scare. At 0.95 s no scene is on and the enemies are still there,
        // at 1.05 s exactly one scene is on, and by 1.15 s the enemies are off.
        world.StepSeconds(0.95);
        Assert.DoesNotContain(scenes, s => s.activeSelf);
        Assert.True(level.EnemiesAI.activeSelf);

        world.StepSeconds(0.1);
        Assert.Equal(withDeathScenes ? 1 : 0, scenes.Count(s => s.activeSelf));
        world.StepSeconds(0.1);
        Assert.False(level.EnemiesAI.activeSelf);

        var failed = world.StepUntil(() => world.Screen.isLevelFailed);
        Assert.InRange(failed - died, 2.6, 2.6 + 2 * LevelWorld.Frame);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_scare_fills_the_view_alone_without_the_in_level_screens_over_it()
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        var level = TestGame.InLevel.CurrentSpawnedLevel()!;
        game.StepUntil(() => level.timerScript.isActiveAndEnabled, "the countdown");
        var ui = game.Engine.GetSystem<UiSystem>();
        var screens = new[] { TestGame.InLevel.gameObject, TestGame.Hub.HideText.transform.parent!.gameObject };
        // True when something in the draw list belongs to the in-level screen or to the screen
        // holding HideText. It is checked before the death as well, so that the later False cannot
        // pass merely because these screens were never drawn.
        bool ScreensDrawn() => ui.BuildDrawList().Any(i => i.Source is { } g && screens.Any(s => g.transform.IsChildOf(s.transform)));
        Assert.True(ScreensDrawn());

        TestGame.Hub.MyPlayer.ApplyDamage(1000f);
        game.StepUntil(() => level.DeathScenes.Any(s => s.activeSelf), "the scare");
        Assert.False(ScreensDrawn());
        Assert.Contains(ui.BuildDrawList(), i => i.Source?.name == "Red");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_second_death_starts_no_second_sequence()
    {
        using var world = new LevelWorld();
        world.StartCountdown();

        world.Player.SendMessage("Die");
        var first = world.Now;
        world.StepSeconds(0.5);
        // This second death comes at 0.5 s. A restarted sequence would fail the level at 3.1 s,
        // outside the range below. One running alongside the first would set the flag again at 3.1
        // s, which the two extra seconds after the reset would reveal.
        world.Player.SendMessage("Die");

        Assert.InRange(world.StepUntil(() => world.Screen.isLevelFailed) - first, 2.6, 2.6 + 2 * LevelWorld.Frame);
        // As the in-level screen does when it opens the dialog.
        world.Screen.isLevelFailed = false;
        world.StepSeconds(2);
        Assert.False(world.Screen.isLevelFailed);
    }

    [Fact]
    public void A_death_during_the_pause_waits_in_slowed_game_time()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        // At a tenth of normal speed, 2.6 s of game time takes 26 s of frames. The test therefore
        // counts frames and multiplies by their length.
        Time.timeScale = 0.1f;

        world.Player.SendMessage("Die");
        var frames = 0;
        while (!world.Screen.isLevelFailed)
        {
            world.Step();
            frames++;
        }

        Assert.InRange(frames * LevelWorld.Frame, 26.0, 26.0 + 3 * LevelWorld.Frame);
    }

    [Fact]
    public void A_drowning_death_fails_the_level_without_a_scare()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var water = new GameObject("Deep water");
        // The box is centred on the player, which puts the player inside the water from the start.
        water.transform.position = world.Player.transform.position;
        var volume = water.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(4f, 8f, 4f);
        water.AddComponent<WaterVolume>();
        water.transform.SetParent(world.Level.transform);
        // Friendly enemies leave the player alone, so drowning is what kills. Short breath and 1.2
        // hit points make it quick, and invulnerability has to be off for the damage to count.
        foreach (var enemy in world.Level.Enemies) enemy.GetComponent<EnemyCharacter>()!.faction = EnemyCharacter.Friendly;
        world.Player.invulnerable = false;
        world.Player.breathSeconds = 0.5f;
        world.Player.hitPoints = 1.2f;

        world.StepUntil(() => world.Player.isDead);
        Assert.True(world.Player.drowning);
        // Four seconds is well past the 2.6 s delay, so a scare would have had time to appear.
        world.StepSeconds(4);

        Assert.True(world.Screen.isLevelFailed);
        Assert.DoesNotContain(world.Level.DeathScenes, s => s.activeSelf);
        Assert.All(world.Hub.gpButtons, b => Assert.False(b.activeSelf));
        Assert.True(world.Timer.stopTimer);
    }

    /// <summary>
    /// A hit of 25 gives 1 - 25/100 = 0.75, and one of 40 gives 0.6. The bar stays full for an
    /// invulnerable player, and also for one with half a hit point left.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, 25f, 0.75f)]
    [InlineData(false, 100f, 40f, 0.6f)]
    [InlineData(true, 100f, 25f, 1f)]
    [InlineData(false, 0.5f, 25f, 1f)]
    public void A_hit_empties_the_bar_by_the_hit_points_taken_over_a_hundred(bool invulnerable, float hitPoints, float damage, float bar)
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        world.Player.invulnerable = invulnerable;
        world.Player.hitPoints = hitPoints;

        world.Player.ApplyDamage(damage);

        Assert.Equal(bar, world.Screen.HealthFilledBar.fillAmount, 4);
    }

    [Fact]
    public void Hits_and_regeneration_move_the_health_bar()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        world.Player.invulnerable = false;

        world.Player.ApplyDamage(25f);
        Assert.Equal(0.75f, world.Screen.HealthFilledBar.fillAmount, 4);

        world.Player.regenerate = true;
        world.Player.regenerationDelay = 0f;
        world.Step(60);
        Assert.Equal(1f, world.Screen.HealthFilledBar.fillAmount, 4);
        // Starting from 0.5 leaves room above, so the rate shows: 60 frames raise the bar by 0.25
        // without reaching full.
        world.Screen.HealthFilledBar.fillAmount = 0.5f;
        world.Player.hitPoints = 50f;
        world.Step(60);
        Assert.Equal(0.75f, world.Screen.HealthFilledBar.fillAmount, 2);
    }
}
