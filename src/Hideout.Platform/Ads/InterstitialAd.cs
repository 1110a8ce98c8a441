namespace Hideout.Platform;

/// <summary>A full-screen still ad that the player may close at once.</summary>
public sealed class InterstitialAd(string adUnitId) : FullScreenAd(adUnitId)
{
    private protected override bool Present() => Present(AdFormat.Interstitial, 0, played: null);
}
