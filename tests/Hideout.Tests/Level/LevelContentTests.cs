/*
 * Checks the shipped levels in three ways: built alone and inspected for their parts, played in
 * the full game to the level-complete state, and swapped for one another as the Next button does.
 * The first and last use a LevelWorld, the second boots a TestGame. The swap test watches shared
 * state, RenderSettings and the current NavMesh, which outlives a single level.
 */
using Hideout.Content;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>Levels 1 and 2 build from the files shipped with the game, with everything a level needs.</summary>
public class LevelContentTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_shipped_level_builds_with_everything_a_level_needs(int index, bool cutScene)
    {
        using var world = new LevelWorld(LevelContent.Build(index));
        var level = world.Level;

        Assert.Empty(world.Errors);
        Assert.Equal(cutScene, level.ContainsCutScene);
        Assert.Equal(cutScene, level.StartCutScene is not null);
        Assert.InRange(level.timeAloted, 180f, 360f);
        Assert.Equal(5, level.timerScript.WaveTimes.Length);
        Assert.Equal(5, level.Waves.Length);
        Assert.Equal(5, level.WavesBreakableGlass.Length);
        Assert.All(level.Waves.Concat(level.WavesBreakableGlass), w => Assert.False(w.activeSelf));
        // Each wave makes the place worse (a door, a lamp, a figure), and each glass has panes to break.
        Assert.All(level.Waves, w => Assert.NotEmpty(Switched(w)));
        Assert.All(level.WavesBreakableGlass, g => Assert.NotEmpty(g.GetComponent<SwitchOnEnable>()!.switchOff));
        Assert.True(level.HiddenPlacesTriggers.Length >= 3);
        Assert.All(level.HiddenPlacesTriggers, h => Assert.NotNull(h.GetComponent<HidePlaceTriggersHandler>()!.WaveSpinnerImage));
        Assert.NotEmpty(level.Enemies);
        Assert.All(level.Enemies, e => Assert.Same(level.EnemiesAI.transform, e.transform.parent));
        Assert.True(level.DeathScenes.Length >= 2);
        // Cameras with a higher depth draw later, so a death scene's picture covers that of a
        // camera at depth 0.
        Assert.All(level.DeathScenes, d => Assert.True(d.GetComponentInChildren<Camera>(true)!.depth > 0f));
        Assert.False(level.EndCutScene.activeSelf);
        Assert.NotEmpty(level.SecondaryObjectives);
        // A software renderer stays quick with a few hundred meshes (the jointed figures take about twenty each).
        Assert.InRange(level.GetComponentsInChildren<MeshRenderer>(true).Length, 100, 600);

        world.StartCountdown();
        // Building without errors is not enough: the components also have to get through their
        // first 120 frames with the countdown running.
        world.Step(120);
        Assert.Empty(world.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_shipped_level_plays_through_to_the_level_complete_in_the_game(int index)
    {
        using var game = new TestGame();
        game.BootToLevel(index);
        var level = TestGame.InLevel.CurrentSpawnedLevel()!;
        game.StepUntil(() => level.timerScript.isActiveAndEnabled, "the countdown");
        // Keeps an enemy from ending the run in failure while the countdown goes on unattended.
        TestGame.Hub.MyPlayer.invulnerable = true;

        // Jumps to the last forty seconds to keep the test short. Waves whose time is skipped by
        // the jump must still be marked as done at the end.
        level.timerScript.StopWatchTimer = 40f;
        game.StepUntil(() => TestGame.Game.CurrentState == GameManager.GameState.LevelComplete, "the level-complete dialog");

        Assert.All(level.timerScript.Waves, Assert.True);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Next_hands_the_world_settings_to_the_following_level_and_the_last_one_gives_them_back()
    {
        var menuFog = Color.FromHex("#223344");
        using var world = new LevelWorld();
        var first = world.Level.gameObject;
        var second = LevelContent.Build(0)!;
        var secondFog = second.GetComponent<LevelEnvironment>()!;
        Destroy(first);
        world.Step();
        // Set once no level is left, so this is the colour the levels find and the last one has to
        // give back.
        RenderSettings.fogColor = menuFog;

        // As Next does it: the old level goes at the end of the frame in which the new one is made.
        world.Screen.Levels = [LevelWorld.Build(LevelWorld.Fixture), second];
        world.Screen.SpawnLevel();
        // Destroy takes effect at the end of the frame, so the old level leaves after the new one
        // has set its fog and grid. Its leaving must not undo them.
        Destroy(world.Level.gameObject);
        GameConstants.CurrentLevel = 1;
        world.Screen.SpawnLevel();
        world.Step();

        Assert.Equal(secondFog.fogColor, RenderSettings.fogColor);
        Assert.Same(secondFog.grid, NavMesh.Current.grid);
        Destroy(world.Level.gameObject);
        world.Step();
        // The colour from before both levels returns, not that of the first level, although the
        // second was made while the first was still there.
        Assert.Equal(menuFog, RenderSettings.fogColor);
        Assert.Null(NavMesh.Current.grid);
    }

    static void Destroy(GameObject level) => EngineObject.Destroy(level);

    /// <summary>
    /// A wave may switch things off, on or both, so the two lists are joined before asking whether
    /// it does anything.
    /// </summary>
    static IEnumerable<GameObject> Switched(GameObject wave) =>
        wave.GetComponent<SwitchOnEnable>()!.switchOff.Concat(wave.GetComponent<SwitchOnEnable>()!.switchOn);
}
