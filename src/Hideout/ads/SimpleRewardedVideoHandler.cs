using Hideout.Platform;

namespace Hideout;

/// <summary>
/// A rewarded-video button: a click remembers which action asked and asks for a rewarded video; a finished one
/// pays this button's reward while its action is still the pending one.
/// </summary>
public class SimpleRewardedVideoHandler : Behaviour
{
    public string? CurrentRewardedVideoAction;
    public string? ButtonClickedAction;
    public PersistentEvent RewardedAction = new();

    /// <summary>Makes a button ask for a rewarded video under an action name and pay a reward method of a target.</summary>
    public static SimpleRewardedVideoHandler AddTo(Button button, string action, EngineObject rewardTarget, string rewardMethod)
    {
        var handler = button.gameObject.AddComponent<SimpleRewardedVideoHandler>();
        handler.CurrentRewardedVideoAction = action;
        handler.RewardedAction.AddPersistent(rewardTarget, rewardMethod);
        button.onClick.AddPersistent(handler, nameof(ShowRewardedVideo), action);
        return handler;
    }

    protected override void OnEnable() => AdsManager.OnRewardedAdShown += AdsManager_OnRewardedAdShown;

    protected override void OnDisable() => AdsManager.OnRewardedAdShown -= AdsManager_OnRewardedAdShown;

    // Nothing comes back when no video shows: the action stays pending until a rewarded video finishes.
    public void ShowRewardedVideo(string temp)
    {
        SoundManager.soundManager!.PlayButtonSound();
        ButtonClickedAction = temp;
        AdsManager.Instance!.ShowRewardedAd();
    }

    void AdsManager_OnRewardedAdShown()
    {
        if (!string.Equals(ButtonClickedAction, CurrentRewardedVideoAction, StringComparison.Ordinal)) return;
        ButtonClickedAction = null;
        RewardedAction.Invoke();
    }
}
