namespace Hideout.Tests.Level;

/// <summary>How a level starts: the player at the spawn point, then the overlay or the cut scene, then the controls and the countdown.</summary>
public class LevelStartTests
{
    [Fact]
    public void WithoutACutSceneTheCountdownStartsOneAndAHalfSecondsAfterTheOverlayCloses()
    {
        using var world = new LevelWorld();
        world.Step();

        var spawn = world.Level.PlayerSpawnPoint.position;
        Assert.Equal((spawn.X, spawn.Z), (world.Player.transform.position.X, world.Player.transform.position.Z));
        Assert.Equal(200f, world.Timer.StopWatchTimer);
        Assert.Same(world.Screen.TimerText, world.Timer.timerText);

        // The overlay still covers the level: nothing starts however long it takes.
        world.Step(600);
        Assert.False(world.Timer.gameObject.activeSelf);
        GameConstants.isInGameplay = true;
        world.Step(60);
        Assert.False(world.Timer.gameObject.activeSelf);

        Hideout.GameManager.gameManager!.isLoading = false;
        var closed = world.Now;
        var started = world.StepUntil(() => world.Timer.gameObject.activeSelf);

        Assert.InRange(started - closed, 1.5, 1.5 + 2 * LevelWorld.Frame);
        Assert.All(world.Hub.gpButtons, b => Assert.True(b.activeSelf));
        Assert.False(world.Screen.FadeImage.gameObject.activeSelf);
        Assert.Null(world.Level.StartCutScene);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void ACutScenePlaysTwoSecondsInWhateverTheOverlayDoesAndFadesBackToThePlayer()
    {
        using var world = new LevelWorld(LevelWorld.WithCutScene(3f));
        var scene = world.Level.StartCutScene!;
        var begun = world.Now;

        var shown = world.StepUntil(() => scene.activeSelf) - begun;
        var faded = world.StepUntil(() => world.Screen.FadeImage.gameObject.activeSelf) - begun;

        Assert.InRange(shown, 2.0, 2.0 + 2 * LevelWorld.Frame);
        Assert.InRange(faded, 5.0, 5.0 + 3 * LevelWorld.Frame);
        Assert.True(Hideout.GameManager.gameManager!.isLoading);
        // The bound end of the cut scene hands the view back; the fade runs towards clear.
        Assert.False(scene.activeSelf);
        world.Step(30);
        Assert.InRange(world.Screen.FadeImage.GetAlpha(), 0.6f, 0.8f);

        var started = world.StepUntil(() => world.Timer.gameObject.activeSelf) - begun;
        Assert.InRange(started, 6.5, 6.5 + 4 * LevelWorld.Frame);
        Assert.False(world.Screen.FadeImage.gameObject.activeSelf);
        Assert.All(world.Hub.gpButtons, b => Assert.True(b.activeSelf));
        Assert.Empty(world.Errors);
    }
}
