/*
 * Follows the in-level screen from its start to its results and pauses, with the resulting game
 * state, dialogs, sounds, adverts, usage reports and stored unlocks. A level ends by a request: a
 * test sets isLevelComplete or isLevelFailed, and the next frame consumes the flag, changes the
 * state and opens the dialog. Other tests press Escape, click the pause button or call
 * ChangeGameState directly. Offline games are created with online set to false, which suppresses
 * adverts and reports but not the state changes.
 */
using Hideout.Platform;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests;

public class InLevelScreenTests
{
    const string Unlocked = GameConstants.LevelsUnlockedPrefs;

    /// <summary>
    /// Levels count from 0, so level 2 is the highest one when three are unlocked. The last two
    /// rows differ only in the cached count: with 10 cached nothing more is stored, while a cache
    /// lagging at 9 lets the stored count go on to 11.
    /// </summary>
    [Theory]
    // stored count (null: never stored), cached count, completed level -> stored count afterwards
    [InlineData(null, 1, 0, 2)]      // first completion on a fresh install
    [InlineData(3, 3, 2, 4)]         // the highest unlocked level
    [InlineData(3, 3, 0, 3)]         // a replay of an earlier level stores nothing
    [InlineData(10, 10, 9, 10)]      // everything already unlocked
    [InlineData(10, 9, 9, 11)]       // completions in a row through Next run ahead of the cache
    public void Completing_the_highest_unlocked_level_unlocks_one_more(int? stored, int cached, int level, int expected)
    {
        using var game = new TestGame();
        game.BootToLevel(level);
        // For null the key is left unwritten, which is how a fresh install looks. Both counts are
        // set after the boot so that it cannot change them.
        if (stored is int s) GameConstants.SavePrefsData(Unlocked, s);
        GameConstants.TotalLevelsUnlocked = cached;

        InLevel.isLevelComplete = true;
        game.Step();

        Assert.Equal(expected, PlayerPrefs.GetInt(Unlocked, -1));
        // Completing a level writes the preference only and leaves the cached count as it was.
        Assert.Equal(cached, GameConstants.TotalLevelsUnlocked);
        // What changed is already on disk.
        Assert.Equal(expected, new PrefsStore(game.DataDir, game.Engine.Log).GetInt(Unlocked, -1));
    }

    [Fact]
    public void A_completed_level_stops_the_music_plays_its_jingle_and_reports_itself()
    {
        using var game = new TestGame();
        game.BootToLevel(3);

        InLevel.isLevelComplete = true;
        game.Step();

        // The request is cleared when it is handled; left set, it would open another dialog on the
        // next frame.
        Assert.False(InLevel.isLevelComplete);
        Assert.Equal(GameManager.GameState.LevelComplete, Game.CurrentState);
        Assert.Equal(1, Count<LevelCompleteMenuUIHandler>());
        var sound = SoundManager.soundManager!;
        Assert.False(sound.GameMusicAudioSource.isPlaying);
        Assert.Contains("level_complete", game.Audio.Played);
        Assert.Contains("JX Ads Manager : LevelOver interstitial asked for", game.Messages);
        var report = Assert.Single(game.Engine.Usage.Recorded);
        Assert.Equal("Level Complete", report.Name);
        // Assert.Contains on a dictionary returns the value found under the key, here compared
        // with 100. The level in the key is the index counted from 0.
        Assert.Equal(100, Assert.Contains("User Completed Level:3", report.Values));
    }

    [Fact]
    public void A_failed_level_keeps_the_music_under_its_jingle_and_stores_nothing()
    {
        using var game = new TestGame();
        game.BootToLevel(0);

        InLevel.isLevelFailed = true;
        game.Step();

        Assert.Equal(GameManager.GameState.LevelFailed, Game.CurrentState);
        var music = SoundManager.soundManager!.GameMusicAudioSource;
        // Unlike a completion, a failure leaves the gameplay music running beneath the jingle.
        Assert.True(music.isPlaying);
        Assert.Equal("gameplay_music", music.clip!.name);
        Assert.Contains("level_fail", game.Audio.Played);
        // The key is absent altogether, not merely unchanged.
        Assert.False(PlayerPrefs.HasKey(Unlocked));
        var report = Assert.Single(game.Engine.Usage.Recorded);
        Assert.Equal("Level Failed", report.Name);
        Assert.Equal(200, Assert.Contains("User Failed Level:0", report.Values));
    }

