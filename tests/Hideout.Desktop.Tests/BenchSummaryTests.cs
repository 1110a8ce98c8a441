using System.Globalization;
using Hideout.Desktop.Host;
using Hideout.Desktop.Tests.Harness.Bench;

namespace Hideout.Desktop.Tests;

public class BenchSummaryTests
{
    /// <summary>
    /// An even count takes the mean of the middle two as its median: 1, 2, 3, 4 gives (2 + 3) / 2 =
    /// 2.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5.0 }, 5.0, 5.0, 5.0, 5.0)]
    [InlineData(new[] { 3.0, 1.0, 2.0 }, 1.0, 2.0, 3.0, 3.0)]
    [InlineData(new[] { 4.0, 1.0, 3.0, 2.0 }, 1.0, 2.5, 4.0, 4.0)]
    public void Frame_times_are_summed_up_in_any_order(double[] times, double min, double median, double p95, double max) =>
        Assert.Equal(new FrameStats(min, median, p95, max), FrameStats.Of(times));

    /// <summary>
    /// For 20 values the rank is 0.95 * 20 = 19, so the result is the 19th smallest, not the
    /// maximum and not a value between two samples. The input is reversed to show that it gets
    /// sorted; an empty one must throw.
    /// </summary>
    [Fact]
    public void The_95th_percentile_is_the_nearest_rank()
    {
        var stats = FrameStats.Of(Enumerable.Range(1, 20).Select(ms => (double)ms).Reverse().ToArray());

        Assert.Equal(new FrameStats(1, 10.5, 19, 20), stats);
        Assert.Throws<ArgumentException>(() => FrameStats.Of([]));
    }

    [Fact]
    public void The_summary_reads_the_same_in_every_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes decimals with a comma, so a summary formatted by the current culture
            // would fail here. The finally block restores the culture even then, to keep it from
            // leaking into other tests.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("whole frame ms: min 1.00  median 2.50  p95 4.25  max 4.25", new FrameStats(1, 2.5, 4.25, 4.25).Summary());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Without_options_the_bare_bench_runs_its_default()
    {
        Assert.Equal(BenchOptions.Default, BenchOptions.Parse([], out var error));
        Assert.Null(error);
    }

    [Fact]
    public void Every_bench_option_reaches_its_setting() =>
        Assert.Equal(
            new BenchOptions(30, 0, "/tmp/s.png", "/tmp/m.ogg"),
            BenchOptions.Parse(["--frames", "30", "--quality", "0", "--screenshot", "/tmp/s.png", "--music", "/tmp/m.ogg"], out _));

    /// <summary>
    /// The value "+5" is refused although int.Parse would accept it by default. A stray word in an
    /// option's place is reported together with the word after it, as in the last case.
    /// </summary>
    [Theory]
    [InlineData("--frames needs a value.", "--frames")]
    [InlineData("Cannot use --frames 0.", "--frames", "0")]
    [InlineData("Cannot use --frames +5.", "--frames", "+5")]
    [InlineData("Cannot use --quality 3.", "--quality", "3")]
    [InlineData("Cannot use --quality -1.", "--quality", "-1")]
    [InlineData("Cannot use --fast yes.", "--fast", "yes")]
    [InlineData("Cannot use 30 --quality.", "30", "--quality")]
    public void A_wrong_bench_option_is_named(string message, params string[] args)
    {
        Assert.Null(BenchOptions.Parse(args, out var error));
        Assert.Equal(message, error);
    }
}
