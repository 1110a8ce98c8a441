using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The ads service, one instance for the whole run: the banner, interstitials at their placements and rewarded
/// videos, each tried through an editor-set order of the two networks, plus usage events and the store links.
/// </summary>
public partial class AdsManager : Behaviour, IOvrinAdsListener
{
    const string Log = "JX Ads Manager : ";
    const string StoreDetailsPage = "https://store.drovak.games/apps/details?id=";
    static readonly string[] MakerPrefixes = ["com.qv.", "com.drovak."];

    // The first network's published sample ad units: they always serve test ads.
    public const string SampleBannerId = "ca-app-pub-3940256099942544/6300978111";
    public const string SampleInterstitialId = "ca-app-pub-3940256099942544/1033173712";
    public const string SampleRewardedId = "ca-app-pub-3940256099942544/5224354917";

    public string AppleStoreAppId = "";
    public AdPosition GeneralAdmobBannerAdPostion = AdPosition.Bottom;
    public AdIds AndroidAdIds = new();
    public AdIds iOSAdIds = new();
    public AdsDisplayProperties LevelOver = new();
    public AdsDisplayProperties LevelPause = new();
    public AdsDisplayProperties BackToMenu = new();
    public AdsDisplayProperties OtherAreas = new();
    public RewardedAds rewardedAds = new();
    public bool EnableTestMode;
    string ProductName = "";
    string PackageName = "";
    BannerView? bannerView;
    InterstitialAd? interstitialAd;
    RewardedAd? rewardedAd;
    public PersistentEvent OnAdLoadedEvent = new();
    public PersistentEvent OnAdFailedToLoadEvent = new();
    public PersistentEvent OnAdOpeningEvent = new();
    public PersistentEvent OnAdFailedToShowEvent = new();
    public PersistentEvent OnUserEarnedRewardEvent = new();
    public PersistentEvent OnAdClosedEvent = new();
    string AdmobBannerId = "";
    string AdmobInterstitialId = "";
    string AdmobRewardedId = "";
    string OvrinAdId = "";
    string ProductVersion = "";
    string PrivacyLinks = "";
    string MoreAppsLinks = "";
    string? MoreAppsLink;
    string? PrivacyPolicyLink;
    public static AdsManager? Instance;
    readonly string OvrinSimpleVideoAd = "video";
    readonly string OvrinRewardedVideoAd = "rewardedVideo";
    bool isLoadedOvrinSimpleVideoAd;
    bool isLoadedOvrinRewardedVideoAd;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
        else Destroy(gameObject);
        DontDestroyOnLoad(gameObject);
        AdsEssentials();
    }

    void AdsEssentials()
    {
        ProductName = Application.productName;
        PackageName = Application.identifier;
        ProductVersion = Application.version;
        PrivacyLinks = "https://drovak.games/privacy";
        MoreAppsLinks = "https://store.drovak.games/developer/drovak";
        if (MakerPrefixes.Any(p => PackageName.Contains(p, StringComparison.Ordinal)))
        {
            MoreAppsLink = MoreAppsLinks;
            PrivacyPolicyLink = PrivacyLinks;
        }
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
    }

    // A later copy has destroyed itself; the networks are set up once per run, by the instance callers reach.
    protected override void Start()
    {
        if (Instance == this) SelectIDsPlatform();
    }

    void SelectIDsPlatform()
    {
        AdmobBannerId = AndroidAdIds.AdmobBannerId;
        AdmobInterstitialId = AndroidAdIds.AdmobInterstitalId;
        AdmobRewardedId = AndroidAdIds.AdmobRewardedAdId;
        OvrinAdId = AndroidAdIds.OvrinAdId;
        if (EnableTestMode)
        {
            AdmobBannerId = SampleBannerId;
            AdmobInterstitialId = SampleInterstitialId;
            AdmobRewardedId = SampleRewardedId;
        }
        RemoveWhiteSpaces();
        AdInit();
    }

    void RemoveWhiteSpaces()
    {
        AdmobBannerId = AdmobBannerId.Trim();
        AdmobInterstitialId = AdmobInterstitialId.Trim();
        AdmobRewardedId = AdmobRewardedId.Trim();
        OvrinAdId = OvrinAdId.Trim();
    }

    void AdInit()
    {
        MobileAds.Initialize(_ => { });
        RequestAdmobBanner();
        RequestAdmobInterstitialAd();
        RequestAdmobRewardedAd();
        OvrinAds.Initialize(OvrinAdId, EnableTestMode, this);
    }

    static bool Offline => Application.internetReachability == NetworkReachability.NotReachable;

    public void OvrinLogs(string logName)
    {
        if (!Offline) UsageEvents.Record(logName, null);
    }

    public void OvrinLogs(string logName, string logDiscription, int number)
    {
        if (!Offline) UsageEvents.Record(logName, new Dictionary<string, object> { [logDiscription] = number });
    }

    /// <summary>Opens this game's page in the store; the identifier is escaped so it cannot change the address.</summary>
    public void ShowRateDialoug() => Application.OpenURL(StoreDetailsPage + Uri.EscapeDataString(Application.identifier));

    public void OpenMoreApps()
    {
        if (MoreAppsLink is not null) Application.OpenURL(MoreAppsLink);
    }

    public string? PrivacyPolicy() => PrivacyPolicyLink;

    /// <summary>The main menu hands the back key here; it has nothing to show.</summary>
    public void ShowExitMenu() { }

    /// <summary>A hook for a consent dialog; the simulated networks need no consent.</summary>
    public void ShowConsetDialoug() { }

    /// <summary>A hook for telling the player the device is offline; nothing is shown.</summary>
    public void NoInternetConnection() { }

    // The simulated networks keep nothing that needs closing at a quit.
    protected override void OnApplicationQuit() { }

    /// <summary>One platform's ad unit ids and the video network's game id.</summary>
    [EditorData]
    public class AdIds
    {
        public string AdmobBannerId = "";
        public string AdmobInterstitalId = "";
        public string AdmobRewardedAdId = "";
        public string OvrinAdId = "";
    }
}
