using Hideout.Platform;

namespace Hideout;

/// <summary>The shop over the live main menu: a rewarded video earns coins, Back reveals the menu as it was.</summary>
public class ShopUIHandler : MenuScreen
{
    public Button BackBtn = null!;

    protected override void Start() => BackBtn.onClick.AddListener(Back);

    /// <summary>The reward of the shop's rewarded coin button.</summary>
    public void RewardedVideoCompleteAction() => PayVideoReward();

    void Back()
    {
        PlayButtonSound();
        Close();
    }
}
