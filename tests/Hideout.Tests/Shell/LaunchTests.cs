/*
 * Covers the way from launch to a playable state: the splash video, the main menu, the restart
 * through the loader scene, and the objects that may exist only once. Most tests boot a whole game
 * and inspect state, camera and music afterwards. The splash test with a bare scene instead builds
 * the pieces by hand to control when the game manager appears. Scene changes spread over frames,
 * so tests step until the expected scene is active.
 */
using System.Numerics;
using Hideout.Platform;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests;

public class LaunchTests
{
    [Fact]
    public void First_launch_reaches_the_main_menu_with_its_camera_and_music()
    {
        using var game = new TestGame();
        game.BootToMainMenu();

        Assert.Equal(GameManager.GameState.MainMenu, Game.CurrentState);
        // Both are MainMenu because the state is set twice: by the splash as it ends, and again
        // when the menu is shown.
        Assert.Equal(GameManager.GameState.MainMenu, Game.PreviousState);
        Assert.True(Hub.SpawnedMainMenu.IsAlive());
        var cam = Hub.SpawnedCam!.transform;
        Assert.Equal(new Vector3(0f, 9f, 0f), cam.position);
        // The angle is compared to three decimals, since it is computed from a rotation and need
        // not be exactly 180.
        Assert.Equal(180f, cam.eulerAngles.Y, 3);
        var music = SoundManager.soundManager!.GameMusicAudioSource;
        Assert.Equal("menu_music", music.clip!.name);
        Assert.True(music.isPlaying);
        Assert.Equal(1f, music.volume);
        Assert.True(music.loop);
        Assert.Equal(1, QualitySettings.GetQualityLevel());
        Assert.Equal(0, Count<LoadingHandler>());
        Assert.True(AdsManager.Instance.IsAlive());
        Assert.Equal(SleepTimeout.NeverSleep, Hideout.Platform.Screen.sleepTimeout);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A name is looked for anywhere in the identifier, with case respected. Where two names occur,
    /// a fixed priority decides and not their position: the second row plays the video of the name
    /// that stands later. An identifier without a known name plays nothing.
    /// </summary>
    [Theory]
    [InlineData("com.drovak.hideout", "drovak.mp4")]
    [InlineData("com.zorbu.drovak.game", "drovak.mp4")]
    [InlineData("net.tamberl.zorbu", "tamberl.mp4")]
    [InlineData("org.zorbu.hideout", "zorbu.mp4")]
    [InlineData("com.Drovak.hideout", null)]
    [InlineData("com.example.hideout", null)]
    public void The_application_identifier_picks_the_splash_video(string identifier, string? video)
    {
        using var game = new TestGame(identifier);
        game.BootToMainMenu();

        Assert.Equal(video is null ? [] : [video], game.Movies.Played);
        Assert.Equal(GameManager.GameState.MainMenu, Game.CurrentState);
    }

    [Fact]
    public void The_splash_waits_for_its_video_to_end()
    {
        using var game = new TestGame();
        // The length has to be known before the boot, since the splash starts its video then. At
        // 1.9 s it still waits; at 2.1 s the video is over.
        game.Movies.Lengths["drovak.mp4"] = 2f;
        game.Boot();

        game.StepSeconds(1.9);
        Assert.Equal(GameManager.GameState.Initialization_VideoSplash, Game.CurrentState);
        game.StepSeconds(0.2);
        Assert.Equal(GameManager.GameState.MainMenu, Game.CurrentState);
    }

    [Fact]
    public void The_splash_changes_state_and_loads_the_main_scene_only_once_the_game_manager_exists()
    {
        // An identifier that matches no video, so the missing manager is the only thing left to
        // hold the splash back.
        using var game = new TestGame("com.example.hideout");
        game.Engine.Scenes.Register(100, "bare splash", s => s.Add(new GameObject("VideoSplash", typeof(VideoSplashScreen))));
        game.Engine.Boot(100);
        game.Step(10);
        // Ten frames without a manager change nothing: the splash keeps checking and does not
        // fail.
        Assert.False(GameManager.gameManager.IsAlive());
        Assert.Equal(100, SceneManager.GetActiveScene().buildIndex);

        // The manager arrives late, and a single frame is enough for the splash to notice it and
        // change the state.
        var manager = EngineObject.Instantiate(new GameObject("GameManager", typeof(GameManager)));
        game.Step();
        Assert.Equal(GameManager.GameState.MainMenu, manager.GetComponent<GameManager>()!.CurrentState);
        Assert.Equal(GameManager.GameState.Initialization_VideoSplash, manager.GetComponent<GameManager>()!.PreviousState);
        game.StepUntil(() => SceneManager.GetActiveScene().buildIndex == SceneIndex.Main, "the main scene");
    }

    [Fact]
    public void A_second_game_manager_or_ads_service_removes_itself()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var first = Game;
        var firstAds = AdsManager.Instance;
        // Replaces the value left by the launch, so finding NeverSleep again proves that the copy
        // set it.
        Hideout.Platform.Screen.sleepTimeout = SleepTimeout.SystemSetting;

        var copy = EngineObject.Instantiate(new GameObject("Copy", typeof(GameManager), typeof(AdsManager)));
        game.Step();

        // The whole object goes, although each of its two components is a duplicate in its own
        // right.
        Assert.False(copy.IsAlive());
        Assert.Same(first, Game);
        Assert.Same(firstAds, AdsManager.Instance);
        // The copy still ran the rest of its creation.
        Assert.Equal(SleepTimeout.NeverSleep, Hideout.Platform.Screen.sleepTimeout);
    }

    [Fact]
    public void Restart_through_the_loader_scene_starts_the_current_level_at_once()
    {
        using var game = new TestGame();
        game.BootToLevel(3);
        SceneManager.LoadScene(SceneIndex.Loader);
        // LoadScene takes effect with the next frame, not inside the call.
        game.Step();
        Assert.Equal(SceneIndex.Loader, SceneManager.GetActiveScene().buildIndex);
        game.StepUntil(() => SceneManager.GetActiveScene().buildIndex == SceneIndex.Main, "the reloaded main scene");

        // The restart mark reads 0 once the level has begun, while CurrentLevel keeps its 3 across
        // both scene loads.
        Assert.Equal(0, GameConstants.Restart);
        Assert.Equal(3, GameConstants.CurrentLevel);
        Assert.Equal(GameManager.GameState.Gameplay, Game.CurrentState);
        // The menu is skipped entirely, so neither it nor its camera was spawned.
        Assert.Null(Hub.SpawnedMainMenu);
        Assert.Null(Hub.SpawnedCam);
        Assert.StartsWith("Level The School After Dark", InLevel.CurrentSpawnedLevel()!.name);
        var music = SoundManager.soundManager!.GameMusicAudioSource;
        Assert.Equal("gameplay_music", music.clip!.name);
        Assert.Equal(0.25f, music.volume);
        Assert.True(Game.isLoading);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Music_volume_is_set_by_each_start_of_the_menu_or_a_level_whatever_the_settings_set()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var sound = SoundManager.soundManager!;
        // 0.3 is neither the level's volume nor the menu's, so each later value shows that the
        // start has overridden the setting.
        sound.SetMusicVolume(0.3f);

        Hub.StartGameplay();
        Assert.Equal(0.25f, sound.GameMusicAudioSource.volume);
        sound.SetMusicVolume(0.3f);
        Hub.DisplayMainMenu();
        Assert.Equal(1f, sound.GameMusicAudioSource.volume);
        Assert.Equal("menu_music", sound.GameMusicAudioSource.clip!.name);
    }
}
