namespace Hideout.Platform;

/// <summary>Plays a clip on the audio device; stops when its object is switched off or destroyed.</summary>
public sealed class AudioSource : Behaviour
{
    [SerializeField] AudioClip? clipAsset;
    [SerializeField] float volumeLevel = 1f;
    public bool loop;
    public bool playOnAwake;

    int voice;
    readonly List<int> oneShots = [];

    public AudioClip? clip
    {
        get => clipAsset;
        set
        {
            if (value == clipAsset) return;
            Stop();
            clipAsset = value;
        }
    }

    /// <summary>0..1; a playing clip takes a new volume at once.</summary>
    public float volume
    {
        get => volumeLevel;
        set
        {
            volumeLevel = MathX.Clamp01(value);
            if (voice != 0) Device.SetVolume(voice, volumeLevel);
        }
    }

    public bool isPlaying => voice != 0 && Device.IsPlaying(voice);

    static IAudioDevice Device => AudioSystem.Of().Device;

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Plays the clip from its start, cutting off the source's own sound if it is still playing.</summary>
    public void Play()
    {
        StopVoice();
        if (clipAsset is null) return;
        voice = Device.Play(clipAsset, volumeLevel, loop);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopVoice();
        foreach (var v in oneShots) Device.Stop(v);
        oneShots.Clear();
    }

    /// <summary>Plays a clip once over whatever the source plays; isPlaying does not count it.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        oneShots.RemoveAll(v => !Device.IsPlaying(v));
        oneShots.Add(Device.Play(oneShot, MathX.Clamp01(volumeLevel * volumeScale), false));
    }

    void StopVoice()
    {
        if (voice == 0) return;
        Device.Stop(voice);
        voice = 0;
    }
}