    [Fact]
    public void Both_requests_in_one_frame_open_both_dialogs_complete_first()
    {
        using var game = new TestGame();
        game.BootToLevel(0);

        InLevel.isLevelComplete = true;
        InLevel.isLevelFailed = true;
        game.Step();

        Assert.Equal(1, Count<LevelCompleteMenuUIHandler>());
        Assert.Equal(1, Count<LevelFailMenuUIHandler>());
        // The failure is handled second, so it is the state that remains, and the completion
        // becomes the previous one. Reports and jingles come in the same order.
        Assert.Equal(GameManager.GameState.LevelFailed, Game.CurrentState);
        Assert.Equal(GameManager.GameState.LevelComplete, Game.PreviousState);
        Assert.Equal(["Level Complete", "Level Failed"], game.Engine.Usage.Recorded.Select(e => e.Name));
        Assert.Equal(["level_complete", "level_fail"], game.Audio.Played.Where(c => c.StartsWith("level_")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_result_reached_while_its_request_is_pending_waits_for_the_frame(bool complete)
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        // A local function and not a stored number, because the dialogs are counted both before
        // and after the frame.
        int Dialogs() => complete ? Count<LevelCompleteMenuUIHandler>() : Count<LevelFailMenuUIHandler>();

        if (complete)
        {
            InLevel.isLevelComplete = true;
            // With the request already pending, the direct call does nothing by itself. If it
            // opened the dialog at once, the frame would open a second one and report the result
            // twice.
            InLevel.ShowLevelComplete();
        }
        else
        {
            InLevel.isLevelFailed = true;
            InLevel.ShowLevelFailed();
        }
        Assert.Equal(0, Dialogs());
        Assert.Equal(GameManager.GameState.Gameplay, Game.CurrentState);
        Assert.Empty(game.Engine.Usage.Recorded);

        game.Step();
        Assert.Equal(1, Dialogs());
        Assert.Single(game.Engine.Usage.Recorded);
    }

    /// <summary>
    /// The state still changes offline; only the usage report and the advert are left out.
    /// </summary>
    [Fact]
    public void Offline_the_results_are_not_reported()
    {
        using var game = new TestGame(online: false);
        game.BootToLevel(0);

        InLevel.isLevelComplete = true;
        game.Step();

        Assert.Equal(GameManager.GameState.LevelComplete, Game.CurrentState);
        Assert.Empty(game.Engine.Usage.Recorded);
        Assert.DoesNotContain(game.Messages, m => m.Contains("interstitial"));
    }

    [Fact]
    public void The_back_key_pauses_and_pressed_again_opens_a_second_pause()
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        // Shows the gameplay buttons first, so that finding them inactive later is the work of the
        // pause.
        Hub.showButtons();

        game.Press(KeyCode.Escape);
        var firstCam = Hub.SpawnedCam;
        Assert.Equal(GameManager.GameState.LevelPaused, Game.CurrentState);
        Assert.Equal(0.01f, Time.timeScale);
        Assert.All(Hub.gpButtons, b => Assert.False(b.activeSelf));
        Assert.Equal(1, Count<PauseMenuUIHandler>());
        Assert.True(firstCam.IsAlive());

        game.Step();
        game.Press(KeyCode.Escape);

        // Escape is not ignored while paused. It adds a dialog and a new camera, leaves the first
        // camera alive, and repeats the advert request and the click sound.
        Assert.Equal(2, Count<PauseMenuUIHandler>());
        Assert.NotSame(firstCam, Hub.SpawnedCam);
        Assert.True(firstCam.IsAlive());
        // The second press changed the state from paused to paused, so the previous state is a
        // pause as well.
        Assert.Equal(GameManager.GameState.LevelPaused, Game.PreviousState);
        Assert.Equal(2, game.Messages.Count(m => m == "JX Ads Manager : LevelPause interstitial asked for"));
        Assert.Equal(2, game.Audio.Played.Count(c => c == "click"));
    }

    /// <summary>
    /// A null placement means that no advert is asked for. With ShowNoAds set, a pause neither asks
    /// for one nor slows time, so the scale stays at 1.
    /// </summary>
    [Theory]
    [InlineData(GameManager.GameState.LevelPaused, false, 0.01f, "LevelPause")]
    [InlineData(GameManager.GameState.LevelComplete, false, 1f, "LevelOver")]
    [InlineData(GameManager.GameState.LevelFailed, false, 1f, "LevelOver")]
    [InlineData(GameManager.GameState.Shop, false, 1f, null)]
    [InlineData(GameManager.GameState.LevelPaused, true, 1f, null)]
    [InlineData(GameManager.GameState.LevelFailed, true, 1f, null)]
    public void A_state_change_asks_for_its_interstitial_and_a_pause_slows_time(GameManager.GameState state, bool showNoAds, float timeScale, string? placement)
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        Game.ShowNoAds = showNoAds;

        Game.ChangeGameState(state);

        Assert.Equal(state, Game.CurrentState);
        Assert.Equal(GameManager.GameState.MainMenu, Game.PreviousState);
        Assert.Equal(timeScale, Time.timeScale);
        var asked = game.Messages.Where(m => m.EndsWith("interstitial asked for"));
        // Compares the complete list since the boot, so an extra request from any earlier state
        // would fail the test too.
        Assert.Equal(placement is null ? [] : [$"JX Ads Manager : {placement} interstitial asked for"], asked);
    }

