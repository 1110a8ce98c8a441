/*
 * Drives pause, resume, level end and scene changes through key presses and button clicks, then
 * checks that game time, camera and controls are as a running level needs them. Play turns a
 * string of moves into input, and the LiveDialogs, MenuCameras and DrawnThroughThePlayer helpers
 * read the result from the scene roots. Waits differ on purpose: game.Step counts real frames,
 * while game.StepSeconds counts scaled game time and so takes more frames when a pause slows it.
 */
using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests;

/// <summary>Pausing over a live level in every order a player can manage, and what is drawn and how fast time runs afterwards.</summary>
public class PauseRoadTests
{
    /// <summary>
    /// Searches active objects only, unlike TestGame.Count, which also finds inactive ones. Play
    /// relies on the order of the roots to take the last match as the newest dialog.
    /// </summary>
    static IEnumerable<InLevelDialog> LiveDialogs() =>
        Engine.Current.World.Roots.SelectMany(r => r.GetComponentsInChildren<InLevelDialog>());

    static int MenuCameras() => Engine.Current.World.Roots.Sum(r => r.GetComponentsInChildren<MenuCamMove>().Length);

    /// <summary>
    /// False when no camera is active; otherwise the camera must hang somewhere under the same root
    /// object as the player.
    /// </summary>
    static bool DrawnThroughThePlayer() =>
        Engine.Current.GetSystem<RenderSystem>().ActiveCamera is { } camera && camera.transform.root == Hub.MyPlayer.transform.root;

    // "back" presses the back key, "complete" ends the level, "wait" lets a second go by; any other word clicks that
    // button on the newest dialog that has it.
    static void Play(TestGame game, string moves)
    {
        // Moves must be parted by single spaces. An empty or unknown word falls through to the
        // button search, where Last throws if no dialog has such a button.
        foreach (var move in moves.Split(' '))
        {
            switch (move)
            {
                case "back": game.Press(KeyCode.Escape); game.SitOutAd(); break;
                // The flag alone does nothing until a frame runs, so one is stepped before an ad
                // is waited for.
                case "complete": InLevel.isLevelComplete = true; game.Step(); game.SitOutAd(); break;
                case "wait": game.Step(60); break;
                default: Click(LiveDialogs().Last(d => d.GetComponentsInChildren<Button>().Any(b => b.name == move)), move); break;
            }
            ShowTime(game);
        }
    }

    /// <summary>
    /// The cases leave a pause open, close it, or stack further input on a dialog that may still be
    /// hiding. With "back back back", for example, the third press comes before the hide started by
    /// the second has had game time to finish.
    /// </summary>
    [Theory]
    [InlineData("back back")]
    [InlineData("back back back")]
    [InlineData("back ResumeBtn back")]
    [InlineData("complete back wait NextBtn")]
    public void After_any_pauses_the_level_is_seen_through_the_player_with_no_menu_camera_left(string moves)
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        game.StepSeconds(2);

        Play(game, moves);
        // Whatever pause is still open is resumed, the newest first, each hide let run out.
        for (int round = 0; round < 3; round++)
        {
            // The list is taken before the first click, so dialogs that close cannot disturb the
            // walk over them.
            foreach (var pause in LiveDialogs().OfType<PauseMenuUIHandler>().Reverse().ToList()) UiTest.Click(pause.ResumeBtn);
            game.StepSeconds(1.5);
        }

        Assert.Empty(LiveDialogs());
        Assert.Equal(0, MenuCameras());
        // A level that follows through Next first plays its start cut scene.
        game.StepUntil(() => InLevel.CurrentSpawnedLevel()!.timerScript.isActiveAndEnabled, "the countdown running");
        Assert.True(DrawnThroughThePlayer());
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void After_the_back_key_resumed_a_pause_the_countdown_runs_at_full_speed_with_the_controls_back()
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        game.StepSeconds(2);
        var timer = InLevel.CurrentSpawnedLevel()!.timerScript;

        game.Press(KeyCode.Escape);
        ShowTime(game);
        game.Press(KeyCode.Escape);
        // Counted in game time, so the hide and the return to full speed must both be over before
        // the controls are checked.
        game.StepSeconds(1.1);

