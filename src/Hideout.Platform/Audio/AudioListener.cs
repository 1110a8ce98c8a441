namespace Hideout.Platform;

/// <summary>The master volume of all audio, 0..1 (full until something sets it).</summary>
public static class AudioListener
{
    public static float volume
    {
        get => AudioSystem.Of().MasterVolume;
        set => AudioSystem.Of().MasterVolume = value;
    }
}
