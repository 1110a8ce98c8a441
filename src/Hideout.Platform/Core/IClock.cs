namespace Hideout.Platform;

/// <summary>The wall clock, a service so that tests can move it.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;

    public void Advance(TimeSpan by) => Now += by;

    public void Advance(double seconds) => Now += TimeSpan.FromSeconds(seconds);
}
