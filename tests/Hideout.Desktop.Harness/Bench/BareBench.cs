/*
 * Times a fixed run of demo scene frames in a real window and prints the figures. Run turns the
 * arguments into options and owns the window; Measure, called while that window is open, loads the
 * resources, draws the frames and collects one time for each; Report prints the summary. DrawFrame
 * is shared by the timed loop and the optional screenshot, so both show the same picture. Scene
 * time comes from the frame number and not from a clock, so a slow machine draws the same frames
 * as a fast one.
 */
using System.Diagnostics;
using System.Numerics;
using Hideout.Desktop.Audio;
using Hideout.Desktop.Fonts;
using Hideout.Desktop.Host;
using Hideout.Desktop.Rendering;
using Raylib_cs;

namespace Hideout.Desktop.Tests.Harness.Bench;

/// <summary>
/// Draws the demo scene with plain Raylib calls and the game's shader, as fast as it goes, and
/// reports frame times: the baseline that the engine-driven renderer is measured against.
/// </summary>
public static class BareBench
{
    const int WindowWidth = 1280;
    const int WindowHeight = 720;
    const float FieldOfView = 60f;

    // Scene time moves a fixed step per frame so every run draws the same frames.
    const float SceneStep = 1f / 60f;

    static readonly Color BoneWhite = new(230, 223, 207, 255);

    public static int Run(string[] args)
    {
        var options = BenchOptions.Parse(args, out var error);
        if (options is null)
        {
            // Bad options end the run with exit code 2 before a window opens.
            Console.Error.WriteLine($"{error} {BenchOptions.Usage}");
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(WindowWidth, WindowHeight, "Hideout bench");
        try
        {
            // The resources Measure loads need the window's graphics context, so they are created
            // and disposed within this call. CloseWindow in the finally block follows their
            // disposal, even when Measure throws.
            Measure(options);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    static void Measure(BenchOptions options)
    {
        // Using declarations are disposed in reverse order, so the materials go before the
        // textures they were built from.
        using var shader = new LightingShader();
        using var meshes = new MeshLibrary();
        using var textures = new TextureLibrary(AssetPaths.Textures, Warn);
        using var materials = new MaterialLibrary(textures);
        using var target = new RenderTargetScaler();
        using var fonts = new FontSet(AssetPaths.Fonts, Warn, Raylib.GetScreenHeight());
        using var audio = new RaylibAudioOutput(Warn);

        var scene = DemoScene.Farmhouse();
        var view = new BenchView(scene, shader, meshes, materials);
        shader.SetQuality(options.Quality);
        target.SetQuality(options.Quality);
        if (options.MusicPath is { } music)
            audio.Play(audio.LoadMusic(music), loop: true);

        var label = $"The farmhouse — bare bench • quality {options.Quality} • {scene.Props.Count} meshes…";
        var times = new double[options.Frames];
        var drawn = 0L;
        var clock = new Stopwatch();
        for (var frame = 0; frame < options.Frames; frame++)
        {
            // Each time covers the audio update, the drawing and EndDrawing with its buffer swap.
            // The drawn count is added after the clock is read.
            clock.Restart();
            audio.Update();
            Raylib.BeginDrawing();
            DrawFrame(view, target, fonts, label, frame * SceneStep);
            Raylib.EndDrawing();
            times[frame] = clock.Elapsed.TotalMilliseconds;
            drawn += view.DrawnCount;
        }

        // The last frame is drawn once more outside the timed loop, so saving it changes neither
        // the times nor the drawn count. With 600 frames it shows second 599/60, about 9.98.
        if (options.ScreenshotPath is { } path)
        {
            // Read back before the swap: after it the back buffer's content is undefined.
            Raylib.BeginDrawing();
            DrawFrame(view, target, fonts, label, (options.Frames - 1) * SceneStep);
            Screenshot.Save(path, Warn);
            Raylib.EndDrawing();
        }

        // Parse accepts only frame counts above zero, so the division is defined; the cast keeps
        // the fraction of the average.
        Report(options, scene, target, audio, FrameStats.Of(times), (double)drawn / options.Frames);
    }

    static void DrawFrame(BenchView view, RenderTargetScaler target, FontSet fonts, string label, float seconds)
    {
        target.Begin();
        // Without the cast the division would be between integers: a 1280 by 720 target would give
        // 1 instead of 1.78.
        view.Draw(seconds, FieldOfView, (float)target.Width / target.Height);
        target.End();
        target.DrawToWindow();

        // The label goes straight to the window after the 3D view has been copied there, so it
        // lies on top and is sized by the window's height, not the target's.
        var scale = FontScale.ForWindowHeight(Raylib.GetScreenHeight());
        var (font, size) = fonts.Get(FontFace.Body, 22);
        Raylib.DrawTextEx(font, label, new Vector2(48f, 48f) * scale, size, 0f, BoneWhite);
    }

    static void Report(BenchOptions options, DemoScene scene, RenderTargetScaler target, RaylibAudioOutput audio, FrameStats stats, double drawnPerFrame)
    {
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        // Typed as FormattableString, the lines stay unformatted until Invariant fills them in
        // below, so decimals have a point whatever the machine's culture.
        FormattableString[] lines =
        [
            $"gl {Rlgl.GetVersion()}, window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, 3D view {target.Width}x{target.Height} (quality {options.Quality})",
            $"scene: {scene.Props.Count} meshes ({drawnPerFrame:F0} drawn a frame after culling), {scene.Lamps.Count} point lights + torch, fog {scene.FogDensity}",
            $"frames: {options.Frames}, {stats.Summary()}",
            $"peak working set: {peak:F1} MB",
            $"audio device: {(audio.IsReady ? "ready" : "unavailable")}",
        ];
        foreach (var line in lines)
            Console.WriteLine(FormattableString.Invariant(line));
        if (options.ScreenshotPath is { } path)
            Console.WriteLine($"screenshot: {Path.GetFullPath(path)}");
    }

    static void Warn(string message) => Console.Error.WriteLine($"warning: {message}");
}
