using Hideout.Platform;

namespace Hideout;

// The video network: it reports each placement ready through the listener, on the main thread; a placement is
// shown only while its flag says so, and the flag waits for the next ready report after a show.
public partial class AdsManager
{
    public void OnOvrinAdsReady(string placementId)
    {
        Debug.Log(Log + placementId + " Ovrin Ad is ready to display");
        if (placementId == OvrinRewardedVideoAd) isLoadedOvrinRewardedVideoAd = true;
        if (placementId == OvrinSimpleVideoAd) isLoadedOvrinSimpleVideoAd = true;
    }

    public void OnOvrinAdsDidError(string message) => Debug.LogError(Log + "Ovrin Ad has produced an error = " + message);

    public void OnOvrinAdsDidStart(string placementId) => Debug.Log(Log + placementId + " Ovrin Ad has started");

    public void OnOvrinAdsDidFinish(string placementId, ShowResult showResult)
    {
        switch (showResult)
        {
            case ShowResult.Failed:
                Debug.LogError(Log + "Ovrin Ad Failed Due to some error.");
                break;
            case ShowResult.Skipped:
                Debug.LogWarning(Log + "Ovrin Ad was skipped.");
                break;
            case ShowResult.Finished when placementId == OvrinRewardedVideoAd:
                Debug.Log(Log + "Ovrin Ad has finished displaying.");
                RaiseRewardedAdShown();
                break;
        }
    }

    bool ShowOvrinAds() => ShowOvrin(ref isLoadedOvrinSimpleVideoAd, OvrinSimpleVideoAd);

    bool ShowOvrinRewardedAd() => ShowOvrin(ref isLoadedOvrinRewardedVideoAd, OvrinRewardedVideoAd);

    static bool ShowOvrin(ref bool ready, string placementId)
    {
        if (!ready) return false;
        OvrinAds.Show(placementId);
        ready = false;
        return true;
    }
}
