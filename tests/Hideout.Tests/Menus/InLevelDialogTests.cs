/*
 * Drives the pause, level-complete and level-fail dialogs through a simulated game and checks what
 * they pay, show and lead to. Each test creates its own TestGame, boots straight into a level,
 * brings up a dialog, then steps frames and reads the store, the labels, the active scene and the
 * game state. Raise hands the dialog over as early as possible, which the coin count needs so as
 * not to miss its first numbers, while Open waits until its buttons can be clicked. Going home or
 * restarting replaces the hub, so checks made afterwards go through the statics again instead of
 * through references taken earlier.
 */
using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests.Menus;

/// <summary>The pause, level-complete and level-fail dialogs over a live level.</summary>
public class InLevelDialogTests
{
    public enum Outcome { Restarted, WentHome, NextLevel }

    /// <summary>
    /// Completing pays the whole reward, failing a quarter of it in integer division: 7 / 4 gives 1
    /// and 3 / 4 gives 0. The row of zeros covers a count that has nowhere to go and must still
    /// show its 0.
    /// </summary>
    [Theory]
    [InlineData(Dialog.LevelComplete, 0, 0, 0)]
    [InlineData(Dialog.LevelComplete, 3, 5, 3)]
    [InlineData(Dialog.LevelFail, 7, 5, 1)]
    [InlineData(Dialog.LevelFail, 3, 5, 0)]
    public void Pays_at_once_then_counts_the_earned_coins_and_the_balance_up_to_both_bounds(Dialog kind, int reward, int balance, int paid)
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        var store = StoreManager.storeManager!;
        // Reward and balance have to be in place before the dialog is raised, because the payment
        // is already in the store when Raise returns.
        store.RewardPerLevel[0] = reward;
        store.SetTotalEarnedCoins(balance);

        var dialog = (LevelOverDialog)Raise(game, kind);
        Assert.Equal(balance + paid, store.GetTotalEarnedCoins());

