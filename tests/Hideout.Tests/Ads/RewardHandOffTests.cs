using Hideout.Platform;
using static Hideout.Tests.Ads.AdsTestKit;

namespace Hideout.Tests.Ads;

/// <summary>Rewards of the first network, which arrive on its own thread and are paid on the main thread.</summary>
public class RewardHandOffTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_reward_earned_before_the_next_frame_is_paid_once(int rewards)
    {
        using var game = new TestGame();
        game.BootWithAds(new AdServerSettings { LoadLatency = 0, VideoLength = 0.01, SkipAfter = 0.01 });
        int paid = 0;
        AdsManager.OnRewardedAdShown += () => paid++;

        // Very short videos, each loaded, watched and closed between the same two frames.
        for (int i = 0; i < rewards; i++)
        {
            Engine.Current.GetSystem<AdServer>().LateFrame(0f, 0f);
            Assert.True(MobileAds.WaitForEvents(TimeSpan.FromSeconds(5)));
            Assert.True(Service.ShowAdmobRewardedAd(), $"rewarded ad {i + 1} was not loaded");
            Overlay.LateFrame(0f, 0.02f);
            Assert.True(Overlay.Close());
        }
        Assert.True(MobileAds.WaitForEvents(TimeSpan.FromSeconds(5)));
        Assert.Equal(0, paid);
        game.Step();
        game.Step();

        Assert.Equal(rewards, paid);
    }
}
