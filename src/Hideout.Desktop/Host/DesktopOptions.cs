using Hideout.Platform;

namespace Hideout.Desktop.Host;

/// <summary>How the desktop window runs: its size and mode, and the settings of unattended runs.</summary>
public sealed record DesktopOptions
{
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 180;
    // Beyond what any screen and GPU texture can hold.
    const int MaximumSize = 16384;

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool Vsync { get; init; } = true;

    /// <summary>The frame budget and the fixed delta, read as a headless run reads them.</summary>
    public RunOptions Run { get; init; } = new();

    /// <summary>Where the last frame is written as PNG when the run ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Prints frame times, start-up time and peak memory when the run ends.</summary>
    public bool Bench { get; init; }

    /// <summary>Takes the desktop's options; the caller still rejects the ones nobody asked for.</summary>
    public static DesktopOptions From(Options options) => new()
    {
        Width = options.Int("width", MinimumWidth, MaximumSize) ?? 1280,
        Height = options.Int("height", MinimumHeight, MaximumSize) ?? 720,
        Fullscreen = options.Flag("fullscreen"),
        Vsync = !options.Flag("no-vsync"),
        Run = RunOptions.From(options),
        ScreenshotPath = options.String("screenshot") is { } path ? Screenshot.Writable(path) : null,
        Bench = options.Flag("bench"),
    };

    /// <summary>The window no larger than the screen, saying so when it shrinks.</summary>
    public DesktopOptions FitTo(int screenWidth, int screenHeight, Action<string> say)
    {
        if (Width <= screenWidth && Height <= screenHeight) return this;
        var fitted = this with { Width = Math.Min(Width, screenWidth), Height = Math.Min(Height, screenHeight) };
        say($"the window {Width}x{Height} does not fit the screen ({screenWidth}x{screenHeight}); it opens at {fitted.Width}x{fitted.Height}");
        return fitted;
    }
}
