using Hideout.Platform;

namespace Hideout.Desktop.Host;

/// <summary>How the desktop window runs: its size and mode, and the settings of unattended runs.</summary>
public sealed record DesktopOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool Vsync { get; init; } = true;

    /// <summary>Frames to run before quitting normally; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Seconds the engine is stepped by each frame; null steps by the real frame time.</summary>
    public double? FixedDelta { get; init; }

    /// <summary>Where the last frame is written as PNG when the run ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Prints frame times, start-up time and peak memory when the run ends.</summary>
    public bool Bench { get; init; }

    /// <summary>Takes the desktop's options; the caller still rejects the ones nobody asked for.</summary>
    public static DesktopOptions From(Options options) => new()
    {
        Width = Positive(options, "width") ?? 1280,
        Height = Positive(options, "height") ?? 720,
        Fullscreen = options.Flag("fullscreen"),
        Vsync = !options.Flag("no-vsync"),
        Frames = Positive(options, "frames"),
        FixedDelta = options.Double("fixed-delta") is { } delta
            ? delta > 0 ? delta : throw new OptionsException($"--fixed-delta must be above 0, not {delta}")
            : null,
        ScreenshotPath = options.String("screenshot"),
        Bench = options.Flag("bench"),
    };

    private static int? Positive(Options options, string name) => options.Int(name) is { } value
        ? value > 0 ? value : throw new OptionsException($"--{name} must be above 0, not {value}")
        : null;
}
