namespace Hideout.Platform;

/// <summary>Runs the engine without a window: a fixed delta, a frame budget, then a normal quit.</summary>
public static class HeadlessRunner
{
    public static void Run(Engine engine, int frames, double delta)
    {
        try
        {
            for (int i = 0; i < frames && !engine.QuitRequested; i++) engine.Step(delta);
        }
        finally
        {
            // Progress is kept also when a step threw.
            engine.Shutdown();
        }
    }
}
