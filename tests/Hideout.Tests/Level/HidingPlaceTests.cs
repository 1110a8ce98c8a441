using System.Numerics;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>A hiding place keeps the enemies friendly for a budget of wall-clock seconds, banked between visits.</summary>
public class HidingPlaceTests
{
    static readonly Vector3 Away = new(0f, 0f, 0f);

    [Fact]
    public void TheBudgetRunsOnTheWallClockAndWhatIsLeftIsBankedOnExit()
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
        Assert.Contains("Time Left: " + handler.isStayTime.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Log);
    }

    [Fact]
    public void WhenTheBankedTimeRunsOutThePlaceTurnsTheEnemiesBackAndSwitchesItselfOff()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var place = world.Level.HiddenPlacesTriggers[1];
        var handler = place.GetComponent<HidePlaceTriggersHandler>()!;
        handler.isStayTime = 3.0;

        Enter(world, place);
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

    static void Enter(LevelWorld world, GameObject place)
    {
        world.MovePlayer(place.transform.position);
        world.Step(2);
    }

    static IEnumerable<int> Factions(LevelWorld world) =>
        world.Level.Enemies.Select(e => e.GetComponent<EnemyCharacter>()!.faction);
}
