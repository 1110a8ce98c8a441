using Raylib_cs;

namespace Hideout.Desktop.Audio;

/// <summary>A short clip held in memory. Raylib sounds cannot loop, so a looping one is restarted when it ends.</summary>
sealed class SoundVoice(Sound sound) : Voice
{
    bool looping;

    public override bool Sounding => Raylib.IsSoundPlaying(sound);

    public override void Play(bool loop)
    {
        looping = loop;
        Raylib.PlaySound(sound);
    }

    public override void Stop()
    {
        looping = false;
        Raylib.StopSound(sound);
    }

    public override void SetVolume(float volume) => Raylib.SetSoundVolume(sound, volume);

    public override bool Update()
    {
        if (Sounding) return true;
        if (!looping) return false;
        Raylib.PlaySound(sound);
        return true;
    }

    public override void Dispose() => Raylib.UnloadSound(sound);
}
