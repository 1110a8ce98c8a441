namespace Hideout.Platform;

/// <summary>
/// The simulated ad server both ad kits talk to. A request is answered in the frame loop once the load latency
/// of real time has passed, its outcome drawn then from seeded dice.
/// </summary>
public sealed class AdServer : ILateFrameSystem
{
    public const string NoFill = "No fill";
    public const string ServerError = "Internal error";
    public const string Unreachable = "Network error: the ad server cannot be reached";

    readonly List<AdLoad> loads = [];
    AdServerSettings settings = new();
    System.Random dice = new(Engine.Current.Settings.Seed);

    public AdServerSettings Settings
    {
        get => settings;
        set
        {
            settings = value;
            dice = new System.Random(value.Seed ?? Engine.Current.Settings.Seed);
        }
    }

    public bool IsOffline => settings.Offline || Application.internetReachability == NetworkReachability.NotReachable;

    /// <summary>Asks for an ad; <paramref name="answered"/> runs on the main thread with null or an error.</summary>
    internal AdLoad Request(Action<string?> answered, double extraDelay = 0)
    {
        var load = new AdLoad(settings.LoadLatency + extraDelay, answered);
        loads.Add(load);
        return load;
    }

    /// <summary>Why a loaded ad cannot be shown now, or null when it can.</summary>
    internal string? ShowFailure() => IsOffline ? Unreachable : Fails() ? ServerError : null;

    string? Outcome() => IsOffline ? Unreachable
        : Fails() ? ServerError
        : dice.NextDouble() >= settings.FillRate ? NoFill
        : null;

    bool Fails() => settings.FailureRate > 0 && dice.NextDouble() < settings.FailureRate;

    public void LateFrame(float dt, float unscaledDt)
    {
        foreach (var load in loads.ToArray())
        {
            load.Remaining -= unscaledDt;
            if (load.Remaining > 1e-9 && !load.Cancelled) continue;
            loads.Remove(load);
            if (!load.Cancelled) load.Answered(Outcome());
        }
    }
}
