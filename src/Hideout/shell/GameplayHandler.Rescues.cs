using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>The two rescues paid for with a rewarded video: the revive near death, and fifteen seconds off the clock.</summary>
public partial class GameplayHandler
{
    const float RevivedHitPoints = 100f;
    const float HostileAgainWait = 1f;
    const float DeclinedPainWait = 1f;
    const float DeclinedHitPoints = 0.3f;
    const float DeclinedDeathWait = 0.5f;
    const float TimeCutSeconds = 15f;

    /// <summary>The revive watch found the player near death: nothing hunts them while they answer the offer.</summary>
    internal void OfferRevive(LevelManager level)
    {
        Player.painOverlay!.SetActive(false);
        // Near death the revive is the offer that counts; an open time cut gives way to it.
        ReduceTime_RewardedPanel.SetActive(false);
        ReviveRewardedPanel.SetActive(true);
        SetEnemyFaction(level, EnemyCharacter.Friendly);
        foreach (var wave in level.Waves) wave.SetActive(false);
        GameConstants.ReviveRewarded = 1;
    }

    public void ShowRewardedRevive()
    {
        Player.hitPoints = RevivedHitPoints;
        HealthFilledBar.fillAmount += 1f;
        ReviveRewardedPanel.SetActive(false);
        StartCoroutine(EnemiesHostileAgain());
    }

    IEnumerator EnemiesHostileAgain()
    {
        yield return new WaitForSeconds(HostileAgainWait);
        SetEnemyFaction(CurrentSpawnedLevel()!, EnemyCharacter.Hostile);
    }

    public void NotShowRewardedRevive()
    {
        ReviveRewardedPanel.GetComponent<UIView>()!.Hide();
        StartCoroutine(DeclinedRevive());
    }

    // The hit points are set directly, so the bar stays where it was.
    IEnumerator DeclinedRevive()
    {
        yield return new WaitForSeconds(DeclinedPainWait);
        if (LevelWon) yield break;
        var player = Player;
        player.painOverlay!.SetActive(true);
        player.hitPoints = DeclinedHitPoints;
        yield return new WaitForSeconds(DeclinedDeathWait);
        player.painOverlay.SetActive(false);
        player.SendMessage("Die");
    }

    // The revive offer is answered first, so that one offer never lies over the other.
    public void Reduce_TimeRewardedBtn()
    {
        if (ReviveRewardedPanel.activeSelf) return;
        ReduceTime_RewardedPanel.SetActive(true);
        ReduceTime_RewardedPanel.GetComponent<UIView>()!.Show();
    }

    public void ShowRewardedReduce_Time()
    {
        CurrentSpawnedLevel()!.timerScript.StopWatchTimer -= TimeCutSeconds;
        ReduceTime_RewardedPanel.SetActive(false);
        TimeRewardedBtn.interactable = false;
    }

    public void NotShowRewardedReduce_Time() => ReduceTime_RewardedPanel.GetComponent<UIView>()!.Hide();

    // After the countdown's end, a death or between two levels a video would buy nothing: the -15 s button goes
    // and an open offer closes, so that none is left over the end scene or the following level.
    void CloseRescuesOutsideCountdown()
    {
        bool running = CountdownLevel() is not null;
        TimeRewardedBtn.gameObject.SetActive(running);
        if (running) return;
        ReviveRewardedPanel.SetActive(false);
        ReduceTime_RewardedPanel.SetActive(false);
    }

    // The offers are answered with the pointer: the mouse is let go while one is up and taken back when it goes.
    void FreePointerForOffers() =>
        Cursor.lockState = IsUp(ReviveRewardedPanel) || IsUp(ReduceTime_RewardedPanel) ? CursorLockMode.None : CursorLockMode.Locked;

    static bool IsUp(GameObject offer) => offer.activeInHierarchy && offer.GetComponent<UIView>()!.IsVisible;

    /// <summary>Makes every enemy of the level friendly or hostile; the hiding places use it too.</summary>
    internal static void SetEnemyFaction(LevelManager level, int faction)
    {
        foreach (var enemy in level.Enemies) enemy.GetComponent<EnemyCharacter>()!.faction = faction;
    }
}
