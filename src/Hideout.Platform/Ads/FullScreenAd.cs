namespace Hideout.Platform;

/// <summary>An interstitial or rewarded ad: shown over the whole screen once it has loaded.</summary>
public abstract class FullScreenAd : MobileAd
{
    private protected FullScreenAd(string adUnitId) : base(adUnitId) { }

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler<EventArgs>? OnAdDidRecordImpression;

    /// <summary>Written on the kit's thread when the load answers.</summary>
    public bool IsLoaded() => Loaded;

    public void Show()
    {
        string? failure = !Loaded ? "The ad has not loaded" : server.ShowFailure();
        if (failure is null && !Present()) failure = "Another ad is on screen";
        if (failure is null) Spend();
        if (failure is not null) Post(() => Raise(OnAdFailedToShow, new AdErrorEventArgs(failure)));
    }

    private protected abstract bool Present();

    private protected override void Opened()
    {
        Raise(OnAdDidRecordImpression, EventArgs.Empty);
        Paid();
    }
}
