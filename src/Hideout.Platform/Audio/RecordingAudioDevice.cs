namespace Hideout.Platform;

/// <summary>
/// The headless audio device: plays nothing, records the newest calls, and lets a voice end after its clip's
/// length of real time when the length is known (never, when looped or unknown).
/// </summary>
public sealed class RecordingAudioDevice(Func<double> realTime) : IAudioDevice
{
    // A long headless session must not grow without bound: the oldest events and finished voices are let go.
    public const int KeptEvents = 20000;
    const int VoicesBeforeSweep = 256;

    readonly List<AudioEvent> events = [];
    readonly Dictionary<int, (AudioClip clip, double endsAt)> voices = [];
    int lastVoice;

    /// <summary>The newest events (at most <see cref="KeptEvents"/>), oldest first.</summary>
    public IReadOnlyList<AudioEvent> Events => events;
    public float MasterVolume { get; private set; } = 1f;

    /// <summary>Names of the clips played, in order.</summary>
    public IEnumerable<string> Played => events.Where(e => e.kind == AudioEventKind.Play).Select(e => e.clip!);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = ++lastVoice;
        double now = realTime();
        if (voices.Count >= VoicesBeforeSweep)
            foreach (var ended in voices.Where(v => v.Value.endsAt <= now).Select(v => v.Key).ToList()) voices.Remove(ended);
        voices[voice] = (clip, loop || clip.length <= 0f ? double.PositiveInfinity : now + clip.length);
        Record(new AudioEvent(AudioEventKind.Play, voice, clip.name, volume, loop, now));
        return voice;
    }

    void Record(AudioEvent e)
    {
        if (events.Count == KeptEvents) events.RemoveRange(0, KeptEvents / 4);
        events.Add(e);
    }

    /// <summary>Voices that have not been stopped and may still be playing.</summary>
    public int VoiceCount => voices.Count;

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Record(new AudioEvent(AudioEventKind.Stop, voice, v.clip.name, 0f, false, realTime()));
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
            Record(new AudioEvent(AudioEventKind.Volume, voice, v.clip.name, volume, false, realTime()));
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && realTime() < v.endsAt;

    public void SetMasterVolume(float volume)
    {
        MasterVolume = volume;
        Record(new AudioEvent(AudioEventKind.MasterVolume, 0, null, volume, false, realTime()));
    }
}
