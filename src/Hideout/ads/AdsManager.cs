using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The ads service, one instance for the whole run: interstitial placements, the banner, usage events and
/// the store links. No ad network is wired in yet, so a placement that is asked for shows nothing.
/// </summary>
public class AdsManager : Behaviour
{
    const string Log = "JX Ads Manager : ";
    const string StoreDetailsPage = "https://store.drovak.games/apps/details?id=";
    const string PrivacyLinks = "https://drovak.games/privacy";
    const string MoreAppsLinks = "https://store.drovak.games/developer/drovak";
    static readonly string[] MakerPrefixes = ["com.qv.", "com.drovak."];

    string PackageName = "";
    string? MoreAppsLink;
    string? PrivacyPolicyLink;

    public static AdsManager? Instance;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
        else Destroy(gameObject);
        DontDestroyOnLoad(gameObject);
        AdsEssentials();
    }

    void AdsEssentials()
    {
        PackageName = Application.identifier;
        if (MakerPrefixes.Any(p => PackageName.Contains(p, StringComparison.Ordinal)))
        {
            MoreAppsLink = MoreAppsLinks;
            PrivacyPolicyLink = PrivacyLinks;
        }
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
    }

    public void ShowGameOverAd() => ShowPlacement("LevelOver");

    public void ShowLevelPauseAd() => ShowPlacement("LevelPause");

    public void ShowBackToMenuAd() => ShowPlacement("BackToMenu");

    // Interstitials need the network; nothing is shown offline.
    static void ShowPlacement(string placement)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable) return;
        Debug.Log($"{Log}{placement} interstitial asked for; no ad network is set up");
    }

    public void ShowAdmobBannerAd() => Debug.Log($"{Log}banner asked for; no ad network is set up");

    public void OvrinLogs(string logName, string logDiscription, int number)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable) return;
        UsageEvents.Record(logName, new Dictionary<string, object> { [logDiscription] = number });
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
}
