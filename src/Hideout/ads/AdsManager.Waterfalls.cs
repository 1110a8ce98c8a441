/*
 * Turns a request for an ad into at most one ad shown. Interstitials pass through ShowPlacement
 * and rewarded ads go straight to Waterfall; both paths end at once when offline. Each step
 * resolves its priority through Attempt to one network's show method, whose result decides whether
 * the next step runs. The show methods change state as they go, so a step must run only when its
 * turn comes.
 */
using Hideout.Platform;

namespace Hideout;

// Each placement tries its three steps in the editor-set order and stops at the first network that shows.
public partial class AdsManager
{
    /// <summary>
    /// Waterfall indexes this by step, so it needs an entry for each step passed in.
    /// </summary>
    static readonly string[] Ordinals = ["1st", "2nd", "3rd"];

    public void ShowGameOverAd() => ShowPlacement(nameof(LevelOver), LevelOver);

    public void ShowLevelPauseAd() => ShowPlacement(nameof(LevelPause), LevelPause);

    public void ShowBackToMenuAd() => ShowPlacement(nameof(BackToMenu), BackToMenu);

    public void ShowOtherAreasAd() => ShowPlacement(nameof(OtherAreas), OtherAreas);

    void ShowPlacement(string placement, AdsDisplayProperties order)
    {
        // Stopping here also keeps an AdMob step from replacing its ad with a new request while
        // there is no connection.
        if (Offline) return;
        Debug.Log($"{Log}{placement} interstitial asked for");
        Waterfall("", () => DisplayFirstPriortyAd(order), () => DisplaySecondPriortyAd(order), () => DisplayThirdPriortyAd(order));
    }

    public void ShowRewardedAd()
    {
        if (Offline) return;
        Waterfall("Rewarded ", () => DisplayFirstRewardedAd(rewardedAds), () => DisplaySecondRewardedAd(rewardedAds), () => DisplayThirdRewardedAd(rewardedAds));
    }

    /// <summary>
    /// The steps come as functions because calling one may show an ad. With the order Admob, Ovrin,
    /// Admob, no interstitial loaded and the video ready, step 0 returns false, step 1 shows, "2nd"
    /// is logged and step 2 is not called. If all return false, it ends without a log line.
    /// </summary>
    static void Waterfall(string kind, params Func<bool>[] steps)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            if (!steps[i]()) continue;
            Debug.Log($"JX AD Stuff : {Ordinals[i]} {kind}Priority Ad on Element was sucessfull");
            return;
        }
    }

    bool DisplayFirstPriortyAd(AdsDisplayProperties order) => Attempt(order.FirstPriority);

    bool DisplaySecondPriortyAd(AdsDisplayProperties order) => Attempt(order.SecondPriority);

    bool DisplayThirdPriortyAd(AdsDisplayProperties order) => Attempt(order.ThirdPriority);

    bool DisplayFirstRewardedAd(RewardedAds order) => Attempt(order.FirstPriority);

    bool DisplaySecondRewardedAd(RewardedAds order) => Attempt(order.SecondPriority);

    bool DisplayThirdRewardedAd(RewardedAds order) => Attempt(order.ThirdPriority);

    // A value that names neither network skips its step.
    bool Attempt(AdsDisplayProperties.AdPriority step) => step switch
    {
        AdsDisplayProperties.AdPriority.Admob => ShowAdmobInterstitialAd(),
        AdsDisplayProperties.AdPriority.Ovrin => ShowOvrinAds(),
        _ => false,
    };

    bool Attempt(RewardedAds.AdPriority step) => step switch
    {
        RewardedAds.AdPriority.Ovrin => ShowOvrinRewardedAd(),
        RewardedAds.AdPriority.Admob => ShowAdmobRewardedAd(),
        _ => false,
    };

    /// <summary>One interstitial placement's order of networks; untouched, it tries AdMob three times.</summary>
    [EditorData]
    public class AdsDisplayProperties
    {
        /// <summary>
        /// Zero means Admob here but Ovrin in RewardedAds, so a number cannot be carried from one
        /// enum to the other.
        /// </summary>
        public enum AdPriority { Admob = 0, Ovrin = 1 }

        public AdPriority FirstPriority;
        public AdPriority SecondPriority;
        public AdPriority ThirdPriority;
    }

    /// <summary>The rewarded order of networks, numbered the other way round; untouched, it tries the video network three times.</summary>
    [EditorData]
    public class RewardedAds
    {
        public enum AdPriority { Ovrin = 0, Admob = 1 }

        public AdPriority FirstPriority;
        public AdPriority SecondPriority;
        public AdPriority ThirdPriority;
    }
}
