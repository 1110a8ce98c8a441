using System.Diagnostics;
using Hideout.Desktop;
using Hideout.Desktop.Host;
using Hideout.Platform;

namespace Hideout.Bench;

/// <summary>
/// Each level played headless from Start Game to its level-complete request, invulnerable, at a
/// 1/30 s frame: the level part's wall time and speed against real time, frame times, allocation
/// after the first second and how many frames allocated at all, collections (up to the request) and
/// the physics phases.
/// </summary>
static class LevelBench
{
    const double Frame = 1.0 / 30.0;
    const double SettleSeconds = 1.0;

    public static void Run(TextWriter output)
    {
        output.WriteLine($"levels, headless, frame {Frame:F4} s, invulnerable player, from Start Game to the level-complete request:");
        using var play = new LevelPlay(Frame);
        // The first play only warms the code up.
        Play(play, 0);
        for (int level = 0; level < GameConstants.TotalLevelsInGame; level++)
            output.WriteLine(Play(play, level));
    }

    static string Play(LevelPlay play, int level)
    {
        play.StartLevel(level);
        var engine = play.Engine;
        var startTime = engine.Time.timeAsDouble;
        var times = new List<double>();
        long allocatedAfterSettle = 0;
        int framesAfterSettle = 0;
        int framesAllocating = 0;
        var collections = Enumerable.Range(0, 3).Select(GC.CollectionCount).ToArray();
        var gen0AtSettle = collections[0];
        Physics.Phases.Reset();
        var wall = Stopwatch.StartNew();
        while (!LevelPlay.InLevel.isLevelComplete)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var frameStart = Stopwatch.GetTimestamp();
            play.Step();
            times.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
            if (engine.Time.timeAsDouble - startTime < SettleSeconds)
            {
                gen0AtSettle = GC.CollectionCount(0);
                continue;
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            allocatedAfterSettle += allocated;
            framesAfterSettle++;
            if (allocated > 0) framesAllocating++;
        }
        wall.Stop();
        // Taken before the way home, which is no part of the level.
        var gameSeconds = engine.Time.timeAsDouble - startTime;
        var gcs = Enumerable.Range(0, 3).Select(g => GC.CollectionCount(g) - collections[g]).ToArray();
        var gen0AfterSettle = GC.CollectionCount(0) - gen0AtSettle;
        play.GoHome();
        var stats = FrameStats.Of(times);
        var phases = Physics.Phases;
        var physicsShare = (phases.Sync + phases.Pairs + phases.Contacts) / wall.Elapsed;
        return
            $"  level {level + 1,2}: {wall.Elapsed.TotalSeconds:F3} s for {gameSeconds:F1} s ({gameSeconds / wall.Elapsed.TotalSeconds:F0}x real time), " +
            $"frame ms median {stats.Median:F4} p95 {stats.P95:F4}, {(double)allocatedAfterSettle / Math.Max(1, framesAfterSettle):F0} B allocated a frame after the first second " +
            $"(in {framesAllocating} of {framesAfterSettle} frames), " +
            $"collections gen0/1/2 {gcs[0]}/{gcs[1]}/{gcs[2]} ({gen0AfterSettle} gen0 after the first second); physics {phases.Steps} steps, µs a step: snapshot {Micro(phases.Sync, phases.Steps):F2} " +
            $"pairs {Micro(phases.Pairs, phases.Steps):F2} contacts {Micro(phases.Contacts, phases.Steps):F2} ({physicsShare:P0} of the wall time)";
    }

    static double Micro(TimeSpan total, int steps) => total.TotalMicroseconds / Math.Max(1, steps);
}
