using Hideout;
using Hideout.Platform;

namespace Hideout.Desktop.Tests.Harness;

/// <summary>
/// Which level the harness plays (--level N, 1-based) and whether it jumps straight to that level's last wave
/// once the countdown runs (--last-wave), so that any level and its worst moment can be looked at.
/// </summary>
public static class LevelChoice
{
    public static int Index { get; private set; }
    static bool lastWave;

    public static void Read(Options options)
    {
        var level = options.Int("level") ?? 1;
        if (level < 1 || level > GameConstants.TotalLevelsInGame)
            throw new OptionsException($"--level must be from 1 to {GameConstants.TotalLevelsInGame}, not {level}");
        Index = level - 1;
        lastWave = options.Flag("last-wave");
    }

    public static void AddTo(Scene scene)
    {
        if (lastWave) scene.Add(new GameObject("LastWaveJump", typeof(LastWaveJump)));
    }
}

/// <summary>Takes the running countdown to the last wave's threshold; the waves before it start one a frame.</summary>
public sealed class LastWaveJump : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (!MenuHandler.menuHandler.IsAlive() || !MenuHandler.menuHandler!.gameplayHandler.IsAlive()) return;
        if (MenuHandler.menuHandler.gameplayHandler.CurrentSpawnedLevel() is not { timerScript.isActiveAndEnabled: true } level) return;
        var timer = level.timerScript;
        timer.StopWatchTimer = MathF.Min(timer.StopWatchTimer, timer.WaveTimes[^1]);
        Destroy(gameObject);
    }
}
