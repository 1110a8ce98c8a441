using Hideout;
using Hideout.Content;
using Hideout.Desktop.Host;
using Hideout.Desktop.Tests.Harness;
using Hideout.Desktop.Tests.Harness.Bench;
using Hideout.Platform;

// Runs the desktop host on prepared scenes for the desktop tests and the benchmarks:
//   splash [options] the game, quitting one second into the splash movie once it shows
//   level [options]  the game, straight into a level once the main menu is up (--level N, default 1;
//                    --last-wave jumps to its last wave once the countdown runs; --time-next completes it,
//                    presses Next and prints how long the following level took to come up)
//   pause [options]  the same, then the pause button two seconds in (the pause advertisement shows)
//   screen --steps a,b,... [options]  the game walked to a screen by the steps of ScreenScript
//   demo [options]   the level-sized demo scene, driven through the engine (--quality 0|1|2)
//   bare [options]   the same scene drawn by plain Raylib calls (BareBench)
//   compass [options] cubes and widgets placed to show left, right and up on the screen
//   show [options] --show WHAT [--level N] [--after S]  one figure or scene for a screenshot (see ShowStarter)
// Options are the game's desktop options (--frames, --fixed-delta, --screenshot, --bench, ...).
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: Hideout.Desktop.Harness splash|level|pause|screen|demo|bare|compass|show [options]");
    return 2;
}
if (args[0] == "bare")
    return BareBench.Run(args[1..]);

Options options;
EngineSettings settings;
DesktopOptions desktop;
int? quality;
string[] steps;
(string what, int level, float after)? show = null;
try
{
    options = new Options(args[1..]);
    settings = EngineSettings.FromOptions(options, GameContent.Identity);
    desktop = DesktopOptions.From(options);
    quality = options.Int("quality");
    steps = options.String("steps")?.Split(',') ?? [];
    LevelChoice.Read(options);
    NextTiming.Read(options);
    if (args[0] == "show")
        show = (options.String("show") ?? "", options.Int("level") ?? 0, (float)(options.Double("after") ?? 3.0));
    options.RejectUnknown();
}
catch (OptionsException e)
{
    Console.Error.WriteLine($"harness: {e.Message}");
    return 2;
}

using var engine = new Engine(settings);
var watchMovies = false;
switch (args[0])
{
    case "splash":
        GameContent.Register(engine);
        watchMovies = true;
        break;
    case "level":
    case "pause":
    case "show":
        GameContent.Register(engine);
        bool pause = args[0] == "pause";
        engine.Scenes.Register(SceneIndex.Splash, "Splash", scene =>
        {
            SplashSceneBuilder.Build(scene);
            if (show is { } shown) scene.Add(ShowStarter.Object(shown.what, shown.level, shown.after));
            else scene.Add(new GameObject("LevelStarter", typeof(LevelStarter)));
            LevelChoice.AddTo(scene);
            NextTiming.AddTo(scene);
            if (quality is not null) scene.Add(new GameObject("QualityHold", typeof(QualityHold)));
            if (pause) scene.Add(new GameObject("PauseStarter", typeof(PauseStarter)));
        });
        break;
    case "screen":
        GameContent.Register(engine);
        engine.Scenes.Register(SceneIndex.Splash, "Splash", scene =>
        {
            SplashSceneBuilder.Build(scene);
            var script = new GameObject("ScreenScript", typeof(ScreenScript));
            script.GetComponent<ScreenScript>()!.steps = steps;
            scene.Add(script);
        });
        break;
    case "demo":
        engine.Scenes.Register(0, "Farmhouse", DemoLevel.Build);
        break;
    case "compass":
        engine.Scenes.Register(0, "Compass", Compass.Build);
        break;
    default:
        Console.Error.WriteLine($"harness: unknown mode {args[0]}");
        return 2;
}
DesktopHost.Run(engine, desktop, () =>
{
    QualityHold.Wanted = quality;
    if (quality is { } level)
        QualitySettings.SetQualityLevel(level);
    if (watchMovies)
    {
        var movies = engine.GetSystem<MovieSystem>();
        movies.Player = new MovieWatch(movies.Player);
    }
    engine.Boot(0);
});
return 0;
