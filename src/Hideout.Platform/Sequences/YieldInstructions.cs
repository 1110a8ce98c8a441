namespace Hideout.Platform;

/// <summary>Something a sequence can wait on; it is asked once per frame, never in the frame it was yielded.</summary>
public abstract class YieldInstruction
{
    /// <summary>Called once when the sequence yields this.</summary>
    internal virtual void Begin(Engine engine) { }

    internal abstract bool KeepWaiting(Engine engine);

    // Game time is a sum of frame deltas; a wait that ends on a frame boundary must not miss it by rounding.
    internal const double TimeSlack = 1e-9;
}

/// <summary>Waits seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    double until;

    public float Seconds => seconds;

    internal override void Begin(Engine engine) => until = engine.Time.timeAsDouble + seconds;

    internal override bool KeepWaiting(Engine engine) => engine.Time.timeAsDouble < until - TimeSlack;
}

/// <summary>Waits seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    double until;

    internal override void Begin(Engine engine) => until = engine.Time.unscaledTimeAsDouble + seconds;

    internal override bool KeepWaiting(Engine engine) => engine.Time.unscaledTimeAsDouble < until - TimeSlack;
}

/// <summary>
/// Waits one frame like a null yield, and moves the sequence to the back of the line, where one
/// started at that moment would stand: a loop written with it keeps the order of a sequence that
/// starts itself anew each frame, without making a new one each time.
/// </summary>
public sealed class WaitForNextFrameAtBack : YieldInstruction
{
    internal override bool KeepWaiting(Engine engine) => false;
}

/// <summary>Waits until the condition holds; tested once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(Engine engine) => !condition();
}

/// <summary>Waits while the condition holds; tested once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(Engine engine) => condition();
}

/// <summary>A wait defined by the kit that offers it (a movie that plays, a scene that loads).</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }

    internal sealed override bool KeepWaiting(Engine engine) => keepWaiting;
}
