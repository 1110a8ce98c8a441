/*
 * Checks the look of a hiding place from inside: which front is shown and what the seconds label
 * says. Both tests start the countdown, enter through the first place's trigger, move the wall
 * clock and step before reading the handler's objects.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>What a hiding player sees: the place's front shut with gaps to look through, and the seconds left.</summary>
public class HidingViewTests
{
    static void Enter(LevelWorld world, GameObject place)
    {
        world.MovePlayer(place.transform.position);
        world.Step(2);
    }

    [Fact]
    public void Hiding_shuts_the_front_and_counts_the_seconds_down_and_leaving_opens_it_again()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var place = world.Level.HiddenPlacesTriggers[0];
        var handler = place.GetComponent<HidePlaceTriggersHandler>()!;
        Assert.NotNull(handler.FrontShut);
        Assert.False(handler.FrontShut!.activeSelf);

        Enter(world, place);
        // FrontOpen is optional. The fallback is false while hiding and true after leaving, so a
        // place without one meets both checks.
        Assert.Equal((true, false), (handler.FrontShut.activeSelf, handler.FrontOpen?.activeSelf ?? false));
        Assert.Equal("10", handler.TimeLeftText!.text);
        world.Clock.Advance(3.5);
        world.Step(2);
        // About 6.5 seconds remain and the label says 7, so a begun second is shown whole.
        Assert.Equal("7", handler.TimeLeftText.text);

        world.MovePlayer(Vector3.Zero);
        world.Step(2);
        Assert.False(handler.FrontShut.activeSelf);
        Assert.True(handler.FrontOpen?.activeSelf ?? true);
    }

    [Fact]
    public void A_place_that_times_out_switches_off_its_trigger_and_leaves_its_furniture_standing_open()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var place = world.Level.HiddenPlacesTriggers[0];
        var handler = place.GetComponent<HidePlaceTriggersHandler>()!;
        handler.isStayTime = 1.0;

        Enter(world, place);
        world.Clock.Advance(1.5);
        world.Step(2);

        Assert.False(place.activeSelf);
        // The trigger is a child of the furniture, so switching it off leaves the parent standing.
        Assert.True(place.transform.parent!.gameObject.activeInHierarchy);
        Assert.False(handler.FrontShut!.activeSelf);
    }
}
