/*
 * Gives a placement a list of three network numbers, asks for an ad and reads the result from two
 * places: the ad open on the shared `Overlay` and the "JX AD Stuff" lines in the game's log.
 * `SetPlacement` stores the order on the service and returns the call that asks for that
 * placement. Ads load in simulated time, so `Settle` decides whether a network is ready when
 * asked. An open ad has to be closed or watched to its end before the next placement can be
 * judged.
 */
using Hideout.Platform;
using static Hideout.Tests.Ads.AdsTestKit;

namespace Hideout.Tests.Ads;

/// <summary>Each placement tries its networks in its own order and stops at the first one that shows.</summary>
public class WaterfallTests
{
    /// <summary>
    /// The two kinds of placement number their networks the opposite way round: 0 is AdMob for an
    /// ordinary placement but Ovrin for a rewarded one. 7 matches neither, so such a step falls
    /// through to the next.
    /// </summary>
    const int Admob = 0, Ovrin = 1, Skipped = 7;
    const int RewardedOvrin = 0, RewardedAdmob = 1;

    /// <summary>
    /// Take BackToMenu with 7, 1, 0: step one names no network, step two is Ovrin and shows its
    /// video, so "2nd Priority" is logged and AdMob in step three is left alone.
    /// </summary>
    [Theory]
    [InlineData("LevelOver", new[] { Admob, Admob, Admob }, "AdMob", AdFormat.Interstitial, "1st Priority")]
    [InlineData("LevelOver", new[] { Ovrin, Admob, Admob }, "Ovrin", AdFormat.Video, "1st Priority")]
    [InlineData("LevelPause", new[] { Admob, Ovrin, Ovrin }, "AdMob", AdFormat.Interstitial, "1st Priority")]
    [InlineData("BackToMenu", new[] { Skipped, Ovrin, Admob }, "Ovrin", AdFormat.Video, "2nd Priority")]
    [InlineData("OtherAreas", new[] { Skipped, Skipped, Admob }, "AdMob", AdFormat.Interstitial, "3rd Priority")]
    [InlineData("rewarded", new[] { RewardedOvrin, RewardedOvrin, RewardedOvrin }, "Ovrin", AdFormat.Video, "1st Rewarded Priority")]
    [InlineData("rewarded", new[] { RewardedAdmob, RewardedOvrin, RewardedOvrin }, "AdMob", AdFormat.Rewarded, "1st Rewarded Priority")]
    [InlineData("rewarded", new[] { Skipped, RewardedAdmob, RewardedOvrin }, "AdMob", AdFormat.Rewarded, "2nd Rewarded Priority")]
    [InlineData("rewarded", new[] { Skipped, Skipped, RewardedOvrin }, "Ovrin", AdFormat.Video, "3rd Rewarded Priority")]
    public void The_first_ready_network_in_the_placements_order_shows_and_its_step_is_logged(string placement, int[] steps, string network, AdFormat format, string step)
    {
        using var game = new TestGame();
        game.BootWithAds();
        var ask = SetPlacement(placement, steps);
        // Marks the end of the log before asking, so lines written during the boot don't count.
        int from = game.LogCount();

        ask();

        // Comparing the whole list also proves that no later step logged a success of its own.
        Assert.Equal([$"JX AD Stuff : {step} Ad on Element was sucessfull"], game.StuffLines(from));
        Assert.Equal((network, format), (Overlay.Current!.Network, Overlay.Current.Format));
        Assert.Contains(game.Engine.Log.Lines.Skip(from), l => l.Level == LogLevel.Message && l.Text.StartsWith("JX AD Stuff"));
    }

    [Fact]
    public void Untouched_orders_try_the_first_network_for_placements_and_the_video_network_for_rewarded_videos()
    {
        using var game = new TestGame();
        game.BootWithAds();
        // Fresh orders hold their default values, which stand for AdMob in a placement and Ovrin
        // in a rewarded order.
        Service.LevelOver = new();
        Service.rewardedAds = new();

        Service.ShowGameOverAd();
        Assert.Equal(AdFormat.Interstitial, Overlay.Current!.Format);
        // The interstitial must be closed first, or the last check could be reading the earlier
        // ad.
        Assert.True(Overlay.Close());
        Service.ShowRewardedAd();

        Assert.Equal(("Ovrin", "rewardedVideo"), (Overlay.Current!.Network, Overlay.Current.AdUnit));
    }

