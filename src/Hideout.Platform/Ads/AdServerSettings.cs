namespace Hideout.Platform;

/// <summary>How the simulated ad server behind both ad kits behaves.</summary>
public sealed record AdServerSettings
{
    /// <summary>Share of requests that get an ad, 0..1.</summary>
    public double FillRate { get; init; } = 1.0;
    /// <summary>Real seconds from a load request to its answer.</summary>
    public double LoadLatency { get; init; } = 1.0;
    /// <summary>Share of loads and shows that fail with an error, 0..1.</summary>
    public double FailureRate { get; init; }
    /// <summary>The server cannot be reached, whatever the device reports.</summary>
    public bool Offline { get; init; }
    /// <summary>Real seconds a video or rewarded ad plays.</summary>
    public double VideoLength { get; init; } = 15.0;
    /// <summary>Real seconds after which a playing video can be skipped.</summary>
    public double SkipAfter { get; init; } = 5.0;
    /// <summary>Real seconds before the video kit tries a failed placement again.</summary>
    public double RetryDelay { get; init; } = 30.0;
    /// <summary>Seeds the server's dice; null takes the engine's seed.</summary>
    public int? Seed { get; init; }

    public static AdServerSettings FromOptions(Options o)
    {
        var s = new AdServerSettings { Offline = o.Flag("ads-offline") };
        if (o.Double("ad-fill") is double fill) s = s with { FillRate = Share("ad-fill", fill) };
        if (o.Double("ad-fail") is double fail) s = s with { FailureRate = Share("ad-fail", fail) };
        if (o.Double("ad-latency") is double latency)
            s = s with { LoadLatency = latency >= 0 ? latency : throw new OptionsException("--ad-latency must not be negative") };
        return s;
    }

    static double Share(string name, double value) =>
        value is >= 0 and <= 1 ? value : throw new OptionsException($"--{name} must be between 0 and 1, not {value}");
}
