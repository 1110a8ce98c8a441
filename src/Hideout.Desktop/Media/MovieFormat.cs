using System.Globalization;

namespace Hideout.Desktop.Media;

/// <summary>A movie's picture size and frame rate, as ffprobe reports them.</summary>
public readonly record struct MovieFormat(int Width, int Height, int RateNumerator, int RateDenominator)
{
    // Keeps a hostile or broken file from asking for giant frame buffers.
    public const int MaxSide = 4096;
    public const double MaxFramesPerSecond = 240;

    /// <summary>The ffprobe arguments whose output <see cref="FromProbe"/> reads.</summary>
    public static IReadOnlyList<string> ProbeArguments { get; } =
    [
        "-v", "error",
        "-select_streams", "v:0",
        "-show_entries", "stream=width,height,r_frame_rate",
        "-of", "default=noprint_wrappers=1",
    ];

    public double FramesPerSecond => (double)RateNumerator / RateDenominator;

    public int FrameBytes => Width * Height * 4;

    /// <summary>Frame rate in ffmpeg's own "num/den" notation.</summary>
    public string Rate => string.Create(CultureInfo.InvariantCulture, $"{RateNumerator}/{RateDenominator}");

    /// <summary>
    /// Reads "width=…", "height=…" and "r_frame_rate=num/den" lines, each exactly once and
    /// nothing else; null when the output is anything but that or the values are out of range.
    /// </summary>
    public static MovieFormat? FromProbe(string output)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in output.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0))
        {
            var equals = line.IndexOf('=');
            if (equals <= 0 || !values.TryAdd(line[..equals], line[(equals + 1)..]))
                return null;
        }
        if (values.Count != 3
            || !values.TryGetValue("width", out var width) || !TryParseSide(width, out var w)
            || !values.TryGetValue("height", out var height) || !TryParseSide(height, out var h)
            || !values.TryGetValue("r_frame_rate", out var rate) || !TryParseRate(rate, out var num, out var den))
            return null;
        return new MovieFormat(w, h, num, den);
    }

    static bool TryParseSide(string text, out int side) =>
        TryParsePositive(text, out side) && side <= MaxSide;

    static bool TryParseRate(string text, out int numerator, out int denominator)
    {
        (numerator, denominator) = (0, 0);
        var parts = text.Split('/');
        return parts.Length == 2
            && TryParsePositive(parts[0], out numerator)
            && TryParsePositive(parts[1], out denominator)
            && (double)numerator / denominator <= MaxFramesPerSecond;
    }

    static bool TryParsePositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
