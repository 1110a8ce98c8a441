/*
 * Turns the bench's arguments into an immutable record. Parse starts from Default and reads name
 * and value pairs from left to right, each accepted pair giving a changed copy, so a repeated
 * option keeps its last value. The first unusable pair ends parsing with null and a message.
 */
using System.Globalization;
using Hideout.Desktop.Rendering;

namespace Hideout.Desktop.Tests.Harness.Bench;

/// <summary>Command line of the bare bench.</summary>
public sealed record BenchOptions(int Frames, int Quality, string? ScreenshotPath, string? MusicPath)
{
    public const string Usage = "options: [--frames N] [--quality 0|1|2] [--screenshot PATH] [--music PATH]";

    public static BenchOptions Default { get; } = new(600, QualityLevels.Highest, null, null);

    /// <returns>The options, or null with <paramref name="error"/> telling what was wrong.</returns>
    public static BenchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = Default;
        // An odd argument count leaves the last name with a null value, which the switch's first
        // arm rejects whatever the name is.
        for (var i = 0; i < args.Count; i += 2)
        {
            var name = args[i];
            var value = i + 1 < args.Count ? args[i + 1] : null;
            BenchOptions? next = (name, value) switch
            {
                (_, null) => null,
                ("--frames", { } text) when TryNumber(text, out var frames) && frames > 0 => options with { Frames = frames },
                ("--quality", { } text) when TryNumber(text, out var quality) && quality <= QualityLevels.Highest => options with { Quality = quality },
                ("--screenshot", { } path) => options with { ScreenshotPath = path },
                ("--music", { } path) => options with { MusicPath = path },
                // It keeps no data; taken so that the window tests start it as they start the game.
                ("--data-dir", _) => options,
                _ => null,
            };
            // A failed guard also ends here: "--frames 0" is a number but not above zero, so it
            // gives "Cannot use --frames 0."
            if (next is null)
            {
                error = value is null ? $"{name} needs a value." : $"Cannot use {name} {value}.";
                return null;
            }
            options = next;
        }
        error = null;
        return options;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "-1" fails here and quality needs no lower bound
    /// check; a number too big for int fails too.
    /// </summary>
    static bool TryNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);
}
