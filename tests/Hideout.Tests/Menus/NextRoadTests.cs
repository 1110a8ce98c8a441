using System.Numerics;
using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests.Menus;

/// <summary>Where Next in the level-complete dialog leaves the player: on the following level's spawn point, or in a main menu like Home's.</summary>
public class NextRoadTests
{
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
        game.Step(30);

        var at = Player.transform.position;
        Assert.Equal(new Vector2(spawn.X, spawn.Z), new Vector2(at.X, at.Z));
        Assert.False(first.IsAlive());
    }

    static (bool[] controls, float height) MainMenuAfter(TestGame game)
    {
        game.StepUntil(() => Hub.SpawnedMainMenu.IsAlive() && !Game.isLoading, "the main menu");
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
        var byHome = MainMenuAfter(home);

        using var next = new TestGame();
        PlayerPrefs.SetInt(GameConstants.LevelsUnlockedPrefs, 10);
        next.BootToLevel(9);
        next.StepSeconds(2);
        Click(Open(next, Dialog.LevelComplete), "NextBtn");
        var byNext = MainMenuAfter(next);

        Assert.All(byNext.controls, Assert.False);
        Assert.Equal(byHome.controls, byNext.controls);
        Assert.InRange(byNext.height, byHome.height - 0.01f, byHome.height + 0.01f);
        Assert.Equal(0, Count<LevelManager>());
        Assert.Empty(next.Errors);
    }
}
