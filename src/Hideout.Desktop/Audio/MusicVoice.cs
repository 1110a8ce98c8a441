using Raylib_cs;

namespace Hideout.Desktop.Audio;

/// <summary>A clip streamed from its file; Raylib needs it fed many times a second.</summary>
sealed class MusicVoice(Music music) : Voice
{
    // Raylib reads the looping flag from the copy handed to each call, so this copy is the one that counts.
    Music music = music;

    public float Seconds => music.FrameCount / (float)music.Stream.SampleRate;

    public override bool Sounding => Raylib.IsMusicStreamPlaying(music);

    public override void Play(bool loop)
    {
        music.Looping = loop;
        // Played again it starts over, as a sound does, instead of going on from where the decoder is.
        Raylib.StopMusicStream(music);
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
