namespace Hideout.Desktop.Host;

/// <summary>Summary of measured frame times, in milliseconds.</summary>
public readonly record struct FrameStats(double Min, double Median, double P95, double Max)
{
    public static FrameStats Of(IReadOnlyCollection<double> milliseconds)
    {
        if (milliseconds.Count == 0)
            throw new ArgumentException("There are no frame times to summarise.", nameof(milliseconds));
        var sorted = milliseconds.Order().ToArray();
        var middle = sorted.Length / 2;
        var median = sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
        // Nearest rank: the smallest time that at least 95 % of the frames do not exceed.
        var p95 = sorted[(int)Math.Ceiling(0.95 * sorted.Length) - 1];
        return new FrameStats(sorted[0], median, p95, sorted[^1]);
    }

    /// <summary>One line shared by both benches, so their reports stay comparable.</summary>
    public string Summary() => FormattableString.Invariant(
        $"whole frame ms: min {Min:F2}  median {Median:F2}  p95 {P95:F2}  max {Max:F2}");
}
