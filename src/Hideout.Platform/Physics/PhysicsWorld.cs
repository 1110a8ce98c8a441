using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// The colliders of one engine: a snapshot of their world shapes, sorted along X so that trigger
/// pairs come from a sweep rather than from testing every pair, queries against it, and the trigger
/// pass after each physics step.
/// </summary>
internal sealed class PhysicsWorld : IPhysicsSystem
{
    private static readonly Comparison<Entry> ByMinX = (a, b) =>
        a.Shape.Bounds.Min.X != b.Shape.Bounds.Min.X
            ? a.Shape.Bounds.Min.X.CompareTo(b.Shape.Bounds.Min.X)
            : a.Collider.id.CompareTo(b.Collider.id);

    private readonly List<Collider> registered = [];
    private readonly List<Entry> entries = [];
    private readonly TriggerContacts contacts = new();
    private int nextId;
    private int snapshotFrame = -1;
    private bool stale = true;

    internal readonly record struct Entry(Collider Collider, Shape Shape);

    public void Register(Collider collider)
    {
        collider.id = ++nextId;
        registered.Add(collider);
        stale = true;
    }

    public void Unregister(Collider collider)
    {
        registered.Remove(collider);
        stale = true;
    }

    public void PhysicsStep(float dt)
    {
        Sync();
        contacts.Report(FindTriggerPairs());
    }

    /// <summary>Takes a fresh snapshot of every active collider's world shape.</summary>
    public void Sync()
    {
        entries.Clear();
        foreach (var collider in registered)
            if (collider.IsActive) entries.Add(new Entry(collider, collider.WorldShape()));
        entries.Sort(ByMinX);
        snapshotFrame = Engine.Current.Time.frameCount;
        stale = false;
    }

    /// <summary>The snapshot queries use: the last step's, or a fresh one in a frame that has none yet.</summary>
    public IReadOnlyList<Entry> Snapshot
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
        foreach (var entry in Snapshot)
        {
            var collider = entry.Collider;
            if (collider.isTrigger || (layerMask & (1 << collider.gameObject.layer)) == 0) continue;
            if (!ShapeRaycast.Hit(entry.Shape, origin, direction, best, out var distance, out var normal) || distance > best) continue;
            best = distance;
            hit = new RaycastHit(origin + direction * distance, normal, distance, collider);
            found = true;
        }
        return found;
    }

    private List<(Collider, Collider)> FindTriggerPairs()
    {
        var pairs = new List<(Collider First, Collider Second)>();
        for (var i = 0; i < entries.Count; i++)
        {
            var a = entries[i];
            for (var j = i + 1; j < entries.Count && entries[j].Shape.Bounds.Min.X <= a.Shape.Bounds.Max.X; j++)
            {
                var b = entries[j];
                if (!a.Collider.isTrigger && !b.Collider.isTrigger) continue;
                if (a.Collider.gameObject == b.Collider.gameObject) continue;
                if (!a.Shape.Bounds.Overlaps(b.Shape.Bounds) || !ShapeContact.Overlap(a.Shape, b.Shape)) continue;
                pairs.Add(a.Collider.id < b.Collider.id ? (a.Collider, b.Collider) : (b.Collider, a.Collider));
            }
        }
        pairs.Sort(static (x, y) => x.First.id != y.First.id ? x.First.id.CompareTo(y.First.id) : x.Second.id.CompareTo(y.Second.id));
        return pairs;
    }
}
