using System.Reflection;
using Hideout.Content;
using Hideout.Platform;

namespace Hideout.Tests;

/// <summary>
/// The game booted headless from its own content: a fixed frame delta, a movable wall clock, a fixed seed,
/// a private data folder and the device online. Each launch starts the game's statics afresh, as a new process would.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    readonly string identifier;
    readonly bool online;

    public TestGame(string? identifier = null, bool online = true)
    {
        this.identifier = identifier ?? GameContent.Identity.Identifier;
        this.online = online;
        DataDir = Path.Combine(Path.GetTempPath(), "hideout-game-tests", Guid.NewGuid().ToString("N"));
        Engine = Launch();
    }

    public Engine Engine { get; private set; }
    public ManualClock Clock { get; } = new(new DateTime(2026, 1, 1, 21, 0, 0));
    public string DataDir { get; }
    public List<Uri> OpenedLinks { get; } = [];

    public static MenuHandler Hub => MenuHandler.menuHandler!;
    public static GameManager Game => GameManager.gameManager!;
    public static GameplayHandler InLevel => Hub.gameplayHandler;
    public RecordingAudioDevice Audio => Engine.GetSystem<AudioSystem>().Recorder!;
    public HeadlessMoviePlayer Movies => (HeadlessMoviePlayer)Engine.GetSystem<MovieSystem>().Player;
    public IEnumerable<string> Errors => Engine.Log.Errors.Select(l => l.Text);
    public IEnumerable<string> Messages => Engine.Log.Lines.Where(l => l.Level == LogLevel.Message).Select(l => l.Text);

    Engine Launch()
    {
        ResetGameStatics();
        var engine = new Engine(new EngineSettings
        {
            DataDir = DataDir,
            Identifier = identifier,
            ProductName = GameContent.Identity.ProductName,
            Seed = 1234,
            Online = online,
            LogToConsole = false,
            LogToFile = false,
        }, Clock);
        engine.LinkOpener = uri => { OpenedLinks.Add(uri); return true; };
        GameContent.Register(engine);
        return engine;
    }

    /// <summary>Quits (normally: the prefs are saved; or as a crash: they are not) and launches the game again on the same data.</summary>
    public void Relaunch(bool crash = false)
    {
        if (crash) Engine.Dispose();
        else Engine.Shutdown();
        Engine = Launch();
    }

    public void Boot() => Engine.Boot(GameContent.FirstScene);

    /// <summary>
    /// The player clicks CLOSE on each full-screen ad as soon as it may be closed, as the roads through the menus and
    /// levels expect; the ads' own tests leave the ads to themselves.
    /// </summary>
    public bool ClosesAds { get; set; } = true;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (ClosesAds) CloseAd();
            Clock.Advance(Frame);
            Engine.Step(Frame);
        }
    }

    /// <summary>Steps until the full-screen ad on screen may be closed and closes it, with no game frame after.</summary>
    public void SitOutAd()
    {
        StepUntil(() => Engine.GetSystem<AdOverlay>().Current is null or { CanClose: true }, "the full-screen ad closable");
        CloseAd();
    }

    void CloseAd()
    {
        var ads = Engine.GetSystem<AdOverlay>();
        if (ads.Current is { CanClose: true }) Assert.True(ads.Press(ads.Layout().Close.center));
    }

    /// <summary>Steps until the scaled game time has moved by at least the given seconds; fails when it stands still.</summary>
    public void StepSeconds(double seconds)
    {
        double until = Engine.Time.timeAsDouble + seconds - 1e-9;
        // A full-screen ad holds the game until it is closed.
        int stillFrames = 0;
        while (Engine.Time.timeAsDouble < until)
        {
            double before = Engine.Time.timeAsDouble;
            Step();
            stillFrames = Engine.Time.timeAsDouble == before ? stillFrames + 1 : 0;
            if (stillFrames > 3600) Assert.Fail("game time stood still for a minute: a full-screen ad left open?");
        }
    }

    /// <summary>Steps until the condition holds; fails after a minute of real frames.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        for (int i = 0; i < 3600; i++)
        {
            if (condition()) return;
            Step();
        }
        Assert.Fail($"never reached: {what}");
    }

    /// <summary>From launch to the main menu with its loading overlay closed.</summary>
    public void BootToMainMenu()
    {
        Boot();
        StepUntil(() => MenuHandler.menuHandler.IsAlive() && !Game.isLoading, "the main menu after its overlay");
    }

    /// <summary>From launch into the level of the given index, its overlay closed.</summary>
    public void BootToLevel(int level)
    {
        BootToMainMenu();
        GameConstants.CurrentLevel = level;
        Hub.StartGameplay();
        StepUntil(() => !Game.isLoading, "the level after its overlay");
    }

    /// <summary>A key held for one frame, as the device reports a press.</summary>
    public void Press(KeyCode key)
    {
        var device = Engine.GetSystem<InputSystem>().Device;
        device.SetKey(key, true);
        Step();
        device.SetKey(key, false);
    }

    public static int Count<T>() where T : class => Engine.Current.World.Roots.Sum(r => r.GetComponentsInChildren<T>(includeInactive: true).Length);

    public void Dispose()
    {
        Engine.Dispose();
        try { if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }

    // The game's statics as a fresh process has them, taken when the test assembly loads, before any test runs.
    static readonly (FieldInfo field, object? value)[] initialStatics = InitialStatics();

    static (FieldInfo, object?)[] InitialStatics() =>
        [.. typeof(GameManager).Assembly.GetTypes()
            .Where(t => !t.Name.Contains('<') && !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .Select(f => (f, f.GetValue(null)))];

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void TakeInitialStatics() => _ = initialStatics.Length;

    // Statics live for the process; a launch of the game starts them afresh.
    static void ResetGameStatics()
    {
        foreach (var (field, value) in initialStatics) field.SetValue(null, value);
    }
}
