/*
 * Follows Next out of the level-complete dialog, both into the following level and, after the last
 * level, into the main menu. The tests keep the old level's object and wait until the in-level
 * screen holds a different one with its player set, because the switch takes many frames. The menu
 * case plays the Home road in one game and the Next road in another, then compares the controls
 * and the player's height.
 */
using System.Numerics;
using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests.Menus;

/// <summary>Where Next in the level-complete dialog leaves the player: on the following level's spawn point, or in a main menu like Home's.</summary>
public class NextRoadTests
{
    /// <summary>
    /// Looked up through the hub at each use, so it still gives the current player after the hub
    /// has been replaced.
    /// </summary>
    static FirstPersonController Player => Hub.MyPlayer;

    [Fact]
    public void After_Next_the_player_stands_exactly_on_the_following_levels_spawn_point()
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        var first = InLevel.CurrentSpawnedLevel()!;

        Click(Open(game, Dialog.LevelComplete), "NextBtn");
        game.StepUntil(() => InLevel.CurrentSpawnedLevel() is { Player: not null } level && level != first, "the player placed in the following level");
        var spawn = InLevel.CurrentSpawnedLevel()!.PlayerSpawnPoint.position;
        // Further frames give anything that moves the player after placement the chance to show.
        game.Step(30);

        var at = Player.transform.position;
        // X and Z must match exactly, with no tolerance; the height is not compared.
        Assert.Equal(new Vector2(spawn.X, spawn.Z), new Vector2(at.X, at.Z));
        Assert.False(first.IsAlive());
    }

    [Fact]
    public void After_Next_the_countdown_label_stays_blank_through_the_next_levels_opening_scene_and_then_reads_its_own_time()
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        var first = InLevel.CurrentSpawnedLevel()!;
        game.StepUntil(() => first.timerScript.isActiveAndEnabled, "level 1's countdown");
        // Keeps the player from dying before the shortened countdown has run out, which would
        // bring up the fail dialog instead.
        Player.invulnerable = true;
        first.timerScript.StopWatchTimer = 1f;
        game.StepSeconds(22);
        game.StepUntil(() => EngineObject.FindObjectOfType<LevelCompleteMenuUIHandler>() is not null, "the level-complete dialog");
        // Establishes that the first level leaves a text on the label, so there is something for
        // the second level to clear.
        Assert.Equal("Time Left: 00:00", InLevel.TimerText.text);
        ShowTime(game);

        Click(Live<LevelCompleteMenuUIHandler>(), "NextBtn");
        game.StepUntil(() => InLevel.CurrentSpawnedLevel() is { Player: not null } level && level != first, "level 2 under way");
        var second = InLevel.CurrentSpawnedLevel()!;
        // Without an opening scene there would be no stretch before the countdown to observe.
        Assert.True(second.ContainsCutScene);
        var shownInOpening = new HashSet<string>();
        game.StepUntil(() =>
        {
            // The text is recorded before the timer is tested, so the frame on which the countdown
            // switches on is sampled as well.
            shownInOpening.Add(InLevel.TimerText.text);
            return second.timerScript.isActiveAndEnabled;
        }, "level 2's countdown");
        game.StepSeconds(1);

        // The set must hold this one text and no other, so a single frame showing the old time
        // fails the test.
        Assert.Equal([""], shownInOpening);
        Assert.StartsWith("Time Left: ", InLevel.TimerText.text);
        Assert.NotEqual("Time Left: 00:00", InLevel.TimerText.text);
    }

    static (bool[] controls, float height) MainMenuAfter(TestGame game)
    {
        game.StepUntil(() => Hub.SpawnedMainMenu.IsAlive() && !Game.isLoading, "the main menu");
        // Leaves the player time to come to rest before the height is read.
        game.StepSeconds(30);
        return ([.. Hub.gpButtons.Select(c => c.activeInHierarchy)], Player.transform.position.Y);
    }

    [Fact]
    public void Next_after_the_last_level_reaches_the_same_main_menu_as_Home()
    {
        using var home = new TestGame();
        home.BootToLevel(9);
        home.StepSeconds(2);
        Click(Open(home, Dialog.LevelComplete), "HomeBtn");
        // Holds plain values and no live objects, so starting the second game cannot alter it.
        var byHome = MainMenuAfter(home);

        using var next = new TestGame();
        PlayerPrefs.SetInt(GameConstants.LevelsUnlockedPrefs, 10);
        next.BootToLevel(9);
        next.StepSeconds(2);
        Click(Open(next, Dialog.LevelComplete), "NextBtn");
        var byNext = MainMenuAfter(next);

        // Checked besides the comparison with Home, which would also pass if both roads left the
        // same controls on.
        Assert.All(byNext.controls, Assert.False);
        Assert.Equal(byHome.controls, byNext.controls);
        Assert.InRange(byNext.height, byHome.height - 0.01f, byHome.height + 0.01f);
        Assert.Equal(0, Count<LevelManager>());
        Assert.Empty(next.Errors);
    }
}
