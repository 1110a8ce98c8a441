using Hideout.Content;
using Hideout.Platform;

namespace Hideout;

public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        EngineSettings settings;
        bool headless;
        int frames;
        double delta;
        try
        {
            options = new Options(args);
            settings = EngineSettings.FromOptions(options);
            headless = options.Flag("headless");
            frames = options.Int("frames") ?? (headless ? 600 : int.MaxValue);
            delta = options.Double("fixed-delta") ?? 1.0 / 60.0;
            options.RejectUnknown();
        }
        catch (OptionsException e)
        {
            Console.Error.WriteLine($"hideout: {e.Message}");
            return 2;
        }

        using var engine = new Engine(settings);
        GameContent.Register(engine);
        engine.Boot(GameContent.FirstScene);
        HeadlessRunner.Run(engine, frames, delta);
        return 0;
    }
}
