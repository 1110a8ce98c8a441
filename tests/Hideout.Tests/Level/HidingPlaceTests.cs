using System.Numerics;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>A hiding place keeps the enemies friendly for a budget of wall-clock seconds, banked between visits.</summary>
public class HidingPlaceTests
{
    /// <summary>
    /// Moving the player here is how a visit ends, so the origin has to stay outside the fixture's
    /// hiding triggers.
    /// </summary>
    static readonly Vector3 Away = new(0f, 0f, 0f);

    [Fact]
    public void The_budget_runs_on_the_wall_clock_and_what_is_left_is_banked_on_exit()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var place = world.Level.HiddenPlacesTriggers[0];
        var handler = place.GetComponent<HidePlaceTriggersHandler>()!;

        Enter(world, place);
        Assert.True(handler.isStay);
        Assert.True(world.Hub.HideText.activeSelf);
        Assert.All(Factions(world), f => Assert.Equal(EnemyCharacter.Friendly, f));
        Assert.True(handler.WaveSpinnerImage.gameObject.activeSelf);

        // Four seconds pass on the wall clock while the game is all but stopped.
        Time.timeScale = 0.01f;
        // Four wall-clock seconds are only 0.04 scaled ones here. A budget of 10 charged in scaled
        // time would bank about 9.96, while the range below wants just under 10 - 4 = 6.
        world.Clock.Advance(4.0);
        world.Step(2);
        Time.timeScale = 1f;
        world.MovePlayer(Away);
        world.Step(2);

