/*
 * Exercises the settings screen through its real controls and checks both the live effect and what
 * is stored. Stored volumes are written before the boot; the local Open then goes from the main
 * menu to a screen ready for input. Sliders, dropdown and toggle are worked through UiTest, and
 * click counts show which changes sent a notification. A crash relaunch is used where a test must
 * tell saved values from values merely set.
 */
using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests.Menus;

/// <summary>The settings screen: stored volumes applied through the sliders, quality, the post-processing flag and Back.</summary>
public class SettingsTests
{
    /// <summary>
    /// Looked up again at every use, so it follows the current sound manager.
    /// </summary>
    static AudioSource Music => SoundManager.soundManager!.GameMusicAudioSource;

    /// <summary>From the main menu's button to a settings screen whose panels have finished showing.</summary>
    static SettingsUIHandler Open(TestGame game)
    {
        // This Open hides the one imported from MenuTestKit within the class. The step lets the
        // screen appear, and ShowTime lets its panels finish so that they take input.
        Click(Live<MainMenuUIHandler>(), "SettingsBtn");
        game.Step();
        ShowTime(game);
        return Live<SettingsUIHandler>();
    }

    /// <summary>
    /// Null means nothing stored, which reads as 1. The last column counts the sliders whose stored
    /// value differs from the template's 1: a sound of 1 with a music of 0 gives one click, 0.2
    /// with 0.4 gives two.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1f, 1f, 0)]
    [InlineData(0.5f, null, 0.5f, 1f, 1)]
    [InlineData(null, 0.3f, 1f, 0.3f, 1)]
    [InlineData(1f, 0f, 1f, 0f, 1)]
    [InlineData(0.2f, 0.4f, 0.2f, 0.4f, 2)]
    public void Opening_applies_the_stored_volumes_through_the_sliders_only_where_they_differ_from_the_template(
        float? sound, float? music, float master, float musicVolume, int clicks)
    {
        using var game = new TestGame();
        if (sound is { } s) PlayerPrefs.SetFloat(GameConstants.SoundPrefs, s);
        if (music is { } m) PlayerPrefs.SetFloat(GameConstants.MusicPrefs, m);
        game.BootToMainMenu();
        int before = Clicks(game);

        var settings = Open(game);

        Assert.Equal((sound ?? 1f, music ?? 1f), (settings.SoundSlider.value, settings.MusicSlider.value));
        Assert.Equal((master, musicVolume), (AudioListener.volume, Music.volume));
        Assert.Equal(master, game.Audio.MasterVolume);
        // Each notified slider played the click and stored its value again, this time saved.
        Assert.Equal(clicks, Clicks(game) - before - 1);
        game.Relaunch(crash: true);
        // In the row without clicks no slider was notified, so there is no stored value to check.
        if (clicks > 0)
            Assert.Equal((sound ?? 1f, music ?? 1f), (PlayerPrefs.GetFloat(GameConstants.SoundPrefs, 1f), PlayerPrefs.GetFloat(GameConstants.MusicPrefs, 1f)));
    }

    [Fact]
    public void The_master_volume_stays_full_until_the_settings_screen_applies_it()
    {
        using var game = new TestGame();
        PlayerPrefs.SetFloat(GameConstants.SoundPrefs, 0.4f);
        game.BootToMainMenu();
        // The stored 0.4 is not applied at launch; only opening the screen brings it into effect.
        Assert.Equal(1f, AudioListener.volume);

        Open(game);

        Assert.Equal(0.4f, AudioListener.volume);
    }

    /// <summary>
    /// The dropdown runs opposite to the quality levels: choice 0 sets level 2 and choice 2 sets
    /// level 0, with 1 the same in both.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    public void A_quality_choice_applies_at_once_is_not_stored_and_the_screen_reopens_on_the_middle_choice(int choice, int level)
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var settings = Open(game);
        Assert.Equal((1, 1), (settings.GraphicsSettingsDropDown.value, QualitySettings.GetQualityLevel()));
        int clicks = Clicks(game);

