/*
 * Drives the main menu from launch by pressing its buttons and checks where each press leads. A
 * test boots to the menu, takes the live handler, clicks, and gives views time to finish showing
 * before the next click. State, live component counts and opened links then tell the result.
 */
using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests.Menus;

/// <summary>The main menu after launch: the pre-game panel, the screens it opens, the store links and the back key.</summary>
public class MainMenuTests
{
    [Fact]
    public void Play_opens_the_pre_game_panel_whose_Start_Game_plays_level_index_0_after_launch()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var menu = Live<MainMenuUIHandler>();
        var panel = menu.PreGamePanel.GetComponent<UIView>()!;
        Assert.False(panel.IsVisible);

        // Opening, closing and opening again shows that Back leaves the panel usable before Start
        // Game is pressed on it.
        Click(menu, "PlayBtn");
        ShowTime(game);
        Click(menu, "BackBtn");
        ShowTime(game);
        Assert.False(panel.IsVisible);
        Click(menu, "PlayBtn");
        ShowTime(game);
        Click(menu, "StartGameBtn");
        game.StepUntil(() => !Game.isLoading, "the level after its overlay");

        // No level was chosen since launch, so Start Game falls to index 0. The menu, its handler
        // and its camera must all be gone by then.
        Assert.Equal((GameManager.GameState.Gameplay, 0), (Game.CurrentState, GameConstants.CurrentLevel));
        Assert.False(Hub.SpawnedMainMenu.IsAlive());
        Assert.False(Hub.SpawnedCam.IsAlive());
        Assert.Equal(0, Count<MainMenuUIHandler>());
        Assert.NotNull(InLevel.CurrentSpawnedLevel());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The last column tells whether closing the screen brings a new copy of the menu. The shop
    /// returns to the same one; settings and character selection replace it.
    /// </summary>
    [Theory]
    [InlineData("ShopBtn", GameManager.GameState.Shop, false)]
    [InlineData("SettingsBtn", GameManager.GameState.GameSettings, true)]
    [InlineData("CharacterSelectionBtn", GameManager.GameState.CharacterSelection, true)]
    public void Each_screen_closes_back_to_a_main_menu_that_unlocks_its_own_level_buttons(string button, GameManager.GameState open, bool newCopy)
    {
        using var game = new TestGame();
        PlayerPrefs.SetInt(GameConstants.LevelsUnlockedPrefs, 2);
        game.BootToMainMenu();
        var first = Live<MainMenuUIHandler>();

        Click(first, button);
        game.Step();
        Assert.Equal(open, Game.CurrentState);
        // MenuScreen finds whichever of the three screens the button opened.
        var screen = Live<MenuScreen>();
        ShowTime(game);
        Click(screen, "BackBtn");
        // The settings screen takes its panels' hiding time to close.
        game.StepUntil(() => Count<MenuScreen>() == 0, "the screen closed");
        game.Step();

        Assert.Equal(GameManager.GameState.MainMenu, Game.CurrentState);
        var menu = Live<MainMenuUIHandler>();
        Assert.Equal(newCopy, menu != first);
        Assert.Equal(1, Count<MainMenuUIHandler>());
        Assert.True(Hub.SpawnedMainMenu.IsAlive());
        // With a stored count of 2 the first two buttons are usable and the third is not, also on
        // a new copy of the menu.
        Assert.Equal([true, true, false], Live<LevelSelectionUIHandler>().Levels.Take(3).Select(b => b.interactable));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Rate_and_More_Apps_open_the_store_pages()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var menu = Live<MainMenuUIHandler>();

        Click(menu, "RateUsBtn");
        Click(menu, "MoreAppsBtn");

        Assert.Equal(2, game.OpenedLinks.Count);
        // Links are kept in the order of the presses, so index 0 is the rating page, which ends in
        // the application's identifier.
        Assert.EndsWith(Application.identifier, game.OpenedLinks[0].AbsoluteUri, StringComparison.Ordinal);
        Assert.All(game.OpenedLinks, link => Assert.Equal(Uri.UriSchemeHttps, link.Scheme));
    }

    [Fact]
    public void The_back_key_changes_nothing()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var menu = Live<MainMenuUIHandler>();

        // Over a live level this key raises the pause dialog; here the state, the menu instance
        // and the hidden panel must stay as they were.
        game.Press(KeyCode.Escape);
        game.Step();

        Assert.Equal(GameManager.GameState.MainMenu, Game.CurrentState);
        Assert.Same(menu, Live<MainMenuUIHandler>());
        Assert.False(menu.PreGamePanel.GetComponent<UIView>()!.IsVisible);
        Assert.Empty(game.Errors);
    }
}
