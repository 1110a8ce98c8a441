/*
 * Follows the loading overlay from spawn to close: the order in which its boxes light, its three
 * seconds of game time, and the flags it leaves. Game.isLoading goes up with the overlay and comes
 * down when it closes, which is also what TestGame's boot helpers wait for. The tests therefore
 * begin from a menu whose own overlay has already gone, then spawn one directly, through the hub
 * or by reloading the scene.
 */
using Hideout.Content;
using Hideout.Platform;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests;

public class LoadingOverlayTests
{
    /// <summary>
    /// Takes the last root object that carries a handler, and throws if there is none.
    /// </summary>
    static LoadingHandler Spawned() => Engine.Current.World.Roots.Select(r => r.GetComponent<LoadingHandler>()).Last(h => h is not null)!;

    /// <summary>
    /// Returns the index of the lit box, 0 to 4, and fails the test when none or more than one is
    /// lit.
    /// </summary>
    static int LitBox(LoadingHandler overlay) => Assert.Single(Enumerable.Range(0, 5), i => overlay.FilledBoxes[i].activeSelf);

    [Fact]
    public void The_overlay_lights_its_boxes_in_turn_and_closes_after_three_seconds()
    {
        using var game = new TestGame();
        game.BootToMainMenu();

        LoadingHandler.Spawn();
        var overlay = Spawned();
        Assert.True(Game.isLoading);
        // Six readings half a second apart, at 0 to 2.5 s, so the sixth shows the wrap back to box
        // 0. The two steps after them reach 2.95 s and 3.05 s, either side of the close.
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

    [Fact]
    public void Boxes_beyond_the_fifth_are_only_ever_switched_off()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var template = LoadingScreenTemplate.Build();
        var handler = template.GetComponent<LoadingHandler>()!;
        var sixth = new GameObject("Sixth");
        sixth.transform.SetParent(template.transform);
        handler.FilledBoxes = [.. handler.FilledBoxes, sixth];

        var overlay = EngineObject.Instantiate(template).GetComponent<LoadingHandler>()!;
        // The extra box starts lit, so finding it dark after the first half second shows that the
        // overlay switched it off.
        Assert.True(overlay.FilledBoxes[5].activeSelf);
        for (int step = 0; step < 5; step++)
        {
            game.StepSeconds(0.5);
            Assert.False(overlay.FilledBoxes[5].activeSelf);
        }
    }

    [Fact]
    public void An_overlay_goes_with_its_scene_and_the_new_hubs_overlay_alone_covers_the_reload()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        LoadingHandler.Spawn();
        game.StepSeconds(2);

        SceneManager.LoadScene(SceneIndex.Main);
        game.Step();
        // A count of one means that the old overlay went with its scene and the new hub spawned
        // its own.
        Assert.Equal(1, Count<LoadingHandler>());
        Assert.True(Game.isLoading);

        // Past the old overlay's 3 s: only the new one's close clears the flag.
        game.StepSeconds(1.5);
        Assert.True(Game.isLoading);
        game.StepSeconds(1.6);
        Assert.False(Game.isLoading);
    }

    /// <summary>
    /// Gameplay sets the flag and the other states tested leave it as it was: row three starts true
    /// and stays true, so closing does not clear it.
    /// </summary>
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
        // Changed after the spawn, so the state that counts is the one at closing time.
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
        // 600 frames are ten real seconds but only 0.1 s of game time at this scale. StepSeconds
        // would not do here, as it counts scaled time.
        game.Step(600);

        Assert.True(Game.isLoading);
    }

    [Fact]
    public void Starting_a_level_and_showing_the_menu_each_run_behind_a_fresh_overlay()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        // Kept in locals so that these very objects can be checked after the hub has moved on to
        // the level.
        var (menu, cam) = (Hub.SpawnedMainMenu, Hub.SpawnedCam);

        Hub.StartGameplay();
        Assert.True(Game.isLoading);
        Assert.Equal(1, Count<LoadingHandler>());
        game.Step();
        Assert.False(menu.IsAlive());
        Assert.False(cam.IsAlive());
        game.StepSeconds(3.1);
        Assert.True(GameConstants.isInGameplay);

        Hub.DisplayMainMenu();
        Assert.True(Game.isLoading);
        game.Step();
        Assert.False(InLevel.IsAlive());
        Assert.Equal(GameManager.GameState.MainMenu, Game.CurrentState);
    }
}
