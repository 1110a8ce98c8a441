using Hideout.Platform;

namespace Hideout.Desktop.Audio;

/// <summary>
/// The engine's audio device on Raylib: each clip of assets/sounds is loaded once and is one voice,
/// so playing a clip again restarts it and the older voice id goes quiet. Streamed clips play as music
/// streams; the output picks for the rest by their length.
/// </summary>
sealed class RaylibAudioDevice(RaylibAudioOutput output, string folder, Action<string> warn) : IAudioDevice
{
    readonly Dictionary<int, AudioHandle> voices = [];
    readonly Dictionary<AudioHandle, int> latest = [];
    readonly Dictionary<AudioHandle, string> paths = [];
    readonly HashSet<string> rejected = new(StringComparer.Ordinal);
    int lastVoice;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = ++lastVoice;
        var handle = Load(clip);
        if (handle.IsNone)
            return voice;
        if (latest.Remove(handle, out var older))
            voices.Remove(older);
        latest[handle] = voice;
        voices[voice] = handle;
        output.SetVolume(handle, volume);
        output.Play(handle, loop);
        return voice;
    }

    public void Stop(int voice)
    {
        if (voices.TryGetValue(voice, out var handle))
            output.Stop(handle);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var handle))
            output.SetVolume(handle, volume);
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var handle) && output.IsPlaying(handle);

    public void SetMasterVolume(float volume) => output.MasterVolume = volume;

    /// <summary>Where a clip's file is; null for a name that is not a plain file name.</summary>
    public string? PathOf(AudioClip clip) => AssetPaths.FileIn(folder, clip.file);

    /// <summary>The files of the clips sounding now, which a clean-up must keep.</summary>
    public IEnumerable<string> SoundingPaths() =>
        paths.Where(pair => output.IsPlaying(pair.Key)).Select(pair => pair.Value);

    AudioHandle Load(AudioClip clip)
    {
        if (PathOf(clip) is not { } path)
        {
            if (rejected.Add(clip.file))
                warn($"Sound \"{clip.file}\" of clip {clip.name} is not a plain file name; it stays silent.");
            return AudioHandle.None;
        }
        var handle = clip.streamed ? output.LoadMusic(path) : output.LoadSound(path);
        if (!handle.IsNone)
            paths[handle] = path;
        return handle;
    }
}
