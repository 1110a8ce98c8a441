using Hideout.Platform;
using Placement = Hideout.AdsManager.AdsDisplayProperties;
using Rewarded = Hideout.AdsManager.RewardedAds;

namespace Hideout.Tests.Ads;

/// <summary>Reaching the ads service of a <see cref="TestGame"/>, its networks' ads and what it logs.</summary>
public static class AdsTestKit
{
    public static AdsManager Service => AdsManager.Instance!;

    public static AdOverlay Overlay => Engine.Current.GetSystem<AdOverlay>();

    /// <summary>Boots to the main menu with the ad server set as given; every ad there has loaded.</summary>
    public static void BootWithAds(this TestGame game, AdServerSettings? server = null)
    {
        game.ClosesAds = false;
        if (server is not null) game.Engine.GetSystem<AdServer>().Settings = server;
        game.BootToMainMenu();
        game.Settle(1.5);
    }

    /// <summary>Real seconds of frames (a paused game does not hold ads up), then the first kit's thread settles.</summary>
    public static void Settle(this TestGame game, double seconds = TestGame.Frame)
    {
        game.Step((int)Math.Ceiling(seconds / TestGame.Frame - 1e-6));
        Assert.True(MobileAds.WaitForEvents(TimeSpan.FromSeconds(5)), "the first ad kit's thread did not settle");
    }

    /// <summary>The waterfall lines logged since <paramref name="from"/> lines were logged.</summary>
    public static List<string> StuffLines(this TestGame game, int from = 0) =>
        [.. game.Engine.Log.Lines.Skip(from).Where(l => l.Text.StartsWith("JX AD Stuff : ")).Select(l => l.Text)];

    public static int LogCount(this TestGame game) => game.Engine.Log.Lines.Count;

    /// <summary>Plays the ad on screen to its end and closes it, as the player does.</summary>
    public static void WatchToTheEnd(this TestGame game)
    {
        game.Settle(Overlay.Current!.Length);
        Assert.True(Overlay.Close());
        game.Settle();
    }

    public static Placement Order(params int[] steps) => new()
    {
        FirstPriority = (Placement.AdPriority)steps[0],
        SecondPriority = (Placement.AdPriority)steps[1],
        ThirdPriority = (Placement.AdPriority)steps[2],
    };

    public static Rewarded RewardedOrder(params int[] steps) => new()
    {
        FirstPriority = (Rewarded.AdPriority)steps[0],
        SecondPriority = (Rewarded.AdPriority)steps[1],
        ThirdPriority = (Rewarded.AdPriority)steps[2],
    };

    /// <summary>Gives a placement its order and returns the call that asks for it.</summary>
    public static Action SetPlacement(string placement, int[] steps)
    {
        var order = Order(steps);
        switch (placement)
        {
            case "LevelOver": Service.LevelOver = order; return Service.ShowGameOverAd;
            case "LevelPause": Service.LevelPause = order; return Service.ShowLevelPauseAd;
            case "BackToMenu": Service.BackToMenu = order; return Service.ShowBackToMenuAd;
            case "OtherAreas": Service.OtherAreas = order; return Service.ShowOtherAreasAd;
            default: Service.rewardedAds = RewardedOrder(steps); return Service.ShowRewardedAd;
        }
    }
}
