using System.Diagnostics;

namespace Hideout.Platform;

/// <summary>Time the physics steps spent per phase, summed since the last <see cref="Reset"/>.</summary>
public sealed class PhysicsPhases
{
    long sync, pairs, contacts;

    public int Steps { get; private set; }

    /// <summary>Bringing the collider snapshot up to date.</summary>
    public TimeSpan Sync => Stopwatch.GetElapsedTime(0, sync);

    /// <summary>Finding the trigger pairs that touch.</summary>
    public TimeSpan Pairs => Stopwatch.GetElapsedTime(0, pairs);

    /// <summary>Telling the behaviours of enters, stays and exits.</summary>
    public TimeSpan Contacts => Stopwatch.GetElapsedTime(0, contacts);

    public void Reset() => (sync, pairs, contacts, Steps) = (0, 0, 0, 0);

    internal void Add(long syncTicks, long pairTicks, long contactTicks)
    {
        sync += syncTicks;
        pairs += pairTicks;
        contacts += contactTicks;
        Steps++;
    }
}
