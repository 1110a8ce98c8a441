using Raylib_cs;

namespace Hideout.Desktop.Audio;

/// <summary>
/// Sounds and music streams by file path, through Raylib's audio device. Playing, stopping and
/// volumes go to the <see cref="AudioThread"/>, so none of them waits for the mixer. Without a device
/// (no sound card) it warns once and every call does nothing, so the game plays on silent.
/// </summary>
public sealed class RaylibAudioOutput : IDisposable
{
    readonly Action<string> warn;
    readonly Dictionary<(string Path, bool Streamed), AudioHandle> loaded = [];
    readonly Dictionary<AudioHandle, Voice> voices = [];
    readonly AudioThread? thread;
    float masterVolume = 1f;
    int lastId;

    public RaylibAudioOutput(Action<string> warn)
    {
        this.warn = warn;
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (IsReady)
            thread = new AudioThread();
        else
            warn("No audio device could be opened; the game runs without sound.");
    }

    public bool IsReady { get; }

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            thread?.SetMasterVolume(masterVolume);
        }
    }

    // Decoded, a clip takes 384 KB a second (the mixer's 48 kHz float stereo), so the ambience loops
    // (3 s) and anything longer are streamed from their files instead.
    const float LongClipSeconds = 2.9f;

    /// <summary>A clip, decoded into memory once per path if it is short, else streamed.</summary>
    public AudioHandle LoadSound(string path) => Load(path, streamed: false);

    /// <summary>A long clip (music, ambience), streamed from its file.</summary>
    public AudioHandle LoadMusic(string path) => Load(path, streamed: true);

    public void Play(AudioHandle handle, bool loop = false)
    {
        if (Voice(handle) is { } voice)
            thread!.Play(voice, loop);
    }

    public void Stop(AudioHandle handle)
    {
        if (Voice(handle) is { } voice)
            thread!.Stop(voice);
    }

    public bool IsPlaying(AudioHandle handle) => Voice(handle)?.IsPlaying ?? false;

    public void SetVolume(AudioHandle handle, float volume)
    {
        if (Voice(handle) is { } voice)
            thread!.SetVolume(voice, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Lets the audio thread carry out this frame's asks now; call once a frame.</summary>
    public void Update() => thread?.Wake();

    /// <summary>Frees every clip whose path is not in <paramref name="inUse"/>; their handles become dead.</summary>
    public void UnloadUnused(IEnumerable<string> inUse)
    {
        var keep = inUse.ToHashSet(StringComparer.Ordinal);
        foreach (var (key, handle) in loaded.Where(pair => !keep.Contains(pair.Key.Path)).ToList())
        {
            if (voices.Remove(handle, out var voice))
                thread!.Unload(voice);
            loaded.Remove(key);
        }
    }

    public void Dispose()
    {
        UnloadUnused([]);
        thread?.Dispose();
        if (IsReady)
            Raylib.CloseAudioDevice();
    }

    AudioHandle Load(string path, bool streamed)
    {
        if (!IsReady)
            return AudioHandle.None;
        if (loaded.TryGetValue((path, streamed), out var known))
            return known;

        Voice? voice;
        lock (thread!.Gate)
            voice = streamed ? OpenMusic(path) : OpenClip(path);
        var handle = AudioHandle.None;
        if (voice is null)
        {
            warn($"Audio file {path} could not be loaded; it stays silent.");
        }
        else
        {
            handle = new AudioHandle(++lastId);
            voices[handle] = voice;
        }
        // A failed path is remembered too, so it warns once.
        loaded[(path, streamed)] = handle;
        return handle;
    }

    static Voice? OpenClip(string path)
    {
        var stream = OpenMusic(path);
        if (stream is null || stream.Seconds >= LongClipSeconds)
            return stream;
        stream.Dispose();
        var sound = Raylib.LoadSound(path);
        return Raylib.IsSoundValid(sound) ? new SoundVoice(sound) : null;
    }

    static MusicVoice? OpenMusic(string path)
    {
        if (!File.Exists(path))
            return null;
        var music = Raylib.LoadMusicStream(path);
        return Raylib.IsMusicValid(music) ? new MusicVoice(music) : null;
    }

    Voice? Voice(AudioHandle handle) => voices.GetValueOrDefault(handle);
}
