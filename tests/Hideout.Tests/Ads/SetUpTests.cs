/*
 * Starts the ads service in a full TestGame and checks the ids it requests ads with, its handling
 * of a second instance and the replacement of its banner. Results are read from the overlay, which
 * holds the banners and the current full-screen ad, and from the second network's static fields.
 * Ads load over time, so each test settles before it looks.
 */
using Hideout.Platform;
using static Hideout.Tests.Ads.AdsTestKit;

namespace Hideout.Tests.Ads;

/// <summary>The ads service's start: which ids it works with and that it sets the networks up once.</summary>
public class SetUpTests
{
    /// <summary>Launches with the editor's ads values changed before the service's start step.</summary>
    static void BootWith(TestGame game, Action<AdsManager> editor)
    {
        game.Boot();
        editor(Service);
        game.StepUntil(() => MenuHandler.menuHandler.IsAlive() && !TestGame.Game.isLoading, "the main menu after its overlay");
        game.Settle(1.5);
    }

    /// <summary>
    /// The rewarded id is the same in every case, so only the other three vary.
    /// </summary>
    static AdsManager.AdIds Ids(string banner, string interstitial, string game) =>
        new() { AdmobBannerId = banner, AdmobInterstitalId = interstitial, AdmobRewardedAdId = "rewarded", OvrinAdId = game };

    /// <summary>
    /// Only the outer spaces go: " 77 " becomes "77", but "inter stitial" keeps its inner one. Test
    /// mode replaces the first network's three ids, while the second network keeps its own id and
    /// is told of the mode by a flag.
    /// </summary>
    [Theory]
    [InlineData(false, " banner/1 ", "inter stitial", " 77 ", "banner/1", "inter stitial", "rewarded", "77")]
    [InlineData(true, " banner/1 ", "inter stitial", " 77 ", "ca-app-pub-3940256099942544/6300978111", "ca-app-pub-3940256099942544/1033173712",
        "ca-app-pub-3940256099942544/5224354917", "77")]
    public void The_editors_ids_are_used_trimmed_and_test_mode_puts_the_sample_ids_in_place(
        bool testMode, string banner, string interstitial, string gameId, string bannerUsed, string interstitialUsed, string rewardedUsed, string gameIdUsed)
    {
        using var game = new TestGame();
        BootWith(game, ads =>
        {
            ads.EnableTestMode = testMode;
            ads.AndroidAdIds = Ids(banner, interstitial, gameId);
            // These ids match no expected value, so picking the wrong platform's set fails the
            // test.
            ads.iOSAdIds = Ids("ios", "ios", "ios");
            ads.LevelOver = Order(0, 0, 0);
        });

        Service.ShowGameOverAd();

        Assert.Equal(bannerUsed, Assert.Single(Overlay.Banners).AdUnitId);
        Assert.Equal(interstitialUsed, Overlay.Current!.AdUnit);
        // The interstitial must be closed and its events settled first, so that the overlay's
        // current ad below is the rewarded one.
        Assert.True(Overlay.Close());
        game.Settle();
        Assert.True(Service.ShowAdmobRewardedAd());
        Assert.Equal(rewardedUsed, Overlay.Current!.AdUnit);
        Assert.Equal((gameIdUsed, testMode), (OvrinAds.gameId, OvrinAds.testMode));
    }

    [Fact]
    public void A_second_service_destroys_its_own_object_and_sets_up_no_network_again()
    {
        using var game = new TestGame();
        game.BootWithAds();
        var first = Service;
        // Moves the setting away from NeverSleep, so finding that value later shows it was set
        // again after the copy appeared.
        Screen.sleepTimeout = SleepTimeout.SystemSetting;

        var copy = EngineObject.Instantiate(new GameObject("AdsManager", typeof(AdsManager)));
        game.Settle(1.5);

        Assert.Same(first, Service);
        Assert.False(copy.IsAlive());
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
        Assert.Empty(game.Engine.Log.Warnings);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_menus_banner_is_shown_at_the_bottom_and_replaced_by_a_fresh_one()
    {
        using var game = new TestGame();
        game.BootWithAds();
        var banner = Assert.Single(Overlay.Banners);

        Service.ShowAdmobBannerAd();
        // The old banner goes at once, but the new one has to load first, hence the empty list
        // here and the wait after it.
        Assert.Empty(Overlay.Banners);
        game.Settle(1.1);

        var fresh = Assert.Single(Overlay.Banners);
        Assert.NotSame(banner, fresh);
        Assert.Equal((AdPosition.Bottom, AdSize.Banner), (fresh.Position, fresh.Size));
        Assert.True(banner.IsDestroyed);
    }
}
