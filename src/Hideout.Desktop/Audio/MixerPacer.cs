using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hideout.Desktop.Audio;

/// <summary>
/// Keeps Raylib's mixer from running far ahead of real time. A device that takes samples as fast as
/// they come (ALSA's null device, some headless set-ups) would have the mixer spin a core and hold
/// its lock nearly all the time; a real sound card never gets this far ahead, so nothing audible changes.
/// </summary>
internal static unsafe class MixerPacer
{
    // A real device stays within its own buffer, a few tens of milliseconds, of real time.
    private const double MaxAheadSeconds = 1.0;
    private const double LongestPauseSeconds = 0.02;

    private static int sampleRate;
    private static long since;
    private static long frames;

    /// <summary>Starts pacing the mixer of the open audio device.</summary>
    public static void Attach()
    {
        sampleRate = DeviceSampleRate();
        (since, frames) = (0, 0);
        if (sampleRate > 0)
            Raylib.AttachAudioMixedProcessor(&Mixed);
    }

    public static void Detach()
    {
        if (sampleRate > 0)
            Raylib.DetachAudioMixedProcessor(&Mixed);
    }

    // Raylib converts every sound to the device's rate, so a one-frame sound tells it.
    private static int DeviceSampleRate()
    {
        short silence = 0;
        var probe = Raylib.LoadSoundFromWave(new Wave { SampleCount = 1, SampleRate = 44100, SampleSize = 16, Channels = 1, Data = &silence });
        var rate = (int)probe.Stream.SampleRate;
        Raylib.UnloadSound(probe);
        return rate;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Mixed(void* buffer, uint frameCount)
    {
        var now = Stopwatch.GetTimestamp();
        if (since == 0)
            since = now;
        frames += frameCount;
        var ahead = (double)frames / sampleRate - Stopwatch.GetElapsedTime(since, now).TotalSeconds;
        if (ahead < 0)
            (since, frames) = (now, 0);
        else if (ahead > MaxAheadSeconds)
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(ahead - MaxAheadSeconds, LongestPauseSeconds)));
    }
}
