namespace Hideout.Platform;

/// <summary>
/// A banner of the first network at a screen position. It is displayed while loaded and not hidden; a press on
/// it opens the advertiser's page over the screen.
/// </summary>
public sealed class BannerView : MobileAd
{
    bool hidden;

    public BannerView(string adUnitId, AdSize size, AdPosition position) : base(adUnitId)
    {
        Size = size;
        Position = position;
        overlay.Add(this);
    }

    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsDisplayed => Loaded && !hidden;

    public void Show() => hidden = false;

    public void Hide() => hidden = true;

    public override void Destroy()
    {
        base.Destroy();
        overlay.Remove(this);
    }

    internal void Open() => Present(AdFormat.Banner, 0, played: null);

    // A banner earns when it is put on screen.
    private protected override void Arrived()
    {
        if (!hidden) Paid();
    }
}