        Assert.True(UiTest.Pick(settings.GraphicsSettingsDropDown, choice));
        Assert.Equal(level, QualitySettings.GetQualityLevel());
        // Opening the list is not a change; the pick is.
        Assert.Equal(clicks + 1, Clicks(game));

        Click(settings, "BackBtn");
        game.StepUntil(() => Count<SettingsUIHandler>() == 0, "the settings screen closed");
        game.Step();
        settings = Open(game);
        // The dropdown is back at 1 while the quality keeps the pick, so after choice 0 the pair
        // is 1 and 2.
        Assert.Equal((1, level), (settings.GraphicsSettingsDropDown.value, QualitySettings.GetQualityLevel()));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_post_processing_flag_starts_as_the_toggle_and_flips_with_each_change()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var settings = Open(game);
        bool first = settings.PostProcessingToggle.isOn;
        // The start value is read from the toggle rather than fixed, so the test holds whichever
        // way the toggle is set at first.
        Assert.Equal(first, GameConstants.PostProcessingStatus);

        Assert.True(UiTest.Click(settings.PostProcessingToggle));
        Assert.Equal(!first, GameConstants.PostProcessingStatus);
        Assert.True(UiTest.Click(settings.PostProcessingToggle));
        Assert.Equal(first, GameConstants.PostProcessingStatus);
    }

    [Fact]
    public void Moving_the_sliders_applies_stores_and_saves_each_value_and_the_music_volume_outlasts_Back_until_the_music_restarts()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var settings = Open(game);
        int clicks = Clicks(game);

        Assert.True(UiTest.Drag(settings.SoundSlider, 0.6f));
        Assert.True(UiTest.Drag(settings.MusicSlider, 0.2f));
        // A second drag of the same slider shows that the latest value replaces the earlier one,
        // with a click of its own.
        Assert.True(UiTest.Drag(settings.MusicSlider, 0.3f));

        Assert.Equal(clicks + 3, Clicks(game));
        Assert.Equal((0.6f, 0.3f), (AudioListener.volume, Music.volume));
        Click(settings, "BackBtn");
        game.StepUntil(() => Count<SettingsUIHandler>() == 0, "the settings screen closed");
        Assert.Equal(0.3f, Music.volume);
        // Showing the main menu restarts the music at full volume, although 0.3 is stored.
        Hub.DisplayMainMenu();
        Assert.Equal(1f, Music.volume);
        game.Relaunch(crash: true);
        Assert.Equal((0.6f, 0.3f), (PlayerPrefs.GetFloat(GameConstants.SoundPrefs, 1f), PlayerPrefs.GetFloat(GameConstants.MusicPrefs, 1f)));
    }

    [Fact]
    public void Back_hides_both_panels_and_brings_a_new_main_menu_where_the_screen_stood_after_1_2_s()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var settings = Open(game);
        // Noted now because the screen no longer exists when the new menu's position is compared
        // with it.
        var stoodAt = settings.transform.position;
        var menuCamera = Hub.SpawnedCam;

        Click(settings, "BackBtn");
        Assert.True(settings.PageHeader.GetComponent<UIView>()!.IsAnimating);
        Assert.True(settings.DialogueBox.GetComponent<UIView>()!.IsAnimating);
        // 1.15 s is just short of the 1.2 s the closing takes, so the old state must still hold;
        // the further 0.1 s passes it.
        game.StepSeconds(1.15);
        Assert.Equal(GameManager.GameState.GameSettings, Game.CurrentState);
        Assert.Equal(0, Count<MainMenuUIHandler>());
        game.StepSeconds(0.1);

        Assert.Equal(GameManager.GameState.MainMenu, Game.CurrentState);
        Assert.Equal(0, Count<SettingsUIHandler>());
        Assert.Same(Hub.SpawnedMainMenu, Live<MainMenuUIHandler>().transform.parent!.gameObject);
        Assert.Equal(stoodAt, Hub.SpawnedMainMenu!.transform.position);
        // Only the menu is new; the camera must be the same instance as before Back.
        Assert.Same(menuCamera, Hub.SpawnedCam);
        Assert.True(menuCamera.IsAlive());
        Assert.Empty(game.Errors);
    }
}
