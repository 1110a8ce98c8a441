/*
 * Turns the command line into one run of the game and an exit code. Main first reads the options
 * into settings and picks a run delegate from Headless or Window, before any engine exists. It
 * then takes the data folder's lock, builds the engine, registers the content and calls the
 * delegate, which boots the first scene. The exit code is 0 after a normal run or the help text, 1
 * when the display or the data folder cannot be had, and 2 for bad options.
 */
using Hideout.Content;
using Hideout.Desktop.Host;
using Hideout.Platform;

namespace Hideout;

public static class Program
{
    const string Usage = """
        usage: hideout [options]

          --width W, --height H     window size (default 1280 x 720; at most the screen)
          --fullscreen              borderless fullscreen (F11 switches while playing)
          --no-vsync                do not wait for the display's refresh
          --data-dir PATH           where prefs, the log and usage events live (also HIDEOUT_DATA_DIR)
          --app-id ID               the application identifier (default com.drovak.hideout)
          --online, --offline       force internet reachability instead of asking the system
          --seed N                  seed of the game's random numbers
          --frames N                run N frames, then quit normally
          --fixed-delta S           step the game by S seconds a frame
          --screenshot PATH         write the last frame as a PNG
          --bench                   print frame-time figures at the end
          --headless                run without a window (600 frames unless --frames)
          --ad-fill F               share of ad requests that get an ad, 0 to 1 (default 1)
          --ad-fail F               share of ad loads and shows that fail, 0 to 1 (default 0)
          --ad-latency S            seconds from an ad request to its answer (default 1)
          --ads-offline             the ad networks cannot be reached
          --help                    print this and exit
        """;

    public static int Main(string[] args)
    {
        EngineSettings settings;
        AdServerSettings ads;
        Action<Engine> run;
        try
        {
            var options = new Options(args);
            // Answered before the other settings are read, so help needs neither a display nor the
            // data folder.
            if (options.Flag("help"))
            {
                Console.WriteLine(Usage);
                return 0;
            }
            settings = EngineSettings.FromOptions(options, GameContent.Identity);
            ads = AdServerSettings.FromOptions(options);
            var headless = options.Flag("headless");
            // Exactly one of runOptions and desktop is non-null, which is what lets the null test
            // on desktop below vouch for runOptions.
            var runOptions = headless ? RunOptions.From(options) : null;
            var desktop = headless ? null : DesktopOptions.From(options);
            options.RejectUnknown();
            if (desktop is null) run = Headless(runOptions!);
            else if (Window(desktop) is { } window) run = window;
            else return 1;
        }
        catch (OptionsException e)
        {
            return Fail(e.Message, 2);
        }

        DataFolderLock folderLock;
        try
        {
            folderLock = DataFolderLock.Acquire(settings.DataDir);
        }
        catch (DataFolderException e)
        {
            return Fail(e.Message, 1);
        }
        // Disposal runs in reverse order: the signal hook, the engine, then the lock, so the
        // folder stays locked until the engine has been disposed.
        using (folderLock)
        using (var engine = new Engine(settings))
        using (new QuitOnSignals(engine))
        {
            // Set before the content is registered and the first scene boots, so ad requests made
            // from the scene already meet these settings.
            engine.GetSystem<AdServer>().Settings = ads;
            GameContent.Register(engine);
            run(engine);
        }
        return 0;
    }

    static int Fail(string message, int code)
    {
        Console.Error.WriteLine($"hideout: {message}");
        return code;
    }

    /// <summary>No window: a fixed delta and a frame budget, for tests and servers.</summary>
    static Action<Engine> Headless(RunOptions options) => engine =>
    {
        engine.Boot(GameContent.FirstScene);
        // With neither option given, 600 frames of 1/60 s step the game through 10 seconds.
        HeadlessRunner.Run(engine, options.Frames ?? 600, options.FixedDelta ?? 1.0 / 60.0);
    };

    /// <summary>The window run, or null (said on the error stream) when there is no display to open it on.</summary>
    static Action<Engine>? Window(DesktopOptions desktop)
    {
        if (DisplayCheck.Problem(out var screen) is { } problem)
        {
            // The returned code is dropped here; the null below makes Main return 1.
            Fail($"cannot open the window: {problem}; {DisplayCheck.Advice}", 1);
            return null;
        }
        // The pattern does not match a null screen, and the requested size then stands.
        if (screen is var (width, height))
            desktop = desktop.FitTo(width, height, message => Console.Error.WriteLine($"hideout: {message}"));
        // The boot is handed over as a callback, so DesktopHost decides when the first scene
        // starts.
        return engine => DesktopHost.Run(engine, desktop, () => engine.Boot(GameContent.FirstScene));
    }
}
