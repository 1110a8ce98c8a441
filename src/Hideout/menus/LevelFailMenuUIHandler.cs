using Hideout.Platform;

namespace Hideout;

/// <summary>The dialog that ends a failed level: it pays a quarter of the level's reward and offers Restart and Home.</summary>
public class LevelFailMenuUIHandler : LevelOverDialog
{
    public GameObject[] GameFailTexts = [];

    protected override int EarnedCoins(int levelReward) => levelReward / 4;

    protected override void OnEnable()
    {
        SwitchOnOneOf(GameFailTexts);
        base.OnEnable();
    }
}
