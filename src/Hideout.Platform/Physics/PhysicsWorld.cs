using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Hideout.Platform;

/// <summary>
/// The colliders of one engine: a snapshot of their world shapes sorted along X, queries against
/// it, and the trigger pass after each physics step. Colliders that did not move keep their shapes,
/// and a step in which nothing changed keeps the last pairs.
/// </summary>
sealed class PhysicsWorld : IPhysicsSystem
{
    readonly List<Collider> registered = [];
    readonly List<Entry> entries = [];
    readonly TriggerSweep sweep = new();
    readonly List<(Collider First, Collider Second)> pairs = [];
    readonly TriggerContacts contacts = new();
    int nextId;
    int membership;
    int snapshotFrame = -1;
    bool stale = true;
    bool pairsStale = true;

    // Fields rather than properties, so the walks read a shape in place instead of copying it out.
    internal readonly struct Entry(Collider collider, Shape shape)
    {
        public readonly Collider Collider = collider;
        public readonly Shape Shape = shape;
    }

    // Queries walk the snapshot in this order and resolve ties by it, so it stays as it is.
    readonly struct ByMinX : IOrder<Entry>
    {
        public static int Compare(in Entry a, in Entry b) => Order(a.Shape.Bounds.Min.X, a.Collider, b.Shape.Bounds.Min.X, b.Collider);
    }

    /// <summary>Where the physics steps spent their time.</summary>
    public PhysicsPhases Phases { get; } = new();

    /// <summary>The snapshot's order: by the left edge, then by id.</summary>
    public static int Order(Collider a, Collider b) => Order(a.Shape.Bounds.Min.X, a, b.Shape.Bounds.Min.X, b);

    // An entry's shape is its collider's as of the last refresh, so entries are ordered without reaching the colliders.
    static int Order(float x, Collider a, float y, Collider b) => x != y ? x.CompareTo(y) : a.id.CompareTo(b.id);

    public void Register(Collider collider)
    {
        collider.id = ++nextId;
        registered.Add(collider);
        stale = true;
    }

    public void Unregister(Collider collider)
    {
        registered.Remove(collider);
        collider.inSnapshot = false;
        stale = true;
    }

    public void PhysicsStep(float dt)
    {
        var start = Stopwatch.GetTimestamp();
        Sync();
        var synced = Stopwatch.GetTimestamp();
        if (pairsStale)
        {
            sweep.FindPairs(entries, membership, pairs);
            TriggerContacts.Sort(pairs);
            pairsStale = false;
        }
        var paired = Stopwatch.GetTimestamp();
        contacts.Report(pairs);
        Phases.Add(synced - start, paired - synced, Stopwatch.GetTimestamp() - paired);
    }

    /// <summary>Brings the snapshot up to date with every active collider's world shape.</summary>
    public void Sync()
    {
        if (Refresh())
        {
            // Between steps few colliders move, so the old order is nearly right.
            InsertionSort.Run<Entry, ByMinX>(CollectionsMarshal.AsSpan(entries));
            pairsStale = true;
        }
        snapshotFrame = Engine.Current.Time.frameCount;
        stale = false;
    }

    /// <summary>The snapshot queries use: the last step's, or a fresh one in a frame that has none yet.</summary>
    public List<Entry> Snapshot
    {
        get
        {
            if (stale || snapshotFrame != Engine.Current.Time.frameCount) Sync();
            return entries;
        }
    }

    /// <summary>The nearest solid collider on the ray within its layers.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || maxDistance <= 0f) return false;
        direction = Vector3.Normalize(direction);
        var found = false;
        var best = maxDistance;
        var reach = RayReach(origin, direction, best);
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(Snapshot))
        {
            // Past the right edge of the ray's reach, by left edge, nothing more can be hit as near.
            if (entry.Shape.Bounds.Min.X > reach.Max.X) break;
            if (!entry.Shape.Bounds.Overlaps(reach)) continue;
            var collider = entry.Collider;
            if (collider.isTrigger || (layerMask & (1 << collider.gameObject.layer)) == 0) continue;
            if (!ShapeRaycast.Hit(entry.Shape, origin, direction, best, out var distance, out var normal) || distance > best) continue;
            best = distance;
            reach = RayReach(origin, direction, best);
            hit = new RaycastHit(origin + direction * distance, normal, distance, collider);
            found = true;
        }
        return found;
    }

    /// <summary>
    /// A box holding the ray up to the distance, with room to spare for rounding: a shape whose
    /// bounds miss it cannot be hit that near. Without finite numbers to go on it holds everything.
    /// </summary>
    static Aabb RayReach(Vector3 origin, Vector3 direction, float distance)
    {
        const float spare = 1f;
        if (!float.IsFinite(origin.X + origin.Y + origin.Z + direction.X + direction.Y + direction.Z))
            return new Aabb(new Vector3(float.NegativeInfinity), new Vector3(float.PositiveInfinity));
        // A zero component times an endless distance would be no number; it moves the end nowhere.
        var along = new Vector3(Along(direction.X, distance), Along(direction.Y, distance), Along(direction.Z, distance));
        var end = origin + along;
        return new Aabb(Vector3.Min(origin, end) - new Vector3(spare), Vector3.Max(origin, end) + new Vector3(spare));
    }

    static float Along(float component, float distance) => component == 0f ? 0f : component * distance;

    /// <summary>Drops what left, refreshes what moved and adds what arrived; true when anything changed.</summary>
    bool Refresh()
    {
        var changed = stale;
        var span = CollectionsMarshal.AsSpan(entries);
        var kept = 0;
        for (var i = 0; i < span.Length; i++)
        {
            var collider = span[i].Collider;
            if (!collider.inSnapshot || !collider.Refresh(out var moved))
            {
                collider.inSnapshot = false;
                changed = true;
                membership++;
                continue;
            }
            if (moved)
            {
                changed = true;
                collider.movedSincePairs = true;
            }
            // One that stayed where it stood keeps its entry, whose shape is still the collider's.
            if (moved || kept != i) span[kept] = new Entry(collider, collider.Shape);
            kept++;
        }
        entries.RemoveRange(kept, entries.Count - kept);
        foreach (var collider in registered)
        {
            if (collider.inSnapshot || !collider.Refresh(out _)) continue;
            collider.inSnapshot = true;
            collider.movedSincePairs = true;
            entries.Add(new Entry(collider, collider.Shape));
            membership++;
            changed = true;
        }
        return changed;
    }
}
