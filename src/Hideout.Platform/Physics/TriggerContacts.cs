namespace Hideout.Platform;

/// <summary>
/// Remembers which collider pairs touched in the last physics step and tells both objects'
/// behaviours what changed: exits first, then enters and stays.
/// </summary>
sealed class TriggerContacts
{
    static readonly Comparison<(Collider First, Collider Second)> ById = static (x, y) =>
        x.First.id != y.First.id ? x.First.id.CompareTo(y.First.id) : x.Second.id.CompareTo(y.Second.id);

    static readonly Action<(Behaviour Receiver, Collider Other)> enter = static c => c.Receiver.OnTriggerEnter(c.Other);
    static readonly Action<(Behaviour Receiver, Collider Other)> stay = static c => c.Receiver.OnTriggerStay(c.Other);
    static readonly Action<(Behaviour Receiver, Collider Other)> exit = static c => c.Receiver.OnTriggerExit(c.Other);

    readonly List<(Collider First, Collider Second)> touching = [];
    readonly List<Component> receivers = [];

    /// <summary>Orders a step's pairs the way <see cref="Report"/> wants them.</summary>
    public static void Sort(List<(Collider First, Collider Second)> pairs) => pairs.Sort(ById);

    /// <param name="now">This step's pairs, each ordered and the list sorted by collider ids.</param>
    public void Report(List<(Collider First, Collider Second)> now)
    {
        // Most steps find the very pairs of the last one, even when something moved: all of them stay.
        if (SameAsTouching(now))
        {
            foreach (var pair in now) Tell(pair, Callbacks.TriggerStay, stay, nameof(Behaviour.OnTriggerStay));
            return;
        }
        // Both lists are sorted the same way, so one walk along the other finds a pair or its absence.
        var k = 0;
        foreach (var pair in touching)
            if (!Find(now, pair, ref k)) Tell(pair, Callbacks.TriggerExit, exit, nameof(Behaviour.OnTriggerExit));
        k = 0;
        foreach (var pair in now)
        {
            if (Find(touching, pair, ref k)) Tell(pair, Callbacks.TriggerStay, stay, nameof(Behaviour.OnTriggerStay));
            else Tell(pair, Callbacks.TriggerEnter, enter, nameof(Behaviour.OnTriggerEnter));
        }
        touching.Clear();
        touching.AddRange(now);
    }

    bool SameAsTouching(List<(Collider First, Collider Second)> now)
    {
        if (now.Count != touching.Count) return false;
        for (int i = 0; i < now.Count; i++)
            if (now[i].First != touching[i].First || now[i].Second != touching[i].Second) return false;
        return true;
    }

    static bool Find(List<(Collider First, Collider Second)> sorted, (Collider, Collider) pair, ref int from)
    {
        while (from < sorted.Count && ById(sorted[from], pair) < 0) from++;
        return from < sorted.Count && ById(sorted[from], pair) == 0;
    }

    void Tell((Collider First, Collider Second) pair, Callbacks kind, Action<(Behaviour, Collider)> call, string callback)
    {
        Tell(pair.First.gameObject, pair.Second, kind, call, callback);
        Tell(pair.Second.gameObject, pair.First, kind, call, callback);
    }

    void Tell(GameObject receiver, Collider other, Callbacks kind, Action<(Behaviour, Collider)> call, string callback)
    {
        // Most touching objects have nothing that listens, and for them no copy is made.
        if (!AnyListens(receiver, kind)) return;
        var world = Engine.Current.World;
        // A copy, since a callback may add or remove components; never nested, so one list serves.
        receivers.Clear();
        receivers.AddRange(receiver.components);
        foreach (var component in receivers)
            if (Listener(component, kind) is { } behaviour)
                world.Guard(behaviour, callback, call, (behaviour, other));
        receivers.Clear();
    }

    static bool AnyListens(GameObject receiver, Callbacks kind)
    {
        if ((receiver.callbacks & kind) == 0) return false;
        foreach (var component in receiver.components)
            if (Listener(component, kind) is not null) return true;
        return false;
    }

    static Behaviour? Listener(Component component, Callbacks kind) =>
        (component.overridden & kind) != 0 && component is Behaviour { isActiveAndEnabled: true } behaviour ? behaviour : null;
}
