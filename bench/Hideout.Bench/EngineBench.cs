/*
 * Times the engine's own frame cost under three artificial loads: objects that do nothing, objects
 * whose update is empty, and coroutines that never finish. Run registers each load as a scene on
 * one shared engine, and Measure boots them in turn, steps past the start and prints the spread of
 * the frame times. The path-search figures come last, from NavigationBench.
 */
using System.Collections;
using System.Diagnostics;
using Hideout.Platform;

namespace Hideout.Bench;

/// <summary>The frame loop's own cost: many idle or ticking behaviours and many sequences, then path searches.</summary>
static class EngineBench
{
    public static void Run(TextWriter output)
    {
        var dir = Path.Combine(Path.GetTempPath(), "hideout-bench");
        using var engine = new Engine(new EngineSettings { DataDir = dir, Seed = 1, LogToConsole = false, LogToFile = false });

        engine.Scenes.Register(0, "idle", s =>
        {
            for (int i = 0; i < 10_000; i++)
            {
                var go = new GameObject($"idle{i}");
                go.AddComponent<IdleBehaviour>();
                s.Add(go);
            }
        });
        engine.Scenes.Register(1, "ticking", s =>
        {
            for (int i = 0; i < 10_000; i++)
            {
                var go = new GameObject($"tick{i}");
                go.AddComponent<TickingBehaviour>();
                s.Add(go);
            }
        });
        engine.Scenes.Register(2, "sequences", s =>
        {
            var go = new GameObject("host");
            go.AddComponent<SequenceHost>();
            s.Add(go);
        });

        Measure(output, engine, "10,000 idle behaviours", 0);
        Measure(output, engine, "10,000 behaviours with an empty Update", 1);
        Measure(output, engine, "1,000 running sequences", 2);
        NavigationBench.Run(output);
    }

    static void Measure(TextWriter output, Engine engine, string label, int scene)
    {
        engine.Boot(scene);
        // These 200 frames go untimed, so start-up work such as SequenceHost's 1,000 coroutine
        // starts stays out of the samples.
        for (int i = 0; i < 200; i++) engine.Step(1.0 / 60.0);
        var samples = new double[2000];
        for (int i = 0; i < samples.Length; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            engine.Step(1.0 / 60.0);
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        // Sorting turns the samples into ranks: of 2,000, index 1,000 is the median, 1,900 the p95
        // and 1,999 the maximum.
        Array.Sort(samples);
        output.WriteLine($"{label}: frame min {samples[0]:F4} ms, median {samples[samples.Length / 2]:F4} ms, p95 {samples[(int)(samples.Length * 0.95)]:F4} ms, max {samples[^1]:F4} ms");
    }

    sealed class IdleBehaviour : Behaviour;

    sealed class TickingBehaviour : Behaviour
    {
        protected override void Update() { }
    }

    sealed class SequenceHost : Behaviour
    {
        protected override void Start()
        {
            for (int i = 0; i < 1000; i++) StartCoroutine(Loop(i));
        }

        static IEnumerator Loop(int i)
        {
            while (true)
            {
                // Even loops resume every frame; odd ones wait 0.05 s, about three frames at 1/60
                // s, so both kinds of wait are measured, 500 of each.
                if (i % 2 == 0) yield return null;
                else yield return new WaitForSeconds(0.05f);
            }
        }
    }
}
