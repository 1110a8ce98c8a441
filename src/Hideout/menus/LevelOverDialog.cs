using System.Collections;
using System.Globalization;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The level-complete and level-fail dialogs: when opened they put the menu camera behind themselves, pay the
/// level's coins at once and count the coins earned, then the whole balance, up on their two labels.
/// </summary>
public abstract class LevelOverDialog : InLevelDialog
{
    const float EarnedStepSeconds = 0.001f;
    const float TotalStepSeconds = 0.0001f;

    public Text CoinsEarned = null!;
    public Text TotalCoinEarned = null!;

    static StoreManager Store => StoreManager.storeManager!;

    /// <summary>A level-complete or level-fail dialog is on screen and none of its buttons has been pressed yet.</summary>
    public static bool AwaitsAnswer => FindObjectOfType<LevelOverDialog>() is { Closing: false };

    /// <summary>The coins this dialog pays out of the level's reward.</summary>
    protected abstract int EarnedCoins(int levelReward);

    int Earned => EarnedCoins(Store.GetRewardOfLevel(GameConstants.CurrentLevel));

    protected override void OnEnable()
    {
        Hub.SpawnMenuCamera();
        StartCoroutine(ShowScore());
        // Paid now, whether or not the player waits for the count.
        Store.AddCoins(Earned);
        base.OnEnable();
    }

    // One number a frame at least; both bounds are read again each step and included. Counted in longs, so a
    // balance at the largest whole number ends the count instead of wrapping round.
    IEnumerator ShowScore()
    {
        for (long i = 0; i <= Earned; i++)
        {
            yield return new WaitForSeconds(EarnedStepSeconds);
            CoinsEarned.text = "coins earned:\t\t" + i.ToString(CultureInfo.InvariantCulture);
        }
        for (long i = 0; i <= Store.GetTotalEarnedCoins(); i++)
        {
            yield return new WaitForSeconds(TotalStepSeconds);
            TotalCoinEarned.text = "total coins:\t\t\t" + i.ToString(CultureInfo.InvariantCulture);
        }
    }
}
