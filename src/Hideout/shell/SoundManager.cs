/*
 * Plays clicks, jingles and music through separate source fields, while menu and gameplay music
 * share one source and so replace each other. Awake claims the static reference that the screens
 * call through. Start gives the three fixed clips to their sources, but the music clip is set at
 * each change of music.
 */
using Hideout.Platform;

namespace Hideout;

/// <summary>The game's sound player: the click, the two end-of-level jingles, and the menu or gameplay music.</summary>
public class SoundManager : Behaviour
{
    public AudioClip? ButtonSoundAudioClip;
    public AudioClip? LevelCompleteClip;
    public AudioClip? LevelFailClip;
    public AudioClip? MenuMusicClip;
    public AudioClip? GameplayMusicClip;
    public AudioSource ButtonAudioSource = null!;
    public AudioSource LevelCompleteAudioSource = null!;
    public AudioSource LevelFailAudioSource = null!;
    public AudioSource GameMusicAudioSource = null!;

    public static SoundManager? soundManager;

    protected override void Awake()
    {
        if (!soundManager.IsAlive()) soundManager = this;
    }

    protected override void Start()
    {
        ButtonAudioSource.clip = ButtonSoundAudioClip;
        LevelCompleteAudioSource.clip = LevelCompleteClip;
        LevelFailAudioSource.clip = LevelFailClip;
    }

    /// <summary>The stored music volume reaches the music only through here (the settings screen).</summary>
    public void SetMusicVolume(float MusicVolume) => GameMusicAudioSource.volume = MusicVolume;

    public void PlayMainMenuMusic(float intensity) => PlayMusic(MenuMusicClip, intensity);

    public void PlayGameplayMusic(float intensity) => PlayMusic(GameplayMusicClip, intensity);

    /// <summary>
    /// The volume is set anew with each track, so a value from SetMusicVolume lasts only until the
    /// next one starts; MenuHandler passes 1 for the menu and 0.25 for gameplay.
    /// </summary>
    void PlayMusic(AudioClip? music, float intensity)
    {
        GameMusicAudioSource.clip = music;
        GameMusicAudioSource.Play();
        GameMusicAudioSource.volume = intensity;
    }

    public void PlayLevelFailMusic() => LevelFailAudioSource.Play();

    public void PlayLevelCompleteMusic() => LevelCompleteAudioSource.Play();

    public void StopMusic() => GameMusicAudioSource.Stop();

    public void PlayButtonSound() => ButtonAudioSource.Play();
}
