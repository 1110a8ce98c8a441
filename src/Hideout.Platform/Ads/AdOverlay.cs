using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// The advertisements on screen: at most one full-screen test ad, which the device draws above everything and
/// which takes the pointer before the game does, and the displayed banners. Ads run on real time, so a paused
/// game does not hold them up; while a full-screen ad shows, the engine holds game time still.
/// </summary>
public sealed class AdOverlay : ILateFrameSystem
{
    public const string Title = "TEST ADVERTISEMENT";
    public const string CloseLabel = "CLOSE";
    public const string SkipLabel = "SKIP";

    readonly List<BannerView> banners = [];

    /// <summary>The full-screen ad showing, or null.</summary>
    public ShownAd? Current { get; private set; }

    public double Elapsed => Current?.Elapsed ?? 0;

    /// <summary>The banners loaded and not hidden, in the order they were made.</summary>
    public IEnumerable<BannerView> Banners => banners.Where(b => b.IsDisplayed);

    internal bool TryShow(ShownAd ad)
    {
        if (Current is not null) return false;
        Current = ad;
        return true;
    }

    /// <summary>Closes the ad once it may be closed; false when nothing was closed.</summary>
    public bool Close() => End(Current is { CanClose: true }, skipped: false);

    /// <summary>Skips a playing ad once it may be skipped; false when nothing was skipped.</summary>
    public bool Skip() => End(Current is { CanSkip: true }, skipped: true);

    bool End(bool allowed, bool skipped)
    {
        if (!allowed) return false;
        var ad = Current!;
        Current = null;
        ad.End(skipped);
        return true;
    }

    internal void Add(BannerView banner) => banners.Add(banner);

    internal void Remove(BannerView banner) => banners.Remove(banner);

    public AdOverlayLayout Layout()
    {
        var (w, h, s) = ScreenSize();
        float margin = 24f * s;
        return new AdOverlayLayout(
            new ScreenRect(0, 0, w, h),
            new ScreenRect(0, h * 0.3f, w, 72f * s),
            new ScreenRect(0, h * 0.3f + 88f * s, w, 40f * s),
            new ScreenRect(0, h * 0.3f + 140f * s, w, 40f * s),
            new ScreenRect(w - margin - 140f * s, margin, 140f * s, 52f * s),
            new ScreenRect(w - margin - 160f * s, h - margin - 60f * s, 160f * s, 60f * s));
    }

    /// <summary>A banner's 320 by 50 strip at its position, scaled like the user interface.</summary>
    public ScreenRect BannerRect(BannerView banner)
    {
        var (w, h, s) = ScreenSize();
        float bw = banner.Size.Width * s, bh = banner.Size.Height * s;
        float left = 0, centre = (w - bw) / 2, right = w - bw, top = 0, middle = (h - bh) / 2, bottom = h - bh;
        var (x, y) = banner.Position switch
        {
            AdPosition.Top => (centre, top),
            AdPosition.Bottom => (centre, bottom),
            AdPosition.TopLeft => (left, top),
            AdPosition.TopRight => (right, top),
            AdPosition.BottomLeft => (left, bottom),
            AdPosition.BottomRight => (right, bottom),
            _ => (centre, middle),
        };
        return new ScreenRect(x, y, bw, bh);
    }

    /// <summary>
    /// A pointer press at a window point: the full-screen ad takes every press (its buttons act), a banner
    /// takes one on itself and opens. True when the ads took the press and the game must not see it.
    /// </summary>
    public bool Press(Vector2 point)
    {
        if (Current is { } ad)
        {
            var layout = Layout();
            if (ad.CanClose && layout.Close.Contains(point)) Close();
            else if (ad.CanSkip && layout.Skip.Contains(point)) Skip();
            return true;
        }
        var banner = Banners.LastOrDefault(b => BannerRect(b).Contains(point));
        banner?.Open();
        return banner is not null;
    }

    public void LateFrame(float dt, float unscaledDt) => Current?.Advance(unscaledDt);

    static (float w, float h, float scale) ScreenSize()
    {
        var ui = Engine.Current.GetSystem<UiSystem>();
        return (ui.ScreenWidth, ui.ScreenHeight, ui.ScreenHeight / 720f);
    }
}
