namespace Hideout.Platform;

/// <summary>
/// The engine: one frame loop, its time, the live objects, scenes, resources, prefs and the log.
/// Game code reaches the running engine through the static facades (Time, SceneManager, PlayerPrefs, ...).
/// </summary>
public sealed class Engine : IDisposable
{
    static Engine? current;

    // Summed float steps drift below the fixed step; without this slack a frame of exactly one step would run none.
    const double StepSlack = 1e-7;

    // A frame runs the steps its clamped time needs and one more for a carried remainder; what is left past that
    // is dropped, so a stall is not replayed as a burst of steps.
    const int SpareSteps = 1;

    readonly Dictionary<Type, IEngineSystem> systems = [];
    readonly List<IFrameStartSystem> frameStart = [];
    readonly List<IPhysicsSystem> physics = [];
    readonly List<ILateFrameSystem> late = [];
    double fixedAccumulator;

    public Engine(EngineSettings settings, IClock? clock = null)
    {
        Settings = settings;
        Clock = clock ?? new SystemClock();
        Log = new Logger(settings.LogToFile ? Path.Combine(settings.DataDir, settings.LogFileName) : null, settings.LogToConsole);
        Random = new System.Random(settings.Seed);
        World = new World(this);
        Sequences = new SequenceScheduler(this);
        Scenes = new SceneRegistry(this);
        Network = new NetworkProbe(Clock);
        LinkOpener = Application.OpenWithSystemBrowser;
        current = this;
        Prefs = new PrefsStore(settings.DataDir, Log);
        Usage = new UsageEventLog(settings.DataDir, Clock, Log);
    }

    /// <summary>The running engine (one per process; tests make a fresh one each).</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("no engine is running");

    internal static Engine? CurrentOrNull => current;

    public EngineSettings Settings { get; }
    public IClock Clock { get; }
    public Logger Log { get; }
    public System.Random Random { get; }
    public TimeState Time { get; } = new();
    public World World { get; }
    public SequenceScheduler Sequences { get; }
    public SceneRegistry Scenes { get; }
    public ResourceRegistry Resources { get; } = new();
    public PrefsStore Prefs { get; }
    public UsageEventLog Usage { get; }
    internal NetworkProbe Network { get; }

    /// <summary>Opens an http(s) address; replaced in tests.</summary>
    public Func<Uri, bool> LinkOpener { get; set; }

    // Set from a signal handler's thread as well as the main one.
    volatile bool quitRequested;

    public bool QuitRequested => quitRequested;

    internal void RequestQuit() => quitRequested = true;

    /// <summary>The kit system of a kind, made and attached on first use.</summary>
    public T GetSystem<T>() where T : class, IEngineSystem, new()
    {
        if (systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        AddSystem(made);
        return made;
    }

    public void AddSystem(IEngineSystem system)
    {
        systems[system.GetType()] = system;
        if (system is IFrameStartSystem f) frameStart.Add(f);
        if (system is IPhysicsSystem p) physics.Add(p);
        if (system is ILateFrameSystem l) late.Add(l);
    }

    public bool TryGetSystem<T>(out T? system) where T : class, IEngineSystem
    {
        bool found = systems.TryGetValue(typeof(T), out var s);
        system = s as T;
        return found;
    }

    /// <summary>Loads the first scene now, before the first frame.</summary>
    public void Boot(int firstScene) => Scenes.Load(firstScene);

    /// <summary>One frame: input, Starts, physics steps, Updates, sequences, kits, destroys, a pending scene load.</summary>
    public void Step(double realDelta)
    {
        var t = Time;
        double real = Math.Clamp(realDelta, 0.0, TimeState.MaxRealDelta);
        double scaled = GameCovered ? 0.0 : real * t.timeScale;
        t.unscaledDeltaTime = (float)real;
        t.frameDelta = (float)scaled;
        t.timeAsDouble += scaled;
        t.unscaledTimeAsDouble += real;
        t.frameCount++;

        foreach (var s in frameStart) s.FrameStart();
        World.RunStarts();
        RunPhysicsSteps(scaled);
        World.RunUpdates();
        Sequences.ResumeAll();
        foreach (var s in late) s.LateFrame(t.frameDelta, t.unscaledDeltaTime);
        World.RunDestroys();
        Scenes.RunPendingLoad();
    }

    // A full-screen ad covers the game as a phone suspends it: game time stands still while the ad runs on real time.
    bool GameCovered => TryGetSystem<AdOverlay>(out var ads) && ads!.Current is not null;

    void RunPhysicsSteps(double scaledDelta)
    {
        var t = Time;
        fixedAccumulator += scaledDelta;
        int budget = (int)Math.Ceiling(TimeState.MaxRealDelta / t.fixedDeltaTime) + SpareSteps;
        t.inFixedStep = true;
        try
        {
            while (fixedAccumulator >= t.fixedDeltaTime - StepSlack && budget-- > 0)
            {
                fixedAccumulator -= t.fixedDeltaTime;
                World.RunFixedUpdates();
                foreach (var s in physics) s.PhysicsStep(t.fixedDeltaTime);
            }
            if (budget <= 0) fixedAccumulator = 0;
        }
        finally { t.inFixedStep = false; }
    }

    /// <summary>A normal quit: the behaviours are told, the prefs saved and the log closed.</summary>
    public void Shutdown()
    {
        World.RunQuit();
        Prefs.Save();
        Log.Message("Quit");
        Dispose();
    }

    public void Dispose()
    {
        Log.Dispose();
        if (current == this) current = null;
    }
}
