using Hideout.Platform;

namespace Hideout.Platform.Tests;

/// <summary>A headless engine with a fixed frame delta, a movable clock, a fixed seed and a private data folder.</summary>
public sealed class TestEngine : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    public TestEngine(string? dataDir = null, int seed = 1234)
    {
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "hideout-tests", Guid.NewGuid().ToString("N"));
        Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0));
        Engine = new Engine(new EngineSettings { DataDir = DataDir, Seed = seed, LogToConsole = false, LogToFile = false, Online = true }, Clock);
    }

    public Engine Engine { get; }
    public ManualClock Clock { get; }
    public string DataDir { get; }

    /// <summary>Steps frames of a fixed delta, moving the wall clock along.</summary>
    public void Step(int frames = 1, double delta = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(delta);
            Engine.Step(delta);
        }
    }

    /// <summary>Steps until the scaled game time has moved by at least the given seconds.</summary>
    public void StepSeconds(double seconds, double delta = Frame)
    {
        double until = Engine.Time.timeAsDouble + seconds - 1e-9;
        while (Engine.Time.timeAsDouble < until) Step(1, delta);
    }

    /// <summary>Builds a scene from the given roots and loads it at once.</summary>
    public Scene Load(params GameObject[] roots)
    {
        Engine.Scenes.Register(100, "test", s => { foreach (var r in roots) s.Add(r); });
        Engine.Boot(100);
        return Engine.Scenes.activeScene;
    }

    public IEnumerable<string> Errors => Engine.Log.Errors.Select(l => l.Text);

    public void Dispose()
    {
        Engine.Dispose();
        try { if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>Records the lifecycle calls it receives, in order, into a shared journal.</summary>
public class Probe : Behaviour
{
    public List<string> journal = [];

    void Note(string what) => journal.Add($"{name}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
