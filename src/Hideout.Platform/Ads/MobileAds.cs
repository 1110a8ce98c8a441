namespace Hideout.Platform;

/// <summary>Entry of the first ad network's kit. Its callbacks and ad events arrive on the kit's own thread.</summary>
public static class MobileAds
{
    public const string Network = "AdMob";

    public static void Initialize(Action<InitializationStatus> initCompleteAction)
    {
        var status = new InitializationStatus(!Engine.Current.GetSystem<AdServer>().IsOffline);
        Engine.Current.GetSystem<KitThread>().Post(() => initCompleteAction(status));
    }

    /// <summary>For tests: waits until the kit has raised every event due so far.</summary>
    public static bool WaitForEvents(TimeSpan timeout) => Engine.Current.GetSystem<KitThread>().WaitIdle(timeout);
}

/// <summary>What the first network's set-up reports.</summary>
public sealed record InitializationStatus(bool Ready);