    [Fact]
    public void Offline_a_pause_asks_for_no_advert_but_still_slows_time()
    {
        using var game = new TestGame(online: false);
        game.BootToMainMenu();

        Game.ChangeGameState(GameManager.GameState.LevelPaused);

        // Being offline differs from ShowNoAds here: the request is dropped but the slowdown
        // stays.
        Assert.Equal(0.01f, Time.timeScale);
        Assert.DoesNotContain(game.Messages, m => m.Contains("interstitial"));
    }

    [Fact]
    public void The_screen_spawns_the_current_level_at_the_origin_and_starts_with_its_boosts_locked()
    {
        using var game = new TestGame();
        game.BootToLevel(5);

        var level = InLevel.CurrentSpawnedLevel()!;
        // Only the start of the name is compared, which leaves room for a suffix on the spawned
        // instance.
        Assert.StartsWith("Level The Chapel", level.name);
        Assert.Equal(System.Numerics.Vector3.Zero, level.transform.position);
        // Locked as the template has them; the screen unlocks them once it has started.
        var template = Hub.GameplayCanvas.GetComponent<GameplayHandler>()!;
        Assert.False(template.Regenrate_HealthBtn.interactable);
        Assert.False(template.ResetALLHidden_TimesBtn.interactable);
        Assert.False(template.Hidden_WeaponInGame.interactable);
        Assert.False(InLevel.ReviveRewardedPanel.activeSelf);
        Assert.False(InLevel.ReduceTime_RewardedPanel.activeSelf);
        Assert.Equal(1f, InLevel.HealthFilledBar.fillAmount);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_pause_button_pauses()
    {
        using var game = new TestGame();
        game.BootToLevel(0);

        // The button leads to the same state and dialog as the Escape key, and the click itself
        // has to be accepted.
        Assert.True(Platform.UiTest.Click(InLevel.PauseBtn));

        Assert.Equal(GameManager.GameState.LevelPaused, Game.CurrentState);
        Assert.Equal(1, Count<PauseMenuUIHandler>());
    }
}
