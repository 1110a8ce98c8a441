namespace Hideout.Platform;

/// <summary>What plays sound: the device layer's mixer, or the recording device headless.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip and returns its voice id.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Whether the voice still sounds (a clip that is not looped ends by itself).</summary>
    bool IsPlaying(int voice);

    /// <summary>The volume every voice is multiplied by, 0..1.</summary>
    void SetMasterVolume(float volume);
}
