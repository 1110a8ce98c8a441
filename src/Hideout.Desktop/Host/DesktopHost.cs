using System.Diagnostics;
using Hideout.Platform;
using Raylib_cs;

namespace Hideout.Desktop.Host;

/// <summary>
/// Runs the engine in a desktop window: one engine step per drawn frame, until the window is closed,
/// the game quits or the frame budget is spent, then a normal quit that saves the prefs.
/// </summary>
public static class DesktopHost
{
    /// <param name="boot">Loads the first scene, once the devices are plugged in.</param>
    public static void Run(Engine engine, DesktopOptions options, Action boot)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (options.Vsync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(options.Width, options.Height, engine.Settings.ProductName);
        try
        {
            // Escape is the game's back key, not a way out.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(DesktopOptions.MinimumWidth, DesktopOptions.MinimumHeight);
            if (options.Fullscreen)
                Raylib.ToggleBorderlessWindowed();
            using var devices = new DeviceSet(engine, waitForMovieFrames: options.Run.FixedDelta is not null);
            boot();
            RunFrames(engine, devices, options);
        }
        finally
        {
            Raylib.CloseWindow();
            // Progress is kept also when a frame threw.
            engine.Shutdown();
        }
    }

    static void RunFrames(Engine engine, DeviceSet devices, DesktopOptions options)
    {
        var bench = options.Bench ? new BenchRecorder() : null;
        var clock = Stopwatch.StartNew();
        var previous = clock.Elapsed;
        for (var frame = 0; frame < (options.Run.Frames ?? int.MaxValue) && !engine.QuitRequested && !Raylib.WindowShouldClose(); frame++)
        {
            var start = clock.Elapsed;
            // Borderless rather than a video-mode change: the desktop stays as it is and switching is instant.
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                Raylib.ToggleBorderlessWindowed();
            devices.BeforeStep();
            engine.Step(options.Run.FixedDelta ?? (start - previous).TotalSeconds);
            previous = start;
            Raylib.BeginDrawing();
            devices.Draw();
            Raylib.EndDrawing();
            bench?.FrameDrawn(clock.Elapsed - start);
        }

        if (options.ScreenshotPath is { } path)
        {
            // The back buffer is undefined after a swap, so the last frame is drawn once more and read before its swap.
            Raylib.BeginDrawing();
            devices.Draw();
            Screenshot.Save(path, engine.Log.Warning);
            Raylib.EndDrawing();
        }
        var (width, height) = devices.ViewSize;
        bench?.Print(Console.Out, $"gl {Rlgl.GetVersion()}, window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, "
            + $"3D view {width}x{height}, quality {QualitySettings.GetQualityLevel()}, {devices.DrawnMeshes} meshes drawn in the last frame");
    }
}
