using Hideout.Content;
using Hideout.Desktop.Host;
using Hideout.Platform;

namespace Hideout;

public static class Program
{
    public static int Main(string[] args)
    {
        EngineSettings settings;
        AdServerSettings ads;
        Action<Engine> run;
        try
        {
            var options = new Options(args);
            settings = EngineSettings.FromOptions(options, GameContent.Identity);
            ads = AdServerSettings.FromOptions(options);
            run = options.Flag("headless") ? Headless(options) : Desktop(DesktopOptions.From(options));
            options.RejectUnknown();
        }
        catch (OptionsException e)
        {
            Console.Error.WriteLine($"hideout: {e.Message}");
            return 2;
        }

        using var engine = new Engine(settings);
        engine.GetSystem<AdServer>().Settings = ads;
        GameContent.Register(engine);
        run(engine);
        return 0;
    }

    /// <summary>No window: a fixed delta and a frame budget, for tests and servers.</summary>
    static Action<Engine> Headless(Options options)
    {
        int frames = options.Int("frames") ?? 600;
        double delta = options.Double("fixed-delta") ?? 1.0 / 60.0;
        return engine =>
        {
            engine.Boot(GameContent.FirstScene);
            HeadlessRunner.Run(engine, frames, delta);
        };
    }

    static Action<Engine> Desktop(DesktopOptions desktop) =>
        engine => DesktopHost.Run(engine, desktop, () => engine.Boot(GameContent.FirstScene));
}
