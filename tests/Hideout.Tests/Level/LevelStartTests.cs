/*
 * Checks the order and timing of a level's start by stepping a LevelWorld frame by frame.
 * LevelWorld spawns the level with isLoading set, as if the loading overlay were still up, and the
 * tests then change isLoading and GameConstants.isInGameplay by hand. Without a cut scene the
 * countdown waits for both flags and then 1.5 s more; with one it follows the scene's own clock.
 * The timer object becoming active is taken as the moment the countdown starts. The last test
 * covers the secondary objective pop-up instead.
 */
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>How a level starts: the player at the spawn point, then the overlay or the cut scene, then the controls and the countdown.</summary>
public class LevelStartTests
{
    [Fact]
    public void Without_a_cut_scene_the_countdown_starts_one_and_a_half_seconds_after_the_overlay_closes()
    {
        using var world = new LevelWorld();
        world.Step();

        var spawn = world.Level.PlayerSpawnPoint.position;
        // Height is left out: only the place on the floor is compared.
        Assert.Equal((spawn.X, spawn.Z), (world.Player.transform.position.X, world.Player.transform.position.Z));
        Assert.Equal(200f, world.Timer.StopWatchTimer);
        Assert.Same(world.Screen.TimerText, world.Timer.timerText);

        // The overlay still covers the level: nothing starts however long it takes.
        world.Step(600);
        Assert.False(world.Timer.gameObject.activeSelf);
        // Being in gameplay is not enough while isLoading is still set, so another 60 frames must
        // change nothing.
        GameConstants.isInGameplay = true;
        world.Step(60);
        Assert.False(world.Timer.gameObject.activeSelf);

        Hideout.GameManager.gameManager!.isLoading = false;
        var closed = world.Now;
        var started = world.StepUntil(() => world.Timer.gameObject.activeSelf);

        // The condition is looked at once per frame, so the moment can be seen late but not early.
        // Two frames of slack cover that.
        Assert.InRange(started - closed, 1.5, 1.5 + 2 * LevelWorld.Frame);
        Assert.All(world.Hub.gpButtons, b => Assert.True(b.activeSelf));
        Assert.False(world.Screen.FadeImage.gameObject.activeSelf);
        Assert.Null(world.Level.StartCutScene);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_cut_scene_plays_two_seconds_in_whatever_the_overlay_does_and_fades_back_to_the_player()
    {
        var ended = 0;
        // The listener is added after the level is spawned but before the first frame, so it
        // cannot miss the event.
        using var world = new LevelWorld(LevelWorld.WithCutScene(3f), level => level.OnCutSceneEndEvent.AddListener(() => ended++));
        var scene = world.Level.StartCutScene!;
        var begun = world.Now;

        var shown = world.StepUntil(() => scene.activeSelf) - begun;
        var faded = world.StepUntil(() => world.Screen.FadeImage.gameObject.activeSelf) - begun;

        Assert.InRange(shown, 2.0, 2.0 + 2 * LevelWorld.Frame);
        // 2 s before the scene plus its delay of 3 s gives 5 s. The countdown follows 1.5 s later,
        // at 6.5 s. The slack grows by a frame per stage because each one may round up to the next
        // frame.
        Assert.InRange(faded, 5.0, 5.0 + 3 * LevelWorld.Frame);
        // The overlay flag is still set, which shows that the cut scene path does not wait for it.
        Assert.True(Hideout.GameManager.gameManager!.isLoading);
        // The bound end of the cut scene hands the view back; the fade runs towards clear.
        Assert.False(scene.activeSelf);
        world.Step(30);
        // Half a second into a 2 s fade from 1 to 0 the alpha is 1 - 0.5 / 2 = 0.75.
        Assert.InRange(world.Screen.FadeImage.GetAlpha(), 0.6f, 0.8f);

        var started = world.StepUntil(() => world.Timer.gameObject.activeSelf) - begun;
        Assert.InRange(started, 6.5, 6.5 + 4 * LevelWorld.Frame);
        // Switched off 1.5 s into its 2 s fade, before it is clear.
        Assert.False(world.Screen.FadeImage.gameObject.activeSelf);
        // By the same sum, 1 - 1.5 / 2 = 0.25 is left when the image is switched off.
        Assert.InRange(world.Screen.FadeImage.GetAlpha(), 0.2f, 0.3f);
        Assert.Equal(1, ended);
        Assert.All(world.Hub.gpButtons, b => Assert.True(b.activeSelf));
        Assert.Empty(world.Errors);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    public void Without_a_cut_scene_the_level_waits_for_an_overlay_that_closed_in_gameplay(bool inGameplay, bool loading, bool starts)
    {
        using var world = new LevelWorld();
        GameConstants.isInGameplay = inGameplay;
        Hideout.GameManager.gameManager!.isLoading = loading;

        // Longer than the 1.5 s delay, so a level that is going to start has done so by now.
        world.StepSeconds(2);

        Assert.Equal(starts, world.Timer.gameObject.activeSelf);
    }

    [Fact]
    public void Without_a_cut_scene_the_start_moves_but_does_not_turn_the_player_and_only_switches_the_fade_off()
    {
        var ended = 0;
        using var world = new LevelWorld(setUp: level => level.OnCutSceneEndEvent.AddListener(() => ended++));
        // An arbitrary heading that a turn at the start would overwrite.
        world.Player.transform.rotation = MathX.Euler(0f, 123f, 0f);
        // LevelWorld leaves the fade image off, so it must be on for the switching off to show.
        world.Screen.FadeImage.gameObject.SetActive(true);

        world.StartCountdown();

        Assert.Equal(world.Level.PlayerSpawnPoint.position.X, world.Player.transform.position.X, 3);
        Assert.Equal(world.Level.PlayerSpawnPoint.position.Z, world.Player.transform.position.Z, 3);
        Assert.Equal(123f, world.Player.transform.eulerAngles.Y, 2);
        Assert.False(world.Screen.FadeImage.gameObject.activeSelf);
        // Still fully opaque: the image was switched off without a fade having run.
        Assert.Equal(1f, world.Screen.FadeImage.GetAlpha());
        Assert.Equal(0, ended);
    }

    /// <summary>
    /// With one objective in the list, 0 is the only valid index. One past the end and a negative
    /// index open nothing and do not throw.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    public void An_objective_pop_up_shows_the_secondary_objective_at_its_index(int index, bool opens)
    {
        using var world = new LevelWorld(setUp: level => level.SecondaryObjectives = ["Find the cellar key."]);
        world.Step();

        world.Level.ShowSecondaryObjectives(index);

        // Most roots have no pop-up handler and give null, which OfType drops.
        var popups = Engine.Current.World.Roots.Select(r => r.GetComponent<DialougPopupHandler>()).OfType<DialougPopupHandler>().ToArray();
        Assert.Equal(opens ? [("Level Objective", "Find the cellar key.")] : [], popups.Select(p => (p.HeadingText.text, p.MessageText.text)));
    }
}
