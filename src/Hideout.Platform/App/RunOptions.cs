namespace Hideout.Platform;

/// <summary>How long an unattended run lasts and how it steps; one reading for headless and window runs.</summary>
public sealed record RunOptions
{
    /// <summary>Frames to run before quitting normally; null runs until the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Seconds each frame steps the engine by; null steps by the real frame time.</summary>
    public double? FixedDelta { get; init; }

    public static RunOptions From(Options options) => new()
    {
        Frames = options.Int("frames", 1, int.MaxValue),
        FixedDelta = options.Double("fixed-delta") is { } delta
            ? delta > 0 ? delta : throw new OptionsException($"--fixed-delta must be above 0, not {delta}")
            : null,
    };
}
