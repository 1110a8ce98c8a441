namespace Hideout.Platform;

/// <summary>
/// The headless audio device: plays nothing, records every call, and lets a voice end after its clip's
/// length of real time when the length is known (never, when looped or unknown).
/// </summary>
public sealed class RecordingAudioDevice(Func<double> realTime) : IAudioDevice
{
    readonly List<AudioEvent> events = [];
    readonly Dictionary<int, (AudioClip clip, double endsAt)> voices = [];
    int lastVoice;

    public IReadOnlyList<AudioEvent> Events => events;
    public float MasterVolume { get; private set; } = 1f;

    /// <summary>Names of the clips played, in order.</summary>
    public IEnumerable<string> Played => events.Where(e => e.kind == AudioEventKind.Play).Select(e => e.clip!);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = ++lastVoice;
        double now = realTime();
        voices[voice] = (clip, loop || clip.length <= 0f ? double.PositiveInfinity : now + clip.length);
        events.Add(new AudioEvent(AudioEventKind.Play, voice, clip.name, volume, loop, now));
        return voice;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        events.Add(new AudioEvent(AudioEventKind.Stop, voice, v.clip.name, 0f, false, realTime()));
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
            events.Add(new AudioEvent(AudioEventKind.Volume, voice, v.clip.name, volume, false, realTime()));
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && realTime() < v.endsAt;

    public void SetMasterVolume(float volume)
    {
        MasterVolume = volume;
        events.Add(new AudioEvent(AudioEventKind.MasterVolume, 0, null, volume, false, realTime()));
    }
}
