using System.Collections;
using System.Globalization;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The level's countdown: takes each frame's time off the seconds left, starts the five waves as their
/// thresholds pass, and at half a second left ends the level and raises the level-complete request.
/// </summary>
public class TimerScript : Behaviour
{
    const int LastWave = 4;
    const float EndAt = 0.5f;
    const float TickWait = 0.01f;
    const float BannerSeconds = 5f;
    const float EndSceneSeconds = 20f;

    public Text timerText = null!;
    public float StopWatchTimer = 1200f;
    public bool stopTimer;
    public bool[] Waves = new bool[LastWave + 1];
    public int[] WaveTimes = new int[LastWave + 1];
    // The label changes about once a second, so it is written only then rather than at every tick.
    (Text? on, int wholeSeconds) shown;
    // Every label up to the longest countdown shown yet, made together at its first tick, so the ticks after make none.
    static string[] labels = [];
    // Set when the countdown ends with the player alive: the level is won, and nothing may hurt the player until it goes.
    bool? invulnerableBeforeWin;

    /// <summary>The countdown ran out with the player alive.</summary>
    public bool LevelWon => invulnerableBeforeWin is not null;

    static LevelManager Level => MenuHandler.menuHandler!.gameplayHandler.CurrentSpawnedLevel()!;

    protected override void Start()
    {
        StartCoroutine(StartCoundownTimer());
        StartCoroutine(CheckWaves(0));
    }

    // Next keeps the player: the next level may hurt them again.
    protected override void OnDisable()
    {
        if (invulnerableBeforeWin is { } before && MenuHandler.menuHandler.IsAlive()) MenuHandler.menuHandler!.MyPlayer.invulnerable = before;
    }

    // One sequence that loops rather than a new one at every tick: the same steps in the same frames,
    // with nothing made anew each frame; the sequences that run between its ticks do not read the time.
    public IEnumerator StartCoundownTimer()
    {
        var tick = new WaitForSeconds(TickWait);
        while (!stopTimer)
        {
            StopWatchTimer -= Time.deltaTime;
            yield return tick;
            ShowTime();
        }
    }

    /// <summary>"Time Left: mm:ss" of the whole seconds left, rounded (119.6 reads 02:00), and never below zero.</summary>
    internal static string Label(float secondsLeft) => Label(WholeSeconds(secondsLeft));

    static string Label(int wholeSeconds) =>
        string.Create(CultureInfo.InvariantCulture, $"Time Left: {wholeSeconds / 60:00}:{wholeSeconds % 60:00}");

    // Rounded once as a whole, so that the seconds never read 60.
    static int WholeSeconds(float secondsLeft) => Math.Max(0, (int)Math.Round(secondsLeft, MidpointRounding.AwayFromZero));

    static string KnownLabel(int wholeSeconds)
    {
        var known = labels;
        if (wholeSeconds >= known.Length) labels = known = [.. Enumerable.Range(0, wholeSeconds + 1).Select(Label)];
        return known[wholeSeconds];
    }

    void ShowTime()
    {
        var whole = WholeSeconds(StopWatchTimer);
        if (shown == (timerText, whole)) return;
        shown = (timerText, whole);
        timerText.text = KnownLabel(whole);
    }

    // Each check goes to the back of the sequences, as one started anew would, so the wave sequences
    // it starts run before it in the next frame.
    IEnumerator CheckWaves(int temp)
    {
        var nextCheck = new WaitForNextFrameAtBack();
        while (true)
        {
            yield return nextCheck;
            if (StopWatchTimer <= WaveTimes[temp] && !stopTimer && !Waves[temp])
            {
                if (temp == LastWave) StartHunt(Level);
                StartCoroutine(WaveSystem(temp));
                Waves[temp] = true;
                if (temp < LastWave) temp++;
            }
            if (StopWatchTimer <= EndAt && !stopTimer)
            {
                stopTimer = true;
                var player = MenuHandler.menuHandler!.MyPlayer;
                invulnerableBeforeWin = player.invulnerable;
                player.invulnerable = true;
                var level = Level;
                level.EnemiesAI.SetActive(false);
                level.Waves[LastWave].SetActive(false);
                level.EndCutScene.SetActive(true);
                StartCoroutine(waitForEndScene());
            }
        }
    }

    // The last wave leaves only its own objects on and sets every enemy hunting.
    static void StartHunt(LevelManager level)
    {
        foreach (var wave in level.Waves) wave.SetActive(false);
        level.Waves[LastWave].SetActive(true);
        foreach (var enemy in level.Enemies) enemy.GetComponent<EnemyCharacter>()!.huntPlayer = true;
    }

    IEnumerator WaveSystem(int temp)
    {
        yield return null;
        var banners = MenuHandler.menuHandler!.WavesText;
        foreach (var banner in banners) banner.SetActive(false);
        banners[temp].SetActive(true);
        var level = Level;
        level.Waves[temp].SetActive(true);
        level.WavesBreakableGlass[temp].SetActive(true);
        StartCoroutine(HideWave(temp));
    }

    IEnumerator HideWave(int temp)
    {
        yield return new WaitForSeconds(BannerSeconds);
        MenuHandler.menuHandler!.WavesText[temp].GetComponent<UIView>()!.Hide();
    }

    IEnumerator waitForEndScene()
    {
        yield return new WaitForSeconds(EndSceneSeconds);
        MenuHandler.menuHandler!.gameplayHandler.isLevelComplete = true;
    }
}
