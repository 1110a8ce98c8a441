using System.Diagnostics;
using Hideout;
using Hideout.Platform;

namespace Hideout.Desktop.Tests.Harness;

/// <summary>
/// With --time-next, completes the chosen level as soon as its countdown runs, presses Next on the level-complete
/// dialog once its ad is closed, prints how long the following level took to be drawn and to be shown with the loading overlay gone, and quits.
/// </summary>
public static class NextTiming
{
    static bool wanted;

    public static void Read(Options options) => wanted = options.Flag("time-next");

    public static void AddTo(Scene scene)
    {
        if (wanted) scene.Add(new GameObject("NextTimer", typeof(NextTimer)));
    }
}

public sealed class NextTimer : Behaviour
{
    LevelManager? finished;
    Stopwatch? sinceNext;
    double? drawnAt;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (!MenuHandler.menuHandler.IsAlive() || !MenuHandler.menuHandler!.gameplayHandler.IsAlive()) return;
        var current = MenuHandler.menuHandler.gameplayHandler.CurrentSpawnedLevel();
        if (sinceNext is null)
        {
            // The level-over ad comes first; a player skips or closes it as soon as it lets them.
            var ads = Engine.Current.GetSystem<AdOverlay>();
            if (ads.Current is not null)
            {
                if (!ads.Skip()) ads.Close();
                return;
            }
            if (finished is null && current is { timerScript.isActiveAndEnabled: true })
            {
                finished = current;
                MenuHandler.menuHandler.MyPlayer.invulnerable = true;
                current.timerScript.StopWatchTimer = 1f;
            }
            if (FindObjectOfType<LevelCompleteMenuUIHandler>() is { } dialog && UiTest.Click(dialog.NextBtn))
                sinceNext = Stopwatch.StartNew();
            return;
        }
        // The frame after the one whose update spawned the level is the first to draw it.
        if (drawnAt is null && current.IsAlive() && !ReferenceEquals(current, finished))
            drawnAt = sinceNext.Elapsed.TotalMilliseconds;
        if (drawnAt is { } drawn && GameManager.gameManager is { isLoading: false })
        {
            Console.WriteLine($"next: Next to the next level drawn {drawn:F0} ms, shown with the overlay gone {sinceNext.Elapsed.TotalMilliseconds:F0} ms");
            Application.Quit();
        }
    }
}
