/*
 * Checks how the stored unlock count shapes the level list, how a reward raises it, and how a
 * level is started from the list. A count is written after the TestGame exists but before it
 * boots, so that the menu finds it when it is built. The count is also the index of the first
 * locked button, since the buttons are numbered from 0.
 */
using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests.Menus;

/// <summary>The level list inside the main menu: which buttons the stored count unlocks, the rewarded unlock, and playing.</summary>
public class LevelSelectionTests
{
    /// <summary>
    /// A null row stores nothing and still leaves the first level open. The rewarded unlock stays
    /// on offer for counts below ten.
    /// </summary>
    [Theory]
    [InlineData(null, 1, true)]
    [InlineData(3, 3, true)]
    [InlineData(10, 10, false)]
    [InlineData(9, 9, true)]
    [InlineData(11, 10, false)]     // Next after the last level stores one more than there are
    [InlineData(12, 10, false)]
    public void The_stored_count_unlocks_the_first_buttons_and_a_full_count_hides_the_rewarded_unlock(int? stored, int usable, bool rewarded)
    {
        using var game = new TestGame();
        if (stored is { } count) PlayerPrefs.SetInt(GameConstants.LevelsUnlockedPrefs, count);
        game.BootToMainMenu();

        var levels = Live<LevelSelectionUIHandler>();
        // With a count of 3, indices 0 to 2 must be usable and 3 to 9 not. Comparing sequences
        // also holds the list to exactly ten buttons.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i < usable), levels.Levels.Select(b => b.interactable));
        Assert.Equal(rewarded, levels.RewardedBtn.gameObject.activeSelf);
    }

    [Fact]
    public void A_reward_at_nine_stores_and_saves_ten_unlocks_the_tenth_button_at_once_and_hides_the_rewarded_unlock()
    {
        using var game = new TestGame();
        PlayerPrefs.SetInt(GameConstants.LevelsUnlockedPrefs, 9);
        game.BootToMainMenu();
        var levels = Live<LevelSelectionUIHandler>();
        Assert.False(levels.Levels[9].interactable);

        levels.UnlockNextLevel();

        Assert.True(levels.Levels[9].interactable);
        // The rewarded button goes only with the next frame, whereas the tenth level is usable as
        // soon as the call returns.
        Assert.True(levels.RewardedBtn.gameObject.activeSelf);
        game.Step();
        Assert.False(levels.RewardedBtn.gameObject.activeSelf);
        // Relaunching as after a crash shows that the new count was saved at the unlock and does
        // not depend on an orderly exit.
        game.Relaunch(crash: true);
        Assert.Equal(10, PlayerPrefs.GetInt(GameConstants.LevelsUnlockedPrefs, 0));
    }

    [Fact]
    public void The_menu_opens_the_list_whose_level_buttons_start_their_level_without_a_click_sound()
    {
        using var game = new TestGame();
        PlayerPrefs.SetInt(GameConstants.LevelsUnlockedPrefs, 2);
        game.BootToMainMenu();
        var menu = Live<MainMenuUIHandler>();
        var levels = Live<LevelSelectionUIHandler>();
        var list = menu.LevelSelection.GetComponent<UIView>()!;

        // Back hides the list with a click; the menu can open it again.
        Click(menu, "LevelsBtn");
        ShowTime(game);
        int clicks = Clicks(game);
        Click(levels, "BackBtn");
        ShowTime(game);
        Assert.False(list.IsVisible);
        Assert.Equal(clicks + 1, Clicks(game));
        Assert.Equal(GameManager.GameState.MainMenu, Game.CurrentState);
        Click(menu, "LevelsBtn");
        ShowTime(game);

        // Taken afresh, because the menu button was pressed since the last reading.
        clicks = Clicks(game);
        Click(levels, "Level2");
        Assert.Equal(clicks, Clicks(game));
        game.StepUntil(() => !Game.isLoading, "the level after its overlay");
        Assert.Equal((GameManager.GameState.Gameplay, 1), (Game.CurrentState, GameConstants.CurrentLevel));
        Assert.False(Hub.SpawnedMainMenu.IsAlive());
        Assert.Equal(1, Count<LevelManager>());
        Assert.Empty(game.Errors);
    }
}
