/*
 * Times engine frames while a few moving spheres pass among many boxes, once for each of two
 * layouts. Each Measure call owns a fresh engine whose one scene is filled by Build, and steps it
 * untimed before timing the rest. The printed line joins whole-frame times with the average cost
 * of each physics phase.
 */
using System.Diagnostics;
using System.Numerics;
using Hideout.Desktop;
using Hideout.Desktop.Host;
using Hideout.Platform;

namespace Hideout.Bench;

/// <summary>
/// The trigger pass over 10,000 colliders: boxes on a square grid and the same count stacked in long
/// rows north to south, one in ten a trigger, with 20 walkers crossing them every physics step.
/// </summary>
static class TriggerBench
{
    const int Colliders = 10_000;
    const int Walkers = 20;
    const int WarmUpSteps = 20;
    const int TimedSteps = 100;

    public static void Run(TextWriter output)
    {
        Measure(output, "grid 100 x 100", columns: 100);
        Measure(output, "1,000 rows of 10 north to south", columns: 10);
    }

    static void Measure(TextWriter output, string label, int columns)
    {
        var dir = Path.Combine(Path.GetTempPath(), "hideout-bench");
        using var engine = new Engine(new EngineSettings { DataDir = dir, Seed = 1, LogToConsole = false, LogToFile = false });
        engine.Scenes.Register(0, label, scene => Build(scene, columns));
        engine.Boot(0);
        var step = engine.Time.fixedDeltaTime;
        for (int i = 0; i < WarmUpSteps; i++) engine.Step(step);

        // Cleared only after the warm-up, because the sums below are divided by Steps and must
        // cover the timed frames alone.
        Physics.Phases.Reset();
        var times = new double[TimedSteps];
        for (int i = 0; i < TimedSteps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            engine.Step(step);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var stats = FrameStats.Of(times);
        var phases = Physics.Phases;
        output.WriteLine(
            $"trigger pass, {Colliders:N0} colliders, {label}, {Walkers} walkers: frame ms median {stats.Median:F3} p95 {stats.P95:F3}; " +
            $"ms a step: snapshot {phases.Sync.TotalMilliseconds / phases.Steps:F3} pairs {phases.Pairs.TotalMilliseconds / phases.Steps:F3} contacts {phases.Contacts.TotalMilliseconds / phases.Steps:F3}");
    }

    static void Build(Scene scene, int columns)
    {
        for (int i = 0; i < Colliders; i++)
        {
            var go = new GameObject($"box{i}");
            // Boxes stand 2 apart, filling x first: box 250 lies at x 100, z 4 with 100 columns,
            // but at x 0, z 50 with 10.
            go.transform.position = new Vector3(i % columns * 2f, 0.5f, i / columns * 2f);
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(1.2f);
            // Both column counts are multiples of 10, so triggers line up in whole columns; with
            // 10 columns they all stand at x 0.
            box.isTrigger = i % 10 == 0;
            scene.Add(go);
        }
        var rows = Colliders / columns;
        for (int i = 0; i < Walkers; i++)
        {
            var go = new GameObject($"walker{i}");
            // The + 1 starts walkers midway between box columns: walker 3 at x 43, z 23 on the
            // grid.
            go.transform.position = new Vector3(i * 7 % columns * 2f + 1f, 0.5f, i * 37 % rows * 2f + 1f);
            go.AddComponent<SphereCollider>().radius = 0.4f;
            go.AddComponent<Walker>();
            scene.Add(go);
        }
    }

    /// <summary>Paces back and forth along Z.</summary>
    sealed class Walker : Behaviour
    {
        int ticks;

        protected override void FixedUpdate()
        {
            // Ticks 0 to 99 go forward and 100 to 199 back, 5 units each way.
            var way = ticks++ / 100 % 2 == 0 ? 1f : -1f;
            transform.position += new Vector3(0f, 0f, 0.05f * way);
        }
    }
}
