/*
 * Keeps one duration per drawn frame in memory and, once the run is over, reduces them through
 * FrameStats to a few report lines.
 */
using System.Diagnostics;
using System.Globalization;

namespace Hideout.Desktop.Host;

/// <summary>Frame times of a run, the time from process start to the first drawn frame, and the peak memory.</summary>
sealed class BenchRecorder
{
    readonly List<double> milliseconds = [];
    TimeSpan? firstFrame;

    public void FrameDrawn(TimeSpan took)
    {
        // Only the first call sets this; StartTime is local time, so it is subtracted from Now,
        // not UtcNow.
        firstFrame ??= DateTime.Now - Process.GetCurrentProcess().StartTime;
        milliseconds.Add(took.TotalMilliseconds);
    }

    public void Print(TextWriter output, string scene)
    {
        // FrameStats.Of throws on an empty list and firstFrame is still null before any frame, so
        // both uses below rely on this return.
        if (milliseconds.Count == 0)
            return;
        var stats = FrameStats.Of(milliseconds);
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        FormattableString[] lines =
        [
            $"bench: {scene}",
            $"bench: frames {milliseconds.Count}, {stats.Summary()}",
            $"bench: process start to first drawn frame {firstFrame!.Value.TotalSeconds:F3} s",
            $"bench: peak working set {peak:F1} MB",
        ];
        foreach (var line in lines)
            output.WriteLine(line.ToString(CultureInfo.InvariantCulture));
    }
}