        var earned = new List<string>();
        var total = new List<string>();
        // The window must outlast the longest count among the rows, which is the balance running
        // from 0 to 8.
        for (int frame = 0; frame < 60; frame++)
        {
            game.Step();
            Record(earned, dialog.CoinsEarned.text);
            Record(total, dialog.TotalCoinEarned.text);
        }
        // Both counts start at 0, the balance too, and include their end value. For a reward of 7
        // on a balance of 5 that is 0 to 1 and 0 to 6. Comparing whole sequences also catches a
        // skipped number or one step too many.
        Assert.Equal(Enumerable.Range(0, paid + 1).Select(i => $"coins earned:\t\t{i}"), earned);
        Assert.Equal(Enumerable.Range(0, balance + paid + 1).Select(i => $"total coins:\t\t\t{i}"), total);
        Assert.Empty(game.Errors);
    }

    // Each number stays at least a frame, so sampling every frame sees every text once.
    static void Record(List<string> texts, string text)
    {
        // Drops blank text and repeats of the last entry only, so a number that came back later
        // would be listed again and break the comparison.
        if (text.Length > 0 && (texts.Count == 0 || texts[^1] != text)) texts.Add(text);
    }

    [Fact]
    public void Home_before_the_count_has_shown_anything_keeps_the_reward()
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        var store = StoreManager.storeManager!;
        // Read before the dialog opens, since opening it already adds the reward.
        int before = store.GetTotalEarnedCoins();

        Click(Open(game, Dialog.LevelComplete), "HomeBtn");
        game.StepSeconds(2);

        Assert.Equal(before + store.RewardPerLevel[0], StoreManager.storeManager!.GetTotalEarnedCoins());
        Assert.True(Hub.SpawnedMainMenu.IsAlive());
    }

    /// <summary>
    /// When two buttons are pressed, rank decides and not order: Home and Next end at home
    /// whichever comes first. The pause rows show that Resume gives way to both Restart and Home.
    /// </summary>
    [Theory]
    [InlineData(Dialog.LevelComplete, "NextBtn", Outcome.NextLevel)]
    [InlineData(Dialog.LevelComplete, "HomeBtn", Outcome.WentHome)]
    [InlineData(Dialog.LevelComplete, "RestartBtn", Outcome.Restarted)]
    [InlineData(Dialog.LevelComplete, "NextBtn RestartBtn", Outcome.Restarted)]
    [InlineData(Dialog.LevelComplete, "HomeBtn NextBtn", Outcome.WentHome)]
    [InlineData(Dialog.LevelComplete, "NextBtn HomeBtn", Outcome.WentHome)]
    [InlineData(Dialog.LevelFail, "HomeBtn RestartBtn", Outcome.Restarted)]
    [InlineData(Dialog.Pause, "ResumeBtn RestartBtn", Outcome.Restarted)]
    [InlineData(Dialog.Pause, "ResumeBtn HomeBtn", Outcome.WentHome)]
    public void Restart_wins_over_Home_and_Home_over_Next(Dialog kind, string presses, Outcome expected)
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        // Kept from before the presses so that OutcomeOf can tell whether the main scene was
        // replaced.
        var hub = Hub;
        var dialog = Open(game, kind);
        int clicks = Clicks(game);
        foreach (var button in presses.Split(' '))
        {
            Click(dialog, button);
            // Three frames are short enough for the next press to reach the dialog while it is
            // still hiding.
            game.Step(3);
        }
        // The loader scene is active only in passing, so the scenes are collected on each frame; a
        // look at the end would not tell a restart from going home.
        var scenes = new HashSet<int>();
        for (int frame = 0; frame < 120; frame++)
        {
            game.Step();
            scenes.Add(game.Engine.Scenes.activeScene.buildIndex);
        }

        Assert.Equal(expected, OutcomeOf(scenes, hub));
        Assert.Equal(1f, Time.timeScale);
        // Every press clicks, also one made while the dialog already hides.
        Assert.Equal(presses.Split(' ').Length, Clicks(game) - clicks);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Names the road taken and checks the state that belongs to it. The loader must be tested
    /// first, because a restart replaces the hub as well and would otherwise be taken for going
    /// home.
    /// </summary>
    static Outcome OutcomeOf(HashSet<int> scenes, MenuHandler hubBefore)
    {
        if (scenes.Contains(SceneIndex.Loader))
        {
            // The reloaded main scene plays the same level again at once.
            Assert.Equal((GameManager.GameState.Gameplay, 0), (Game.CurrentState, GameConstants.CurrentLevel));
            Assert.False(Hub.SpawnedMainMenu.IsAlive());
            Assert.NotNull(InLevel.CurrentSpawnedLevel());
            return Outcome.Restarted;
        }
        if (Hub != hubBefore)
        {
            Assert.Equal(GameManager.GameState.MainMenu, Game.CurrentState);
            Assert.True(Hub.SpawnedMainMenu.IsAlive());
            return Outcome.WentHome;
        }
        // The following level, in the same in-level screen, with the state left at LevelComplete.
        Assert.Equal((GameManager.GameState.LevelComplete, 1), (Game.CurrentState, GameConstants.CurrentLevel));
        Assert.Equal(1, Count<LevelManager>());
        return Outcome.NextLevel;
    }

    [Fact]
    public void Resume_puts_time_back_at_once_and_the_controls_a_second_later_leaving_the_state_at_LevelPaused()
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        game.StepSeconds(2);
        var controls = Hub.gpButtons;
        Assert.All(controls, c => Assert.True(c.activeSelf));

        var pause = Open(game, Dialog.Pause);
        // Fetched while the dialog is open, so that the same camera can be checked for removal
        // after Resume.
        var camera = Hub.SpawnedCam;
        Assert.Equal(0.01f, Time.timeScale);
        Assert.All(controls, c => Assert.False(c.activeSelf));
        Click(pause, "ResumeBtn");
        Assert.Equal(1f, Time.timeScale);

        // The two waits bracket the one-second mark: at 0.95 s nothing has come back yet, at 1.05
        // s the controls are on and the camera is gone.
        game.StepSeconds(0.95);
        Assert.All(controls, c => Assert.False(c.activeSelf));
        Assert.True(camera.IsAlive());
        game.StepSeconds(0.1);
        Assert.All(controls, c => Assert.True(c.activeSelf));
        Assert.False(camera.IsAlive());
        Assert.Equal(0, Count<PauseMenuUIHandler>());
        Assert.Equal(GameManager.GameState.LevelPaused, Game.CurrentState);
        Assert.NotNull(InLevel.CurrentSpawnedLevel());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(Dialog.Pause)]
    [InlineData(Dialog.LevelFail)]
    public void Switches_on_exactly_one_of_its_messages(Dialog kind)
    {
        using var game = new TestGame();
        game.BootToLevel(0);

        var dialog = Raise(game, kind);

        var messages = dialog is PauseMenuUIHandler pause ? pause.PauseTexts : ((LevelFailMenuUIHandler)dialog).GameFailTexts;
        // With a single message the next check would prove nothing about choosing one.
        Assert.True(messages.Length > 1);
        Assert.Single(messages, m => m.activeSelf);
    }

    /// <summary>
    /// Levels count from 0, so 9 is the last of ten and the only one here that leads to the menu.
    /// The stored count does not decide: level 0 goes on to level 1 even with a count of 1.
    /// </summary>
    [Theory]
    [InlineData(9, 10, true)]
    [InlineData(9, 11, true)]
    [InlineData(0, 11, false)]
    [InlineData(4, 11, false)]
    [InlineData(0, 1, false)]
    [InlineData(8, 10, false)]
    public void Next_plays_the_following_level_or_shows_the_main_menu_when_none_follows(int level, int unlocked, bool mainMenu)
    {
        using var game = new TestGame();
        PlayerPrefs.SetInt(GameConstants.LevelsUnlockedPrefs, unlocked);
        game.BootToLevel(level);

        Click(Open(game, Dialog.LevelComplete), "NextBtn");
        game.StepSeconds(1.5);

        if (mainMenu)
        {
            // The current level stays at the one just completed and does not run on to 10.
            Assert.Equal((GameManager.GameState.MainMenu, level), (Game.CurrentState, GameConstants.CurrentLevel));
            Assert.True(Hub.SpawnedMainMenu.IsAlive());
            Assert.Equal(0, Count<LevelManager>());
        }
        else
        {
            Assert.Equal((GameManager.GameState.LevelComplete, level + 1), (Game.CurrentState, GameConstants.CurrentLevel));
            Assert.Equal(1, Count<LevelManager>());
        }
        Assert.Empty(game.Errors);
    }
}
