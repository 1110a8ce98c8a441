using Hideout.Platform;

namespace Hideout;

// The first network: one banner, one interstitial and one rewarded ad, each requested anew after every show
// attempt. Its events arrive on the kit's own thread; the handlers only pass them to the editor-set lists.
public partial class AdsManager
{
    public const string RequestKeyword = "ovrin-admob-sample";

    // Counted, not flagged: two rewards that land before the next frame are both paid.
    int admobRewardsEarned;

    static AdRequest CreateAdRequest() => new AdRequest().AddKeyword(RequestKeyword);

    void RequestAdmobBanner()
    {
        bannerView?.Destroy();
        bannerView = new BannerView(AdmobBannerId, AdSize.Banner, GeneralAdmobBannerAdPostion);
        ForwardEvents(bannerView);
        bannerView.LoadAd(CreateAdRequest());
    }

    /// <summary>Shows the banner and puts a freshly requested one in its place; needs no connection test.</summary>
    public void ShowAdmobBannerAd()
    {
        Debug.Log(Log + "banner shown and requested anew");
        bannerView?.Show();
        RequestAdmobBanner();
    }

    public void DestoryAdmobBannerAd()
    {
        bannerView?.Hide();
        bannerView?.Destroy();
    }

    void RequestAdmobInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = new InterstitialAd(AdmobInterstitialId);
        ForwardEvents(interstitialAd);
        interstitialAd.LoadAd(CreateAdRequest());
    }

    bool ShowAdmobInterstitialAd() => ShowAndRequest(interstitialAd, RequestAdmobInterstitialAd);

    public void DestroyInterstitialAd() => interstitialAd?.Destroy();

    // The ad just replaced stays subscribed, so the one on screen still reports its close and its reward.
    void RequestAdmobRewardedAd()
    {
        rewardedAd = new RewardedAd(AdmobRewardedId);
        ForwardEvents(rewardedAd);
        rewardedAd.OnAdFailedToShow += (_, _) => OnAdFailedToShowEvent.Invoke();
        rewardedAd.OnUserEarnedReward += (_, _) => OnUserEarnedRewardEvent.Invoke();
        rewardedAd.OnUserEarnedReward += HandleRewardBasedVideoRewarded;
        rewardedAd.LoadAd(CreateAdRequest());
    }

    public bool ShowAdmobRewardedAd() => ShowAndRequest(rewardedAd, RequestAdmobRewardedAd);

    // Whether or not it showed, the next ad of the kind starts loading at once.
    static bool ShowAndRequest(FullScreenAd? ad, Action request)
    {
        bool shown = ad is not null && ad.IsLoaded();
        if (shown) ad!.Show();
        request();
        return shown;
    }

    void ForwardEvents(MobileAd ad)
    {
        ad.OnAdLoaded += (_, _) => OnAdLoadedEvent.Invoke();
        ad.OnAdFailedToLoad += (_, _) => OnAdFailedToLoadEvent.Invoke();
        ad.OnAdOpening += (_, _) => OnAdOpeningEvent.Invoke();
        ad.OnAdClosed += (_, _) => OnAdClosedEvent.Invoke();
    }

    // Raised on the kit's thread; the reward is paid on the main thread in the next frame, as the video network's is.
    void HandleRewardBasedVideoRewarded(object? sender, Reward args) => Interlocked.Increment(ref admobRewardsEarned);

    protected override void Update()
    {
        for (int earned = Interlocked.Exchange(ref admobRewardsEarned, 0); earned > 0; earned--) RaiseRewardedAdShown();
    }
}
