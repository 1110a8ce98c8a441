/*
 * Takes each placement from loading to ready to shown, then loads it again. Server answers and
 * ended ads never call the listener directly: they queue a report, and FrameStart hands the queue
 * over in order. Initialize has to come first with a non-blank game id, since until GameId is set
 * a load only queues an error.
 */
namespace Hideout.Platform;

/// <summary>The video network kit's state: its placements, the ad server's answers and the queued reports.</summary>
public sealed class VideoNetwork : IFrameStartSystem
{
    readonly AdServer server = Engine.Current.GetSystem<AdServer>();
    readonly AdOverlay overlay = Engine.Current.GetSystem<AdOverlay>();
    readonly Logger log = Engine.Current.Log;
    readonly HashSet<string> ready = new(StringComparer.Ordinal);
    /// <summary>
    /// Also holds placements waiting out the retry delay, so a Load call in that time does nothing
    /// and does not shorten the wait.
    /// </summary>
    readonly HashSet<string> loading = new(StringComparer.Ordinal);
    readonly Queue<Action<IOvrinAdsListener>> reports = new();
    IOvrinAdsListener? listener;

    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }

    public void Initialize(string gameId, bool testMode, IOvrinAdsListener listener)
    {
        if (GameId is not null)
        {
            log.Warning($"{OvrinAds.Network} ads are set up already, for game {GameId}");
            return;
        }
        // Stored before the id check so that the error for a blank id has someone to go to. GameId
        // stays null in that case, and Initialize can be called again.
        this.listener = listener;
        TestMode = testMode;
        if (string.IsNullOrWhiteSpace(gameId))
        {
            Report(l => l.OnOvrinAdsDidError("Initialization failed: the game id is empty"));
            return;
        }
        GameId = gameId;
        foreach (var placement in OvrinAds.Placements) Load(placement);
    }

    public void Load(string placementId) => Load(placementId, 0);

    void Load(string placementId, double delay)
    {
        if (GameId is null)
        {
            Report(l => l.OnOvrinAdsDidError($"{placementId} cannot load before the network is set up"));
            return;
        }
        if (ready.Contains(placementId) || !loading.Add(placementId)) return;
        server.Request(error =>
        {
            // Must precede the retry below, whose Add would otherwise find the placement still
            // loading and return without a request.
            loading.Remove(placementId);
            if (error is null)
            {
                ready.Add(placementId);
                Report(l => l.OnOvrinAdsReady(placementId));
                return;
            }
            Report(l => l.OnOvrinAdsDidError($"{placementId} failed to load: {error}"));
            Load(placementId, server.Settings.RetryDelay);
        }, delay);
    }

    public bool IsReady(string placementId) => ready.Contains(placementId);

    public void Show(string placementId)
    {
        // Readiness is used up before the outcome is known, so a show that fails further down
        // needs a new load as well.
        if (!ready.Remove(placementId))
        {
            Fail(placementId, "not ready");
            return;
        }
        string? failure = server.ShowFailure();
        if (failure is null && !overlay.TryShow(new ShownAd(OvrinAds.Network, AdFormat.Video, placementId,
                server.Settings.VideoLength, server.Settings.SkipAfter, played: null, skipped => Ended(placementId, skipped))))
            failure = "another ad is on screen";
        if (failure is null)
        {
            Report(l => l.OnOvrinAdsDidStart(placementId));
            return;
        }
        Fail(placementId, failure);
        Load(placementId);
    }

    /// <summary>
    /// Queues the error and then a Failed finish, so a game that waits for the finish also gets one
    /// when nothing was shown.
    /// </summary>
    void Fail(string placementId, string why)
    {
        Report(l => l.OnOvrinAdsDidError($"{placementId} cannot be shown: {why}"));
        Report(l => l.OnOvrinAdsDidFinish(placementId, ShowResult.Failed));
    }

    void Ended(string placementId, bool skipped)
    {
        Report(l => l.OnOvrinAdsDidFinish(placementId, skipped ? ShowResult.Skipped : ShowResult.Finished));
        Load(placementId);
    }

    void Report(Action<IOvrinAdsListener> report) => reports.Enqueue(report);

    public void FrameStart()
    {
        if (listener is null) return;
        // Reports queued by a listener during this loop go out in the same frame: Show called from
        // OnOvrinAdsReady has its start delivered before the loop ends.
        while (reports.TryDequeue(out var report))
        {
            try { report(listener); }
            catch (Exception e) { log.Exception(e, "video ads listener"); }
        }
    }
}
