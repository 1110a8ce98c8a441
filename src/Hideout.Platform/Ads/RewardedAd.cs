namespace Hideout.Platform;

/// <summary>A full-screen ad that plays; watched to its end, it reports the reward earned.</summary>
public sealed class RewardedAd(string adUnitId) : FullScreenAd(adUnitId)
{
    public static readonly Reward Granted = new("Reward", 1);

    public event EventHandler<Reward>? OnUserEarnedReward;

    private protected override bool Present() =>
        Present(AdFormat.Rewarded, server.Settings.VideoLength, played: () => Post(() => Raise(OnUserEarnedReward, Granted)));
}
