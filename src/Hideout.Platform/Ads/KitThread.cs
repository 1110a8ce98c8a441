namespace Hideout.Platform;

/// <summary>
/// The first ad kit's own thread, as its native layer has one: work posted here runs in order on a pool thread,
/// never on the caller's.
/// </summary>
public sealed class KitThread : IEngineSystem
{
    readonly object gate = new();
    readonly Queue<Action> work = new();
    readonly Logger log = Engine.Current.Log;
    bool draining;

    public void Post(Action action)
    {
        lock (gate)
        {
            work.Enqueue(action);
            if (draining) return;
            draining = true;
        }
        ThreadPool.QueueUserWorkItem(_ => Drain());
    }

    /// <summary>Waits until everything posted so far has run; false when the time ran out first.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (draining)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left)) return !draining;
            }
            return true;
        }
    }

    void Drain()
    {
        while (true)
        {
            Action next;
            lock (gate)
            {
                if (work.Count == 0)
                {
                    draining = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                next = work.Dequeue();
            }
            try { next(); }
            catch (Exception e) { log.Exception(e, "ad event handler"); }
        }
    }
}
