/*
 * Tests the video network, which reports to a listener on the main thread during later frames
 * instead of raising events on its own thread. SetUp builds the fixture, attaches a Listener and
 * initialises the network, which starts loading both placements without a further call. Tests then
 * advance time with Pass and compare the listener's Reports in order. A placement goes from ready,
 * through shown, to loading again, and a failed load is retried after RetryDelay.
 */
namespace Hideout.Platform.Tests.Ads;

public class VideoNetworkKitTests
{
    /// <summary>Writes down what the network reports, with the thread and the frame it came in.</summary>
    sealed class Listener(AdKitFixture f) : IOvrinAdsListener
    {
        public List<string> Reports { get; } = [];

        /// <summary>
        /// All four callbacks go through here, so the thread check covers each report before it is
        /// written down.
        /// </summary>
        void Note(string what)
        {
            Assert.Equal(f.MainThread, Environment.CurrentManagedThreadId);
            Reports.Add(what);
        }

        public void OnOvrinAdsReady(string placementId) => Note("ready " + placementId);
        public void OnOvrinAdsDidError(string message) => Note("error " + message);
        public void OnOvrinAdsDidStart(string placementId) => Note("start " + placementId);
        public void OnOvrinAdsDidFinish(string placementId, ShowResult showResult) => Note($"finish {placementId} {showResult}");
    }

    /// <summary>
    /// The caller owns the returned fixture and must dispose of it, which the tests do with a using
    /// variable. The fixture has to exist first because the listener compares threads with it.
    /// </summary>
    static (AdKitFixture f, Listener l) SetUp(AdServerSettings? settings = null, string gameId = "1234567")
    {
        var f = new AdKitFixture(settings);
        var l = new Listener(f);
        OvrinAds.Initialize(gameId, testMode: true, l);
        return (f, l);
    }

    [Fact]
    public void After_set_up_both_placements_are_reported_ready_in_a_later_frame()
    {
        var (f, l) = SetUp();
        using var _ = f;
        Assert.True(OvrinAds.testMode);

        f.Pass(0.4);
        Assert.Empty(l.Reports);
        Assert.False(OvrinAds.IsReady("video"));

        f.Pass(0.15);
        Assert.Equal(["ready video", "ready rewardedVideo"], l.Reports);
        Assert.True(OvrinAds.IsReady("rewardedVideo"));
    }

    [Theory]
    [InlineData(false, "finish rewardedVideo Finished")]
    [InlineData(true, "finish rewardedVideo Skipped")]
    public void A_shown_video_starts_then_finishes_or_is_skipped_and_loads_again(bool skip, string finish)
    {
        var (f, l) = SetUp();
        using var _ = f;
        f.Pass(1);
        // Drops the ready reports of the first load, so that the later checks see only what the
        // show causes.
        l.Reports.Clear();

        OvrinAds.Show("rewardedVideo");
        // Show reports nothing from inside the call, but it takes the placement's readiness away
        // at once; the start report follows in the next frame.
        Assert.Empty(l.Reports);
        Assert.False(OvrinAds.IsReady("rewardedVideo"));
        f.Pass(TestEngine.Frame);
        Assert.Equal(["start rewardedVideo"], l.Reports);
        Assert.Equal((OvrinAds.Network, AdFormat.Video, "rewardedVideo"), (f.Overlay.Current!.Network, f.Overlay.Current.Format, f.Overlay.Current.AdUnit));

        f.Pass(skip ? 3 : 10);
        Assert.True(skip ? f.Overlay.Skip() : f.Overlay.Close());
        f.Pass(TestEngine.Frame);
        Assert.Equal(finish, l.Reports.Last());

        // 0.6 s covers the 0.5 s latency of the reload that follows the end of the video.
        f.Pass(0.6);
        Assert.Equal("ready rewardedVideo", l.Reports.Last());
    }

    [Fact]
    public void A_placement_that_is_not_ready_fails_its_show()
    {
        var (f, l) = SetUp();
        using var _ = f;

        OvrinAds.Show("video");
        f.Pass(TestEngine.Frame);

        // A refused show gives two reports in this order, so code waiting for a finish still gets
        // one.
        Assert.Equal(["error video cannot be shown: not ready", "finish video Failed"], l.Reports);
        Assert.Null(f.Overlay.Current);
    }

    [Fact]
    public void A_failed_load_is_reported_and_tried_again_later()
    {
        var (f, l) = SetUp(new AdServerSettings { FailureRate = 1, LoadLatency = 0.5, RetryDelay = 20 });
        using var _ = f;
        f.Pass(0.6);
        Assert.Equal($"error rewardedVideo failed to load: {AdServer.ServerError}", l.Reports.Last());

        // The server is healed during the wait. The load failed at about 0.5 s, so the retry is
        // due near 20.5 s and ready near 21 s: at 19.6 s nothing is ready, at 21.6 s it is.
        f.Server.Settings = new AdServerSettings { LoadLatency = 0.5, RetryDelay = 20 };
        f.Pass(19);
        Assert.DoesNotContain(l.Reports, r => r.StartsWith("ready"));
        f.Pass(2);
        Assert.Contains("ready rewardedVideo", l.Reports);
    }

    /// <summary>
    /// The server is offline in both rows, so the first row also shows that an empty game id is
    /// reported ahead of any load error.
    /// </summary>
    [Theory]
    [InlineData("", "error Initialization failed: the game id is empty")]
    [InlineData("1234567", "error video failed to load: " + AdServer.Unreachable)]
    public void Without_a_game_id_or_a_connection_the_network_reports_errors(string gameId, string first)
    {
        var (f, l) = SetUp(new AdServerSettings { Offline = true, LoadLatency = 0.5 }, gameId);
        using var _ = f;

        f.Pass(1);

        Assert.Equal(first, l.Reports.First());
        Assert.DoesNotContain(l.Reports, r => r.StartsWith("ready"));
    }
}
