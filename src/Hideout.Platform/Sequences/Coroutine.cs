using System.Collections;
using System.Globalization;

namespace Hideout.Platform;

/// <summary>A running timed sequence, owned by the behaviour that started it. Yield it to wait for its end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour owner;
    internal readonly string? methodName;
    // The routine running now, and the ones it was yielded from; most never nest, so that stack comes only when needed.
    IEnumerator? top;
    Stack<IEnumerator>? outer;
    YieldInstruction? waitingOn;
    bool reportedStrayYield;
    internal int yieldedFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine, string? methodName)
    {
        this.owner = owner;
        this.methodName = methodName;
        top = routine;
    }

    public bool IsDone { get; private set; }

    internal override bool KeepWaiting(Engine engine) => !IsDone;

    internal void Stop()
    {
        IsDone = true;
        top = null;
        outer?.Clear();
        owner.coroutines.Remove(this);
    }

    /// <summary>Whether it last yielded <see cref="WaitForNextFrameAtBack"/>.</summary>
    internal bool WaitsAtBack => waitingOn is WaitForNextFrameAtBack;

    /// <summary>
    /// The frame check keeps a sequence from resuming in the frame it yielded, even if its wait is
    /// already over.
    /// </summary>
    internal bool ReadyToResume(Engine engine) =>
        !IsDone && engine.Time.frameCount > yieldedFrame && (waitingOn is null || !waitingOn.KeepWaiting(engine));

    /// <summary>Runs steps until the sequence waits or ends.</summary>
    internal void Advance(Engine engine)
    {
        waitingOn = null;
        while (!IsDone)
        {
            var top = this.top!;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                engine.Log.Exception(e, NameOf(top));
                Stop();
                return;
            }
            if (IsDone) return;
            if (!more)
            {
                if (outer is { Count: > 0 }) this.top = outer.Pop();
                else Stop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    (outer ??= new()).Push(top);
                    this.top = nested;
                    continue;
                case YieldInstruction wait:
                    wait.Begin(engine);
                    waitingOn = wait;
                    break;
                case { } stray when !reportedStrayYield:
                    // Most likely a WaitForSeconds written as a bare number; waiting a frame keeps the sequence going.
                    reportedStrayYield = true;
                    engine.Log.Error(string.Create(CultureInfo.InvariantCulture, $"{NameOf(top)} yielded {stray} ({stray.GetType().Name}), which is no wait: it waits one frame"));
                    break;
            }
            yieldedFrame = engine.Time.frameCount;
            return;
        }
    }

    string NameOf(IEnumerator top) => $"sequence {methodName ?? top.GetType().Name} of {owner.GetType().Name}";
}

/// <summary>Resumes sequences whose wait is over, once per frame after the Updates.</summary>
public sealed class SequenceScheduler
{
    readonly Engine engine;
    // A sequence that goes to the back leaves a hole where it stood, cleared with the finished ones.
    readonly List<Coroutine?> running = [];

    internal SequenceScheduler(Engine engine) => this.engine = engine;

    public int Count => running.Count(c => c is { IsDone: false });

    internal Coroutine? Start(Behaviour owner, IEnumerator routine, string? methodName)
    {
        if (!owner.gameObject.isLive || !owner.gameObject.activeInHierarchy || owner.destroyed)
        {
            engine.Log.Warning($"sequence {methodName ?? routine.GetType().Name} not started: '{owner.name}' is not active");
            return null;
        }
        var c = new Coroutine(owner, routine, methodName);
        owner.coroutines.Add(c);
        running.Add(c);
        c.Advance(engine);
        return c;
    }

    internal void ResumeAll()
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var c = running[i]!;
            if (!c.ReadyToResume(engine)) continue;
            c.Advance(engine);
            if (!c.WaitsAtBack) continue;
            running[i] = null;
            running.Add(c);
        }
        running.RemoveAll(static c => c is null || c.IsDone);
    }
}
