using Hideout.Platform;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests;

public class LoadingOverlayTests
{
    static LoadingHandler Spawned() => Engine.Current.World.Roots.Select(r => r.GetComponent<LoadingHandler>()).Last(h => h is not null)!;

    static int LitBox(LoadingHandler overlay) => Assert.Single(Enumerable.Range(0, 5), i => overlay.FilledBoxes[i].activeSelf);

    [Fact]
    public void The_overlay_lights_its_boxes_in_turn_and_closes_after_three_seconds()
    {
        using var game = new TestGame();
        game.BootToMainMenu();

        LoadingHandler.Spawn();
        var overlay = Spawned();
        Assert.True(Game.isLoading);
        var lit = new List<int> { LitBox(overlay) };
        for (int step = 0; step < 5; step++)
        {
            game.StepSeconds(0.5);
            lit.Add(LitBox(overlay));
        }
        Assert.Equal([0, 1, 2, 3, 4, 0], lit);

        game.StepSeconds(0.45);
        Assert.True(Game.isLoading);
        game.StepSeconds(0.1);
        Assert.False(Game.isLoading);
        Assert.False(overlay.IsAlive());
    }

    [Theory]
    [InlineData(GameManager.GameState.Gameplay, false, true)]
    [InlineData(GameManager.GameState.MainMenu, false, false)]
    [InlineData(GameManager.GameState.MainMenu, true, true)]
    [InlineData(GameManager.GameState.LevelComplete, false, false)]
    public void Closing_in_gameplay_marks_that_a_level_is_being_played(GameManager.GameState state, bool before, bool after)
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        GameConstants.isInGameplay = before;

        LoadingHandler.Spawn();
        Game.ChangeGameState(state);
        game.StepSeconds(3.1);

        Assert.False(Game.isLoading);
        Assert.Equal(after, GameConstants.isInGameplay);
    }

    [Fact]
    public void The_overlay_waits_in_game_time()
    {
        using var game = new TestGame();
        game.BootToMainMenu();

        LoadingHandler.Spawn();
        Time.timeScale = 0.01f;
        game.Step(600);

        Assert.True(Game.isLoading);
    }

    [Fact]
    public void Starting_a_level_and_showing_the_menu_each_run_behind_a_fresh_overlay()
    {
        using var game = new TestGame();
        game.BootToMainMenu();

        Hub.StartGameplay();
        Assert.True(Game.isLoading);
        Assert.Equal(1, Count<LoadingHandler>());
        game.StepSeconds(3.1);
        Assert.True(GameConstants.isInGameplay);

        Hub.DisplayMainMenu();
        Assert.True(Game.isLoading);
        game.Step();
        Assert.False(InLevel.IsAlive());
        Assert.Equal(GameManager.GameState.MainMenu, Game.CurrentState);
    }
}
