using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The game's rules on the player controller: a death fails the level, after a death scene unless the player
/// drowned, and hits and regeneration move the in-level health bar.
/// </summary>
public class PlayerHealthHandler : Behaviour
{
    const float BarHitPoints = 100f;
    const float BarRegenerationPerSecond = 0.25f;
    const float SceneWait = 1f;
    const float EnemiesWait = 0.1f;
    const float FailWait = 1.5f;

    FirstPersonController controller = null!;

    /// <summary>The death sequence has begun: from now on the level can only fail, and only once.</summary>
    public bool DeathBegun { get; private set; }

    internal static bool HasDied(FirstPersonController player) => player.GetComponent<PlayerHealthHandler>() is { DeathBegun: true };

    static GameplayHandler? Screen =>
        MenuHandler.menuHandler.IsAlive() && MenuHandler.menuHandler!.gameplayHandler.IsAlive() ? MenuHandler.menuHandler.gameplayHandler : null;

    protected override void Awake() => controller = GetComponent<FirstPersonController>()!;

    protected override void OnEnable()
    {
        controller.Damaged += OnDamaged;
        controller.Regenerated += OnRegenerated;
    }

    protected override void OnDisable()
    {
        controller.Damaged -= OnDamaged;
        controller.Regenerated -= OnRegenerated;
    }

    void OnDamaged(float taken)
    {
        if (Screen is { } screen) screen.HealthFilledBar.fillAmount -= taken / BarHitPoints;
    }

    void OnRegenerated(float healed)
    {
        if (Screen is { } screen) screen.HealthFilledBar.fillAmount += BarRegenerationPerSecond * Time.deltaTime;
    }

    /// <summary>
    /// The message "Die"; the controller has already played its death or drowning sound. A further "Die" (a trap after
    /// a blow, a declined revive) starts nothing, so the level fails and pays once. The countdown stops with the death,
    /// so its end cannot complete the level, and a revive offered meanwhile goes. A drowned player fails too: left
    /// under water, they would wait out the countdown unable to move and then be told they had won.
    /// </summary>
    void Die()
    {
        if (DeathBegun) return;
        DeathBegun = true;
        var screen = MenuHandler.menuHandler!.gameplayHandler;
        MenuHandler.menuHandler.hideButtons();
        screen.PauseBtn.gameObject.SetActive(false);
        screen.ReviveRewardedPanel?.SetActive(false);
        if (screen.CurrentSpawnedLevel() is { } level) level.timerScript.stopTimer = true;
        StartCoroutine(DeathSequence(scare: !controller.drowning));
    }

    IEnumerator DeathSequence(bool scare)
    {
        yield return new WaitForSeconds(SceneWait);
        // A level without death scenes still fails; only the scare is skipped. The water was the drowned player's end.
        var scenes = Level.DeathScenes;
        if (scare && scenes.Length > 0) scenes[Rand.Range(0, scenes.Length)].SetActive(true);
        yield return new WaitForSeconds(EnemiesWait);
        Level.EnemiesAI.SetActive(false);
        yield return new WaitForSeconds(FailWait);
        MenuHandler.menuHandler!.gameplayHandler.isLevelFailed = true;
    }

    static LevelManager Level => MenuHandler.menuHandler!.gameplayHandler.CurrentSpawnedLevel()!;
}
