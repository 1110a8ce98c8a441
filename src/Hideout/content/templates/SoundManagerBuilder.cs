/*
 * Builds the sound manager's object and fills its fields with clips and sources. Each source sits
 * on a child node of its own, so its settings, such as the music's loop, leave the others alone.
 */
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>The sound player with its five clips and four sources; the music loops.</summary>
public static class SoundManagerBuilder
{
    public static SoundManager Build()
    {
        var root = new GameObject("SoundManager");
        var sound = root.AddComponent<SoundManager>();
        sound.ButtonSoundAudioClip = Shapes.Clip("click");
        sound.LevelCompleteClip = Shapes.Clip("level_complete");
        sound.LevelFailClip = Shapes.Clip("level_fail");
        // Both music tracks are made as streamed clips directly instead of through Shapes.Clip,
        // and there is a single looping music source for the two.
        sound.MenuMusicClip = new AudioClip("menu_music", "menu_music.ogg", streamed: true);
        sound.GameplayMusicClip = new AudioClip("gameplay_music", "gameplay_music.ogg", streamed: true);
        sound.ButtonAudioSource = Source(root, "ButtonSound");
        sound.LevelCompleteAudioSource = Source(root, "LevelCompleteSound");
        sound.LevelFailAudioSource = Source(root, "LevelFailSound");
        sound.GameMusicAudioSource = Source(root, "Music");
        sound.GameMusicAudioSource.loop = true;
        return sound;
    }

    static AudioSource Source(GameObject root, string name) => Shapes.Node(root.transform, name, default).AddComponent<AudioSource>();
}
