using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>The three boosts, each once per in-level screen: regeneration to full health, every hiding place reopened, the extra weapon.</summary>
public partial class GameplayHandler
{
    const float BoostUnlockWait = 0.7f;
    const float RegenerationCheckWait = 0.7f;
    const double ReopenedHidingTime = 10.0;
    const int ExtraWeapon = 3;

    protected override void Start()
    {
        StartCoroutine(CheckForRegenrateBtn());
        StartCoroutine(CheckForReduceHiddenTimesBtn());
        StartCoroutine(CheckForHidden_WeaponInGameBtn());
    }

    IEnumerator CheckForRegenrateBtn() => UnlockBoost(Regenrate_HealthBtn);

    IEnumerator CheckForReduceHiddenTimesBtn() => UnlockBoost(ResetALLHidden_TimesBtn);

    IEnumerator CheckForHidden_WeaponInGameBtn() => UnlockBoost(Hidden_WeaponInGame);

    static IEnumerator UnlockBoost(Button boost)
    {
        yield return new WaitForSeconds(BoostUnlockWait);
        boost.interactable = true;
    }

    public void RegenrateHealth()
    {
        Player.regenerate = true;
        Regenrate_HealthBtn.interactable = false;
        StartCoroutine(waitforRegenrateComplete());
    }

    // Runs for the screen's life: whenever the player is found at full health, the regeneration goes off and the bar fills.
    IEnumerator waitforRegenrateComplete()
    {
        while (true)
        {
            yield return new WaitForSeconds(RegenerationCheckWait);
            var player = Player;
            // Healing lands on the maximum exactly, never past it.
            if (player.hitPoints == player.maxHitPoints)
            {
                player.regenerate = false;
                HealthFilledBar.fillAmount += 1f;
            }
        }
    }

    // A level without hiding places leaves the button usable.
    public void ResetAllHiddenTimes()
    {
        foreach (var place in CurrentSpawnedLevel()!.HiddenPlacesTriggers)
        {
            place.SetActive(true);
            var hiding = place.GetComponent<HidePlaceTriggersHandler>()!;
            hiding.isStayTime = ReopenedHidingTime;
            hiding.WaveSpinnerImage.fillAmount = 0f;
            ResetALLHidden_TimesBtn.interactable = false;
        }
    }

    public void HiddenWeaponInGame()
    {
        var player = Player;
        player.weapons[ExtraWeapon].owned = true;
        StartCoroutine(player.SelectWeapon(ExtraWeapon));
        Hidden_WeaponInGame.interactable = false;
    }
}
