namespace Hideout;

// The reward event: a process-wide subscriber list that rewarded-video buttons join and leave while enabled.
public partial class AdsManager
{
    public delegate void rewardedAdShown();

    // A field-like event already joins and leaves thread-safely.
    public static event rewardedAdShown? OnRewardedAdShown;

    static void RaiseRewardedAdShown() => OnRewardedAdShown?.Invoke();
}
