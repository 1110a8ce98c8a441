namespace Hideout.Platform;

/// <summary>What the video network tells the game, always on the main thread in the frame loop.</summary>
public interface IOvrinAdsListener
{
    void OnOvrinAdsReady(string placementId);
    void OnOvrinAdsDidError(string message);
    void OnOvrinAdsDidStart(string placementId);
    void OnOvrinAdsDidFinish(string placementId, ShowResult showResult);
}