    [Fact]
    public void With_no_interstitial_loaded_the_next_step_shows_the_video_and_the_third_is_not_tried()
    {
        using var game = new TestGame();
        game.BootWithAds();
        // Takes away the loaded interstitial, so step one fails although AdMob is a valid choice.
        Service.DestroyInterstitialAd();
        var ask = SetPlacement("LevelOver", [Admob, Ovrin, Ovrin]);

        ask();

        Assert.Equal(["JX AD Stuff : 2nd Priority Ad on Element was sucessfull"], game.StuffLines());
        Assert.Equal("video", Overlay.Current!.AdUnit);
        // The failed step asked for a new interstitial at once: it is there for the next placement.
        game.WatchToTheEnd();
        // 1.1 seconds is enough for the interstitial requested by the failed step to finish
        // loading.
        game.Settle(1.1);
        SetPlacement("LevelPause", [Admob, Admob, Admob])();
        Assert.Equal(AdFormat.Interstitial, Overlay.Current!.Format);
    }

    [Theory]
    [InlineData(Admob, 1.1)]
    [InlineData(Ovrin, 1.1)]
    public void A_network_that_has_just_shown_is_not_ready_again_until_it_has_loaded_anew(int network, double reload)
    {
        using var game = new TestGame();
        game.BootWithAds();
        var ask = SetPlacement("LevelPause", [network, network, network]);
        ask();
        game.WatchToTheEnd();

        // Asked again with no time in between, all three steps name the network that has just
        // shown, so there is nothing to fall back on and the log keeps its single line.
        ask();
        Assert.Single(game.StuffLines());
        Assert.Null(Overlay.Current);

        game.Settle(reload);
        ask();
        Assert.Equal(2, game.StuffLines().Count);
        Assert.NotNull(Overlay.Current);
    }

    [Fact]
    public void Asking_while_the_interstitial_still_loads_restarts_its_load_each_time()
    {
        using var game = new TestGame();
        game.BootWithAds();
        Service.DestroyInterstitialAd();
        var ask = SetPlacement("LevelOver", [Admob, Admob, Admob]);

        // Three asks 0.6 seconds apart cover 1.8 seconds, longer than one load takes, yet nothing
        // shows, because each ask throws away the load in progress. After the last ask 0.6 and 0.5
        // seconds pass undisturbed, 1.1 in all, and the interstitial is ready.
        for (int i = 0; i < 3; i++)
        {
            ask();
            game.Settle(0.6);
        }
        Assert.Null(Overlay.Current);

        game.Settle(0.5);
        ask();
        Assert.Equal(["JX AD Stuff : 1st Priority Ad on Element was sucessfull"], game.StuffLines());
    }

    [Fact]
    public void No_ready_network_shows_nothing_and_logs_no_step()
    {
        using var game = new TestGame();
        // With a fill rate of 0 the server has no ad to give, so every step of both orders fails.
        game.BootWithAds(new AdServerSettings { FillRate = 0 });

        SetPlacement("LevelOver", [Admob, Ovrin, Admob])();
        SetPlacement("rewarded", [RewardedOvrin, RewardedOvrin, RewardedOvrin])();

        Assert.Empty(game.StuffLines());
        Assert.Null(Overlay.Current);
    }

    [Fact]
    public void Offline_nothing_is_asked_for_but_the_banner_is_still_shown_and_requested_anew()
    {
        using var game = new TestGame(online: false);
        game.BootWithAds();
        int failedLoads = 0;
        // The increment is atomic, so the count holds even if the event is raised on another
        // thread.
        Service.OnAdFailedToLoadEvent.AddListener(() => Interlocked.Increment(ref failedLoads));
        int from = game.LogCount();

        Service.ShowGameOverAd();
        Service.ShowLevelPauseAd();
        Service.ShowBackToMenuAd();
        Service.ShowOtherAreasAd();
        Service.ShowRewardedAd();
        game.Settle(1.1);
        // Zero failed loads after a full loading time shows that no request was sent. A request
        // made offline would have failed and been counted, as the banner's does below.
        Assert.Equal(0, failedLoads);
        Assert.Empty(game.Engine.Log.Lines.Skip(from));

        Service.ShowAdmobBannerAd();
        game.Settle(1.1);
        Assert.Equal(1, failedLoads);
        Assert.Null(Overlay.Current);
    }
}