        Assert.False(handler.isStay);
        Assert.False(world.Hub.HideText.activeSelf);
        Assert.False(handler.WaveSpinnerImage.gameObject.activeSelf);
        Assert.All(Factions(world), f => Assert.Equal(EnemyCharacter.Hostile, f));
        Assert.InRange(handler.isStayTime, 5.8, 6.0);
        // The expected number is formatted with the invariant culture, so the comparison holds on
        // a machine that writes decimals with a comma.
        Assert.Contains("Time Left: " + handler.isStayTime.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Log);
    }

    [Fact]
    public void When_the_banked_time_runs_out_the_place_turns_the_enemies_back_and_switches_itself_off()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var place = world.Level.HiddenPlacesTriggers[1];
        var handler = place.GetComponent<HidePlaceTriggersHandler>()!;
        handler.isStayTime = 3.0;

        Enter(world, place);
        // Of the 3.0 seconds, 2.5 are spent here and about half a second remains, so the place
        // must still be on. The next 0.5, together with the stepped frames, carries it past the
        // deadline.
        world.Clock.Advance(2.5);
        world.Step();
        Assert.True(place.activeSelf);

        world.Clock.Advance(0.5);
        world.Step(2);

        Assert.False(place.activeSelf);
        Assert.False(world.Hub.HideText.activeSelf);
        Assert.All(Factions(world), f => Assert.Equal(EnemyCharacter.Hostile, f));
        Assert.Contains("Times Up", world.Log);
        // A time-out is not an exit: the place keeps what it had on entry.
        Assert.True(handler.isStay);
        Assert.Equal(3.0, handler.isStayTime);
        Assert.DoesNotContain(world.Log, l => l.StartsWith("Time Left: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A budget of zero and an overdrawn one behave alike: the entry still counts, the enemies turn
    /// friendly, and the deadline has already passed when the handler next looks.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(-2.5)]
    public void A_place_entered_with_nothing_left_hides_the_player_and_times_out_on_the_next_step(double banked)
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var place = world.Level.HiddenPlacesTriggers[0];
        var handler = place.GetComponent<HidePlaceTriggersHandler>()!;
        handler.isStayTime = banked;

        world.MovePlayer(place.transform.position);
        // Enter is not used because it steps twice and could run past the time-out. Stopping at
        // the first frame with isStay set lets the short friendly state be seen.
        world.StepUntil(() => handler.isStay);
        Assert.True(world.Hub.HideText.activeSelf);
        Assert.All(Factions(world), f => Assert.Equal(EnemyCharacter.Friendly, f));

        world.Step(2);

        Assert.False(place.activeSelf);
        Assert.False(world.Hub.HideText.activeSelf);
        Assert.All(Factions(world), f => Assert.Equal(EnemyCharacter.Hostile, f));
        Assert.Contains("Times Up", world.Log);
    }

    [Fact]
    public void Over_several_visits_a_place_grants_no_more_than_its_budget_and_its_spinner_only_fills()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var place = world.Level.HiddenPlacesTriggers[0];
        var handler = place.GetComponent<HidePlaceTriggersHandler>()!;
        var spinner = handler.WaveSpinnerImage;

        var banked = new List<double>();
        var fills = new List<float>();
        for (var visit = 0; visit < 2; visit++)
        {
            // A visit costs 3.0 seconds by the clock and about half a second for the thirty
            // frames. From 10 that leaves roughly 6.4 after the first visit and 2.9 after the
            // second, which the ranges below allow for.
            Enter(world, place);
            world.Clock.Advance(3.0);
            world.Step(30);
            world.MovePlayer(Away);
            world.Step(2);
            banked.Add(handler.isStayTime);
            fills.Add(spinner.fillAmount);
        }

        Assert.InRange(banked[0], 6.3, 6.5);
        Assert.InRange(banked[1], 2.8, 3.0);
        // The second visit must carry on from the first one's fill. A spinner that began again at
        // zero would end both equal visits at about the same amount and miss the 0.02 margin.
        Assert.True(fills[1] > fills[0] + 0.02f, $"the spinner went from {fills[0]} to {fills[1]}");
        // The last visit has about 2.9 seconds. After 2.5 the place is still on, and the further
        // 0.4 plus the stepped frames use up the rest.
        Enter(world, place);
        world.Clock.Advance(2.5);
        world.Step(2);
        Assert.True(place.activeSelf);
        world.Clock.Advance(0.4);
        world.Step(2);
        Assert.False(place.activeSelf);
        Assert.True(spinner.fillAmount > fills[1]);
    }

    /// <summary>
    /// The first entry sets a deadline at 10 seconds. The stranger enters at 6 and moves it to 16,
    /// because the banked time is not lowered until an exit. So the place is on at 12 and off soon
    /// after 16.
    /// </summary>
    [Fact]
    public void A_second_player_collider_entering_starts_the_deadline_again_from_the_unlowered_budget()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var place = world.Level.HiddenPlacesTriggers[0];

        Enter(world, place);
        world.Clock.Advance(6.0);
        world.Step();
        Stranger(world, "Player", place.transform.position);
        world.Step(2);
        world.Clock.Advance(6.0);
        world.Step(2);
        Assert.True(place.activeSelf);

        world.Clock.Advance(4.0);
        world.Step(2);
        Assert.False(place.activeSelf);
    }

    /// <summary>
    /// Hiding is not counted per place: an exit resets the enemies and the hide text for the whole
    /// level, while the first place's own isStay remains set.
    /// </summary>
    [Fact]
    public void Leaving_any_place_turns_every_enemy_hostile_even_while_the_player_hides_in_another()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var hiding = world.Level.HiddenPlacesTriggers[0];
        var other = world.Level.HiddenPlacesTriggers[1];
        Enter(world, hiding);

        var stranger = Stranger(world, "Player", other.transform.position);
        world.Step(2);
        stranger.transform.position = Away;
        // The transform was moved directly, so the physics must be told before the step that is to
        // report the exit.
        Physics.SyncTransforms();
        world.Step(2);

        Assert.True(hiding.GetComponent<HidePlaceTriggersHandler>()!.isStay);
        Assert.All(Factions(world), f => Assert.Equal(EnemyCharacter.Hostile, f));
        Assert.False(world.Hub.HideText.activeSelf);
    }

    /// <summary>
    /// The tag is compared exactly, case included, so "player" is as foreign to the trigger as an
    /// untagged object.
    /// </summary>
    [Theory]
    [InlineData("Player", true)]
    [InlineData("player", false)]
    [InlineData("Untagged", false)]
    public void Only_a_collider_tagged_Player_hides(string tag, bool hides)
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var place = world.Level.HiddenPlacesTriggers[0];
        var handler = place.GetComponent<HidePlaceTriggersHandler>()!;

        Stranger(world, tag, place.transform.position);
        world.Step(3);

        Assert.Equal(hides, handler.isStay);
        Assert.Equal(hides, world.Hub.HideText.activeSelf);
        Assert.Equal(hides, handler.WaveSpinnerImage.gameObject.activeSelf);
        Assert.All(Factions(world), f => Assert.Equal(hides ? EnemyCharacter.Friendly : EnemyCharacter.Hostile, f));
    }

    [Fact]
    public void A_place_without_a_spinner_shows_and_fills_none()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var place = world.Level.HiddenPlacesTriggers[0];
        var handler = place.GetComponent<HidePlaceTriggersHandler>()!;
        handler.Spinner = false;
        handler.isStayTime = 1.0;

        Enter(world, place);
        // Half a second of a one-second budget is long enough for a spinner to appear and fill,
        // yet leaves the place running, so the two checks below mean something.
        world.Step(30);
        Assert.True(handler.isStay);
        Assert.False(handler.WaveSpinnerImage.gameObject.activeSelf);
        Assert.Equal(0f, handler.WaveSpinnerImage.fillAmount);

        world.Clock.Advance(1.0);
        world.Step(2);
        Assert.False(place.activeSelf);
        Assert.False(handler.WaveSpinnerImage.gameObject.activeSelf);
    }

    /// <summary>A trigger of its own with the given tag, put down at a point of the live level.</summary>
    static GameObject Stranger(LevelWorld world, string tag, Vector3 at)
    {
        var stranger = new GameObject("Stranger") { tag = tag };
        var volume = stranger.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        // The volume is raised one unit because the given point lies at the place's own position
        // and the box is centred on its object by default.
        volume.center = new Vector3(0f, 1f, 0f);
        stranger.transform.SetParent(world.Level.transform);
        stranger.transform.position = at;
        // Without this the collider could still be known at its old position when the next step
        // looks for overlaps.
        Physics.SyncTransforms();
        return stranger;
    }

    /// <summary>
    /// Steps twice so that the entry has been handled when the caller starts asserting. Those
    /// frames already count against the budget.
    /// </summary>
    static void Enter(LevelWorld world, GameObject place)
    {
        world.MovePlayer(place.transform.position);
        world.Step(2);
    }

    /// <summary>
    /// The query is lazy and reads the enemies' components when it is enumerated, so a fresh call
    /// after a step sees the current factions.
    /// </summary>
    static IEnumerable<int> Factions(LevelWorld world) =>
        world.Level.Enemies.Select(e => e.GetComponent<EnemyCharacter>()!.faction);
}
