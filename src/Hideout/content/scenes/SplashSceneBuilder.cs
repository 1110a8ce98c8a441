using Hideout.Platform;
using Priority = Hideout.AdsManager.AdsDisplayProperties.AdPriority;
using RewardedPriority = Hideout.AdsManager.RewardedAds.AdPriority;

namespace Hideout.Content;

/// <summary>Scene 0: the publisher video, the game-state holder and the ads service, both kept for the whole run.</summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        scene.Add(new GameObject("VideoSplash", typeof(VideoSplashScreen)));
        scene.Add(new GameObject("GameManager", typeof(GameManager)));
        var ads = new GameObject("AdsManager");
        Configure(ads.AddComponent<AdsManager>());
        scene.Add(ads);
    }

    // The ad units and the network orders as set in the editor. The ids are public: they only name our ad slots.
    static void Configure(AdsManager ads)
    {
        ads.AppleStoreAppId = "1650042173";
        ads.GeneralAdmobBannerAdPostion = AdPosition.Bottom;
        ads.AndroidAdIds = new AdsManager.AdIds
        {
            AdmobBannerId = "ca-app-pub-6185234097771203/4410293758",
            AdmobInterstitalId = "ca-app-pub-6185234097771203/7203918446",
            AdmobRewardedAdId = "ca-app-pub-6185234097771203/2958361047",
            OvrinAdId = "4410721",
        };
        ads.iOSAdIds = new AdsManager.AdIds
        {
            AdmobBannerId = "ca-app-pub-6185234097771203/8836120495",
            AdmobInterstitalId = "ca-app-pub-6185234097771203/5081527734",
            AdmobRewardedAdId = "ca-app-pub-6185234097771203/1297460388",
            OvrinAdId = "4410720",
        };
        // Every advert is served by the simulated ad server, so the build runs in test mode.
        ads.EnableTestMode = true;
        ads.LevelOver = Order(Priority.Ovrin, Priority.Admob, Priority.Admob);
        ads.LevelPause = Order(Priority.Admob, Priority.Ovrin, Priority.Admob);
        ads.BackToMenu = Order(Priority.Admob, Priority.Ovrin, Priority.Ovrin);
        ads.OtherAreas = Order(Priority.Admob, Priority.Admob, Priority.Ovrin);
        ads.rewardedAds = new AdsManager.RewardedAds
        {
            FirstPriority = RewardedPriority.Ovrin,
            SecondPriority = RewardedPriority.Admob,
            ThirdPriority = RewardedPriority.Ovrin,
        };
    }

    static AdsManager.AdsDisplayProperties Order(Priority first, Priority second, Priority third) =>
        new() { FirstPriority = first, SecondPriority = second, ThirdPriority = third };
}
