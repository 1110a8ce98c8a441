using Raylib_cs;

namespace Hideout.Desktop.Audio;

/// <summary>A long clip streamed from its file; Raylib needs it fed many times a second.</summary>
sealed class MusicVoice(Music music) : Voice
{
    // Raylib reads the looping flag from the copy handed to each call, so this copy is the one that counts.
    Music music = music;

    public override bool Sounding => Raylib.IsMusicStreamPlaying(music);

    public override void Play(bool loop)
    {
        music.Looping = loop;
        Raylib.PlayMusicStream(music);
    }

    public override void Stop() => Raylib.StopMusicStream(music);

    public override void SetVolume(float volume) => Raylib.SetMusicVolume(music, volume);

    public override bool Update()
    {
        Raylib.UpdateMusicStream(music);
        return Sounding;
    }

    public override void Dispose() => Raylib.UnloadMusicStream(music);
}
