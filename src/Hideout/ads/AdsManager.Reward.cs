namespace Hideout;

// The reward event: a process-wide subscriber list that rewarded-video buttons join and leave while enabled.
public partial class AdsManager
{
    public delegate void rewardedAdShown();

    static rewardedAdShown? rewardedAdShownSubscribers;

    // Subscribers swap in a new list with a compare-and-swap, repeated until no one else got there first.
    public static event rewardedAdShown? OnRewardedAdShown
    {
        add => Swap(list => (rewardedAdShown?)Delegate.Combine(list, value));
        remove => Swap(list => (rewardedAdShown?)Delegate.Remove(list, value));
    }

    static void Swap(Func<rewardedAdShown?, rewardedAdShown?> change)
    {
        rewardedAdShown? seen, now = rewardedAdShownSubscribers;
        do
        {
            seen = now;
            now = Interlocked.CompareExchange(ref rewardedAdShownSubscribers, change(seen), seen);
        } while (now != seen);
    }

    static void RaiseRewardedAdShown() => rewardedAdShownSubscribers?.Invoke();
}
