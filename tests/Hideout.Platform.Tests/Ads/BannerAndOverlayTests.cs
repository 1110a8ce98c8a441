/*
 * Checks the ad overlay's geometry, its handling of presses and its clock, and the reading of ad
 * server options. The overlay tests build an AdKitFixture, load an ad, and call Pass to get beyond
 * the 0.5 s load latency before acting on the overlay. They then press points or change the ad and
 * read back Banners, Current or the journal. Overlay state changes within the call, while ad
 * events need a further Pass before the journal can be compared.
 */
using System.Numerics;

namespace Hideout.Platform.Tests.Ads;

public class BannerAndOverlayTests
{
    /// <summary>
    /// The expected corners follow from a 1280 by 720 screen with y growing downwards: right is
    /// 1280 - 320 = 960, bottom is 720 - 50 = 670, and the centre is (480, 335).
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, 480, 0)]
    [InlineData(AdPosition.Bottom, 480, 670)]
    [InlineData(AdPosition.TopLeft, 0, 0)]
    [InlineData(AdPosition.TopRight, 960, 0)]
    [InlineData(AdPosition.BottomLeft, 0, 670)]
    [InlineData(AdPosition.BottomRight, 960, 670)]
    [InlineData(AdPosition.Center, 480, 335)]
    public void A_banner_is_a_320_by_50_strip_at_its_position(AdPosition position, float x, float y)
    {
        using var f = new AdKitFixture();
        var banner = new BannerView("unit", AdSize.Banner, position);

        Assert.Equal(new ScreenRect(x, y, 320, 50), f.Overlay.BannerRect(banner));
    }

    [Fact]
    public void A_banner_is_displayed_while_loaded_and_not_hidden_and_leaves_when_destroyed()
    {
        using var f = new AdKitFixture();
        var banner = new BannerView("unit", AdSize.Banner, AdPosition.Bottom);
        banner.LoadAd(new AdRequest());
        Assert.Empty(f.Overlay.Banners);

        f.Pass(0.6);
        Assert.Same(banner, Assert.Single(f.Overlay.Banners));
        banner.Hide();
        Assert.Empty(f.Overlay.Banners);
        banner.Show();
        Assert.Single(f.Overlay.Banners);
        banner.Destroy();
        Assert.Empty(f.Overlay.Banners);
    }

    [Fact]
    public void A_press_on_a_banner_opens_its_page_and_the_close_button_closes_it()
    {
        using var f = new AdKitFixture();
        var banner = new BannerView("unit", AdSize.Banner, AdPosition.Bottom);
        f.WatchCommon(banner);
        banner.LoadAd(new AdRequest());
        f.Pass(0.6);

        // The bottom banner spans x 480 to 800 and y 670 to 720, so (100, 100) misses it and the
        // press is not taken, while (640, 700) hits.
        Assert.False(f.Overlay.Press(new Vector2(100, 100)));
        Assert.True(f.Overlay.Press(new Vector2(640, 700)));
        Assert.Equal(AdFormat.Banner, f.Overlay.Current!.Format);
        // The same point that missed before is now taken, because an open page covers the whole
        // screen, yet only the close button ends it.
        Assert.True(f.Overlay.Press(new Vector2(100, 100)));
        Assert.NotNull(f.Overlay.Current);
        Assert.True(f.Overlay.Press(f.Overlay.Layout().Close.center));
        f.Pass(TestEngine.Frame);

        Assert.Null(f.Overlay.Current);
        Assert.Equal(["loaded", "paid USD", "opening", "closed"], f.Names);
    }

    [Fact]
    public void A_playing_ad_takes_presses_but_its_buttons_act_only_when_offered()
    {
        using var f = new AdKitFixture();
        var ad = new RewardedAd("unit");
        ad.LoadAd(new AdRequest());
        f.Pass(0.6);
        ad.Show();
        var layout = f.Overlay.Layout();

        // Both presses return true although nothing happens: the ad swallows them so that they do
        // not reach the game. The countdown still stands at the full video length of 10.
        Assert.True(f.Overlay.Press(layout.Close.center));
        Assert.True(f.Overlay.Press(layout.Skip.center));
        Assert.NotNull(f.Overlay.Current);
        Assert.Equal(10, f.Overlay.Current!.Countdown);

        // Three seconds reach SkipAfter, so the countdown reads 10 - 3 = 7 and the skip button now
        // acts.
        f.Pass(3);
        Assert.Equal(7, f.Overlay.Current.Countdown);
        Assert.True(f.Overlay.Press(layout.Skip.center));
        Assert.Null(f.Overlay.Current);
    }

    [Fact]
    public void Ads_play_on_real_time_behind_a_paused_game()
    {
        using var f = new AdKitFixture();
        var ad = new RewardedAd("unit");
        ad.LoadAd(new AdRequest());
        f.Pass(0.6);
        // On scaled time the 3.1 s below would count as only 0.031 s, far short of the 3 s needed
        // to skip.
        Time.timeScale = 0.01f;

        ad.Show();
        f.Pass(3.1);

        Assert.True(f.Overlay.Current!.CanSkip);
    }

    [Theory]
    [InlineData(new string[0], 1.0, 1.0, 0.0, false)]
    [InlineData(new[] { "--ad-fill", "0.25", "--ad-latency", "2", "--ad-fail", "0.5", "--ads-offline" }, 0.25, 2.0, 0.5, true)]
    public void The_command_line_sets_the_ad_server(string[] args, double fill, double latency, double fail, bool offline)
    {
        var s = AdServerSettings.FromOptions(new Options(args));

        Assert.Equal((fill, latency, fail, offline), (s.FillRate, s.LoadLatency, s.FailureRate, s.Offline));
    }

    /// <summary>
    /// Fill and failure are shares between 0 and 1, and latency may not be negative; one value
    /// beyond each bound is tried.
    /// </summary>
    [Theory]
    [InlineData("--ad-fill", "1.5")]
    [InlineData("--ad-fail", "-0.1")]
    [InlineData("--ad-latency", "-1")]
    public void Settings_out_of_range_are_refused(string option, string value)
    {
        Assert.Throws<OptionsException>(() => AdServerSettings.FromOptions(new Options([option, value])));
    }
}
