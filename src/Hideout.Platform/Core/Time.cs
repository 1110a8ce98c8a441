namespace Hideout.Platform;

/// <summary>Frame time of the running engine.</summary>
public sealed class TimeState
{
    /// <summary>A longer frame (a stall, a debugger stop) counts as this long, so the world moves on smoothly.</summary>
    public const double MaxRealDelta = 1.0 / 3.0;

    public float fixedDeltaTime { get; set; } = 0.02f;
    public float timeScale { get; set; } = 1f;
    public float unscaledDeltaTime { get; internal set; }
    public double timeAsDouble { get; internal set; }
    public double unscaledTimeAsDouble { get; internal set; }
    public int frameCount { get; internal set; }
    internal float frameDelta;
    internal bool inFixedStep;

    /// <summary>Scaled frame time; inside a physics step, the fixed step.</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;
    public float time => (float)timeAsDouble;
    public float unscaledTime => (float)unscaledTimeAsDouble;
}

/// <summary>Static access to the running engine's time, as game code expects it.</summary>
public static class Time
{
    static TimeState T => Engine.Current.Time;

    public static float deltaTime => T.deltaTime;
    public static float unscaledDeltaTime => T.unscaledDeltaTime;
    public static float fixedDeltaTime => T.fixedDeltaTime;
    public static float time => T.time;
    public static float unscaledTime => T.unscaledTime;
    public static int frameCount => T.frameCount;

    public static float timeScale
    {
        get => T.timeScale;
        set => T.timeScale = value < 0f ? 0f : value;
    }
}