        Assert.All(Hub.gpButtons, b => Assert.True(b.activeSelf));
        float left = timer.StopWatchTimer;
        game.Step(60);
        // Sixty frames of 1/60 s are one second, so the countdown must lose about 1. Time left at
        // half speed would take off only 0.5 and fail.
        Assert.InRange(left - timer.StopWatchTimer, 0.95f, 1.05f);
    }

    public enum Overlay { LevelStart, AfterNext }

    [Theory]
    [InlineData(Overlay.LevelStart)]
    [InlineData(Overlay.AfterNext)]
    public void The_back_key_under_the_loading_overlay_leaves_the_game_running(Overlay when)
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        // The same start as BootToLevel but without its wait for isLoading to fall, so the overlay
        // is still up when the key is pressed.
        GameConstants.CurrentLevel = 0;
        if (when == Overlay.LevelStart) Hub.StartGameplay();
        else
        {
            Hub.StartGameplay();
            game.StepUntil(() => !Game.isLoading, "the level after its overlay");
            // The second of "wait" lets the dialog hide and the next overlay appear; the check
            // below proves that it did.
            Play(game, "complete NextBtn wait");
        }
        Assert.True(Count<LoadingHandler>() > 0);

        game.Press(KeyCode.Escape);
        // Invoking onClick runs the button's listeners directly, so the pause must be refused by
        // the game's own state and not merely by the overlay covering the button.
        InLevel.PauseBtn.onClick.Invoke();

        Assert.Equal(0, Count<PauseMenuUIHandler>());
        Assert.Equal(1f, Time.timeScale);
        game.StepSeconds(3.1);
        Assert.Equal(0, Count<LoadingHandler>());
        Assert.False(Game.isLoading);
    }

    [Fact]
    public void A_pause_made_during_Nexts_hide_can_still_be_resumed_from_under_the_overlay_that_follows()
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        // No "wait" here: the back key has to land while the level-complete dialog is still
        // hiding.
        Play(game, "complete NextBtn");
        game.Press(KeyCode.Escape);
        game.SitOutAd();
        Assert.Equal(1, Count<PauseMenuUIHandler>());
        // The hide ends in slowed time: long real frames get there.
        for (int frame = 0; frame < 2000 && Count<LoadingHandler>() == 0; frame++)
        {
            // Each frame is 0.25 s, fifteen times the usual 1/60 s. Clock and engine move by the
            // same amount, as in TestGame.Step, and the loop ends as soon as the overlay exists.
            game.Clock.Advance(0.25);
            game.Engine.Step(0.25);
        }
        Assert.True(Count<LoadingHandler>() > 0);

        game.Press(KeyCode.Escape);
        game.StepSeconds(3.1);

        Assert.Equal(0, Count<PauseMenuUIHandler>());
        Assert.Equal(0, Count<LoadingHandler>());
        Assert.Equal(1f, Time.timeScale);
    }

    public enum Leave { Restart, Home }

    [Theory]
    [InlineData(Leave.Restart)]
    [InlineData(Leave.Home)]
    public void Leaving_a_fail_dialog_that_opened_over_a_pause_runs_the_next_scene_at_full_speed(Leave how)
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        game.StepSeconds(2);

        // The fail dialog comes about 2.6 s of game time after a death, so pausing at 2.5 s leaves
        // it just ahead and lets it open on top of the pause.
        Hub.MyPlayer.ApplyDamage(1000f);
        game.StepSeconds(2.5);
        game.Press(KeyCode.Escape);
        game.SitOutAd();
        game.StepUntil(() => Count<LevelFailMenuUIHandler>() > 0, "the fail dialog over the pause");
        game.SitOutAd();
        ShowTime(game);
        Click(Live<LevelFailMenuUIHandler>(), how == Leave.Restart ? "RestartBtn" : "HomeBtn");

        // The dialog's hide, then the whole overlay of the scene reached, in real frames.
        game.Step(60 * 5);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Game.isLoading);
        Assert.Equal(0, Count<PauseMenuUIHandler>());
        if (how == Leave.Restart) Assert.NotNull(InLevel.CurrentSpawnedLevel());
        else Assert.True(Hub.SpawnedMainMenu.IsAlive());
    }

    [Theory]
    [InlineData(Dialog.LevelComplete)]
    [InlineData(Dialog.LevelFail)]
    public void The_back_key_over_a_level_over_dialog_awaiting_its_answer_pauses_nothing(Dialog dialog)
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        game.StepSeconds(2);
        var state = Open(game, dialog) is LevelCompleteMenuUIHandler ? GameManager.GameState.LevelComplete : GameManager.GameState.LevelFailed;
        // The lists are made now because these queries are lazy: unevaluated, they would read the
        // state after the key press and compare it with itself.
        var controls = UiTest.Controls().Select(c => c.widget).ToList();
        var shown = Hub.gpButtons.Select(b => b.activeSelf).ToList();
        // Compared as a before and after count, so pause messages logged earlier do not matter.
        int pauseAds = game.Messages.Count(m => m.Contains("LevelPause", StringComparison.Ordinal));

        game.Press(KeyCode.Escape);
        ShowTime(game);

        Assert.Equal(0, Count<PauseMenuUIHandler>());
        Assert.Equal((state, 1f), (Game.CurrentState, Time.timeScale));
        Assert.Equal(pauseAds, game.Messages.Count(m => m.Contains("LevelPause", StringComparison.Ordinal)));
        Assert.Equal(controls, UiTest.Controls().Select(c => c.widget));
        Assert.Equal(shown, Hub.gpButtons.Select(b => b.activeSelf));
    }
}
