/*
 * Tests the ad kit that raises its events on a thread of its own, from loading through showing to
 * closing or destroying an ad. Each test watches an ad through the fixture, which journals event
 * names with their thread, then drives time with Pass and reads the journal. Pass both steps the
 * frames and waits for the kit's thread, so the journal is settled when it returns. Calls such as
 * Show and Close therefore need at least one more frame of Pass before their events can be
 * asserted.
 */
namespace Hideout.Platform.Tests.Ads;

public class FirstNetworkKitTests
{
    static readonly AdRequest Request = new AdRequest().AddKeyword("test");

    [Fact]
    public void Load_events_arrive_on_the_kits_own_thread_after_the_latency()
    {
        using var f = new AdKitFixture();
        var ad = f.Watch(new InterstitialAd("unit"));

        ad.LoadAd(Request);
        // 0.4 s is short of the 0.5 s latency; the further 0.15 s makes 0.55 s and crosses it.
        f.Pass(0.4);
        Assert.False(ad.IsLoaded());
        Assert.Empty(f.Events);

        f.Pass(0.15);
        Assert.True(ad.IsLoaded());
        var (what, thread) = Assert.Single(f.Events);
        Assert.Equal("loaded", what);
        Assert.NotEqual(f.MainThread, thread);
    }

    /// <summary>
    /// A null error stands for a successful load. The failing rows differ from the first in a
    /// single setting, so each error is tied to its own cause.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.0, false, null)]
    [InlineData(0.0, 0.0, false, AdServer.NoFill)]
    [InlineData(1.0, 1.0, false, AdServer.ServerError)]
    [InlineData(1.0, 0.0, true, AdServer.Unreachable)]
    public void The_server_fills_fails_or_cannot_be_reached_as_set(double fill, double fail, bool offline, string? error)
    {
        using var f = new AdKitFixture(new AdServerSettings { FillRate = fill, FailureRate = fail, Offline = offline, LoadLatency = 0 });
        var ad = f.Watch(new RewardedAd("unit"));

        ad.LoadAd(Request);
        f.Pass(TestEngine.Frame);

        Assert.Equal(error is null, ad.IsLoaded());
        Assert.Equal([error is null ? "loaded" : "failed to load: " + error], f.Names);
    }

    [Fact]
    public void The_same_seed_draws_the_same_fills()
    {
        // Each call builds a fresh engine and server from seed 7, so the draws start over instead
        // of continuing the earlier sequence.
        string Draws()
        {
            using var f = new AdKitFixture(new AdServerSettings { FillRate = 0.5, LoadLatency = 0, Seed = 7 });
            var ads = Enumerable.Range(0, 12).Select(i => new InterstitialAd($"unit{i}")).ToList();
            ads.ForEach(a => a.LoadAd(Request));
            f.Pass(TestEngine.Frame);
            return string.Concat(ads.Select(a => a.IsLoaded() ? '1' : '0'));
        }

        string first = Draws();
        Assert.Equal(first, Draws());
        // Without both outcomes present, a server that filled all requests or none would pass the
        // equality check as well.
        Assert.Contains('0', first);
        Assert.Contains('1', first);
    }

    [Fact]
    public void A_shown_interstitial_covers_the_screen_is_spent_and_closes_at_once()
    {
        using var f = new AdKitFixture();
        var ad = f.Watch(new InterstitialAd("unit"));
        ad.LoadAd(Request);
        f.Pass(0.6);

        ad.Show();
        f.Pass(TestEngine.Frame);

        var shown = f.Overlay.Current!;
        Assert.Equal((MobileAds.Network, AdFormat.Interstitial, "unit"), (shown.Network, shown.Format, shown.AdUnit));
        Assert.True(shown.CanClose);
        // Showing uses the ad up, so it reads as not loaded even while it is still on screen.
        Assert.False(ad.IsLoaded());
        Assert.True(f.Overlay.Close());
        f.Pass(TestEngine.Frame);
        Assert.Null(f.Overlay.Current);
        Assert.Equal(["loaded", "opening", "impression", "paid USD", "closed"], f.Names);
        Assert.All(f.Events, e => Assert.NotEqual(f.MainThread, e.thread));
    }

    [Theory]
    [InlineData(false, new[] { "opening", "impression", "paid USD", "reward Reward 1", "closed" })]
    [InlineData(true, new[] { "opening", "impression", "paid USD", "closed" })]
    public void A_rewarded_ad_rewards_only_when_played_to_its_end(bool skip, string[] events)
    {
        using var f = new AdKitFixture();
        var ad = f.Watch(new RewardedAd("unit"));
        ad.LoadAd(Request);
        f.Pass(0.6);
        ad.Show();

        // At 2.9 s the ad is just short of SkipAfter, so it can be neither skipped nor closed.
        f.Pass(2.9);
        Assert.False(f.Overlay.Skip());
        Assert.False(f.Overlay.Close());
        if (skip)
        {
            // 2.9 + 0.2 = 3.1 s passes the skip point but not the end, so no reward is due.
            f.Pass(0.2);
            Assert.True(f.Overlay.Skip());
        }
        else
        {
            // 2.9 + 7.2 = 10.1 s passes the video length of 10. From then on skipping is refused
            // and closing is the way out.
            f.Pass(7.2);
            Assert.Equal(0, f.Overlay.Current!.Countdown);
            Assert.False(f.Overlay.Skip());
            Assert.True(f.Overlay.Close());
        }
        f.Pass(TestEngine.Frame);

        // The first journal entry is "loaded" from the set-up above, which the expected rows leave
        // out.
        Assert.Equal(events, f.Names.Skip(1));
    }

    [Theory]
    [InlineData(false, "failed to show: The ad has not loaded")]
    [InlineData(true, "failed to show: Another ad is on screen")]
    public void A_show_that_cannot_happen_reports_failed_to_show(bool loadedBehindAnotherAd, string report)
    {
        using var f = new AdKitFixture();
        // This ad is not watched, so its own loading and opening stay out of the journal and the
        // last entry belongs to the ad under test.
        var other = new InterstitialAd("other");
        other.LoadAd(Request);
        var ad = f.Watch(new RewardedAd("unit"));
        if (loadedBehindAnotherAd) ad.LoadAd(Request);
        f.Pass(0.6);
        if (loadedBehindAnotherAd) other.Show();

        ad.Show();
        f.Pass(TestEngine.Frame);

        Assert.Equal(report, f.Names.Last());
        // A show refused because another ad is on screen does not use up the loaded ad; it can be
        // shown later.
        Assert.Equal(loadedBehindAnotherAd, ad.IsLoaded());
    }

    [Fact]
    public void A_destroyed_ad_hears_nothing_of_its_load()
    {
        using var f = new AdKitFixture();
        var ad = f.Watch(new InterstitialAd("unit"));
        ad.LoadAd(Request);

        // Destroying comes before the latency is over, while the load is still pending; 1 s is
        // then enough for the answer to have come.
        ad.Destroy();
        f.Pass(1);

        Assert.Empty(f.Events);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void Initialisation_completes_on_the_kits_thread()
    {
        using var f = new AdKitFixture();
        MobileAds.Initialize(status => f.Note($"ready {status.Ready}"));

        f.Pass(TestEngine.Frame);

        var (what, thread) = Assert.Single(f.Events);
        Assert.Equal("ready True", what);
        Assert.NotEqual(f.MainThread, thread);
    }
}
