namespace Hideout.Platform;

/// <summary>
/// One ad of the first network for an ad unit id. Loads go to the ad server; the loaded state is written and
/// every event raised on the kit's own thread, as the native kit does.
/// </summary>
public abstract class MobileAd
{
    static readonly AdValueEventArgs Earnings = new("USD", 1500);

    private protected readonly AdServer server;
    private protected readonly AdOverlay overlay;
    readonly KitThread thread;
    volatile bool loaded;
    AdLoad? loading;

    private protected MobileAd(string adUnitId)
    {
        AdUnitId = adUnitId;
        var engine = Engine.Current;
        server = engine.GetSystem<AdServer>();
        overlay = engine.GetSystem<AdOverlay>();
        thread = engine.GetSystem<KitThread>();
    }

    public string AdUnitId { get; }
    public bool IsDestroyed { get; private set; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<AdValueEventArgs>? OnPaidEvent;

    private protected bool Loaded => loaded && !IsDestroyed;

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) return;
        loading?.Cancel();
        loaded = false;
        AdLoad? load = null;
        load = server.Request(error => Answered(load!, error));
        loading = load;
    }

    // A load replaced or destroyed before its answer reaches the kit's thread is dropped there too.
    void Answered(AdLoad load, string? error) => Post(() =>
    {
        if (load.Cancelled) return;
        if (error is null)
        {
            loaded = true;
            Raise(OnAdLoaded, EventArgs.Empty);
            Arrived();
        }
        else Raise(OnAdFailedToLoad, new AdErrorEventArgs(error));
    });

    /// <summary>Releases the ad: a load in flight is dropped and it cannot be shown; one on screen plays on.</summary>
    public virtual void Destroy()
    {
        IsDestroyed = true;
        loading?.Cancel();
        loaded = false;
    }

    /// <summary>Puts the ad on screen and reports its opening, or false when another ad covers the screen.</summary>
    private protected bool Present(AdFormat format, double length, Action? played)
    {
        var shown = new ShownAd(MobileAds.Network, format, AdUnitId, length, server.Settings.SkipAfter, played,
            _ => Post(() => Raise(OnAdClosed, EventArgs.Empty)));
        if (!overlay.TryShow(shown)) return false;
        Post(() =>
        {
            Raise(OnAdOpening, EventArgs.Empty);
            Opened();
        });
        return true;
    }

    /// <summary>A shown full-screen ad is spent; the next show needs a new load.</summary>
    private protected void Spend() => loaded = false;

    /// <summary>Events of an ad kind that follow its load, on the kit's thread.</summary>
    private protected virtual void Arrived() { }

    /// <summary>Events of an ad kind that follow its opening, on the kit's thread.</summary>
    private protected virtual void Opened() { }

    private protected void Paid() => Raise(OnPaidEvent, Earnings);

    private protected void Post(Action action) => thread.Post(action);

    private protected void Raise<T>(EventHandler<T>? handler, T args) => handler?.Invoke(this, args);
}
