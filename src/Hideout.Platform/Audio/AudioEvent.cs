namespace Hideout.Platform;

public enum AudioEventKind { Play, Stop, Volume, MasterVolume }

/// <summary>One call the recording audio device received; clip is null for a master volume change.</summary>
public readonly record struct AudioEvent(AudioEventKind kind, int voice, string? clip, float volume, bool loop, double time);
