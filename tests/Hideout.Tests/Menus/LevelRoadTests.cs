using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests.Menus;

/// <summary>The whole road through the menus and the first two levels, as a player plays it.</summary>
public class LevelRoadTests
{
    [Fact]
    public void Launch_survive_level_1_go_on_to_level_2_go_home_then_die_in_level_2_and_restart_it()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var store = StoreManager.storeManager!;
        int coins = store.GetTotalEarnedCoins();

        // Play, Start Game, and sit out level 1 out of harm's way.
        var menu = Live<MainMenuUIHandler>();
        Click(menu, "PlayBtn");
        ShowTime(game);
        Click(menu, "StartGameBtn");
        Hub.MyPlayer.invulnerable = true;
        game.StepSeconds(InLevel.CurrentSpawnedLevel()!.timeAloted);
        game.StepUntil(() => EngineObject.FindObjectOfType<LevelCompleteMenuUIHandler>() is not null, "the level-complete dialog");
        coins += store.RewardPerLevel[0];
        Assert.Equal(coins, store.GetTotalEarnedCoins());
        Assert.Equal(GameManager.GameState.LevelComplete, Game.CurrentState);

        // Next: level 2 in the same in-level screen.
        var screen = InLevel;
        ShowTime(game);
        Click(Live<LevelCompleteMenuUIHandler>(), "NextBtn");
        game.StepUntil(() => GameConstants.CurrentLevel == 1 && !Game.isLoading, "level 2 after its overlay");
        Assert.Same(screen, InLevel);
        Assert.Equal(1, Count<LevelManager>());

        // Home from the pause dialog: the reloaded main menu asks for one back-to-menu interstitial.
        int ads = BackToMenuAds(game);
        game.StepSeconds(8);
        Click(Open(game, Dialog.Pause), "HomeBtn");
        game.StepUntil(() => Hub.SpawnedMainMenu.IsAlive() && !Game.isLoading, "the main menu after its overlay");
        game.StepSeconds(5);
        Assert.Equal(ads + 1, BackToMenuAds(game));
        Assert.Equal(GameManager.GameState.MainMenu, Game.CurrentState);
        Assert.Equal(1f, Time.timeScale);

        // Start Game plays the level last started; dying there fails it, and Restart replays it through the loader.
        menu = Live<MainMenuUIHandler>();
        Click(menu, "PlayBtn");
        ShowTime(game);
        Click(menu, "StartGameBtn");
        game.StepUntil(() => !Game.isLoading, "level 2 after its overlay");
        game.StepSeconds(8);
        Hub.MyPlayer.SendMessage("Die");
        game.StepUntil(() => EngineObject.FindObjectOfType<LevelFailMenuUIHandler>() is not null, "the level-fail dialog");
        coins += store.RewardPerLevel[1] / 4;
        Assert.Equal(coins, StoreManager.storeManager!.GetTotalEarnedCoins());
        Assert.Equal(GameManager.GameState.LevelFailed, Game.CurrentState);

        var hub = Hub;
        ShowTime(game);
        Click(Live<LevelFailMenuUIHandler>(), "RestartBtn");
        var scenes = new HashSet<int>();
        game.StepUntil(() =>
        {
            scenes.Add(game.Engine.Scenes.activeScene.buildIndex);
            return Hub != hub && !Game.isLoading;
        }, "the restarted level");
        Assert.Contains(SceneIndex.Loader, scenes);
        Assert.Equal((GameManager.GameState.Gameplay, 1), (Game.CurrentState, GameConstants.CurrentLevel));
        Assert.False(Hub.SpawnedMainMenu.IsAlive());
        Assert.Equal(1, Count<LevelManager>());
        Assert.Empty(game.Errors);
    }
}
