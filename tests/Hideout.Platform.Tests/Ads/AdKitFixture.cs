using System.Collections.Concurrent;

namespace Hideout.Platform.Tests.Ads;

/// <summary>A headless engine with the ad server set up as a test needs it, and a journal of ad events.</summary>
public sealed class AdKitFixture : IDisposable
{
    public static readonly TimeSpan Bounded = TimeSpan.FromSeconds(5);

    public AdKitFixture(AdServerSettings? settings = null)
    {
        Server.Settings = settings ?? new AdServerSettings { LoadLatency = 0.5, VideoLength = 10, SkipAfter = 3, RetryDelay = 20 };
    }

    public TestEngine Test { get; } = new();
    public AdServer Server => Test.Engine.GetSystem<AdServer>();
    public AdOverlay Overlay => Test.Engine.GetSystem<AdOverlay>();
    public int MainThread { get; } = Environment.CurrentManagedThreadId;

    /// <summary>Events in the order the kit raised them, with the thread each came on.</summary>
    public ConcurrentQueue<(string what, int thread)> Events { get; } = new();

    public IEnumerable<string> Names => Events.Select(e => e.what);

    public void Note(string what) => Events.Enqueue((what, Environment.CurrentManagedThreadId));

    /// <summary>Steps real seconds of frames, then lets the kit's thread raise what became due.</summary>
    public void Pass(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / TestEngine.Frame - 1e-6);
        Test.Step(frames);
        Assert.True(MobileAds.WaitForEvents(Bounded), "the first ad kit's thread did not settle");
    }

    /// <summary>An interstitial or rewarded ad whose events go into the journal.</summary>
    public T Watch<T>(T ad) where T : FullScreenAd
    {
        WatchCommon(ad);
        ad.OnAdFailedToShow += (_, e) => Note("failed to show: " + e.Message);
        ad.OnAdDidRecordImpression += (_, _) => Note("impression");
        if (ad is RewardedAd rewarded) rewarded.OnUserEarnedReward += (_, r) => Note($"reward {r.Type} {r.Amount}");
        return ad;
    }

    public void WatchCommon(MobileAd ad)
    {
        ad.OnAdLoaded += (_, _) => Note("loaded");
        ad.OnAdFailedToLoad += (_, e) => Note("failed to load: " + e.Message);
        ad.OnAdOpening += (_, _) => Note("opening");
        ad.OnAdClosed += (_, _) => Note("closed");
        ad.OnPaidEvent += (_, v) => Note($"paid {v.CurrencyCode}");
    }

    public void Dispose()
    {
        MobileAds.WaitForEvents(Bounded);
        Test.Dispose();
    }
}
