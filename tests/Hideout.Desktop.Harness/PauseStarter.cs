using Hideout;
using Hideout.Platform;

namespace Hideout.Desktop.Tests.Harness;

/// <summary>Presses the pause button two seconds into the first level, so the pause interstitial covers the game.</summary>
public sealed class PauseStarter : Behaviour
{
    const float Delay = 2f;
    float liveFor;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (!GameConstants.isInGameplay || MenuHandler.menuHandler?.gameplayHandler is not { } screen || !screen.IsAlive()) return;
        liveFor += Time.deltaTime;
        if (liveFor < Delay) return;
        UiTest.Click(screen.PauseBtn);
        Destroy(gameObject);
    }
}
