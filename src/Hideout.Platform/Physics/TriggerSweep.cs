using System.Numerics;
using System.Runtime.InteropServices;

namespace Hideout.Platform;

/// <summary>
/// Finds the touching pairs with a trigger among them by sweep and prune along the axis where the
/// colliders spread most, so the work follows the pairs that meet along that axis rather than every
/// pair, and solids are only ever matched against triggers. Pairs of colliders that did not move keep
/// the last pass's answer.
/// </summary>
internal sealed class TriggerSweep
{
    private static readonly Comparison<Item> ByMin = static (a, b) =>
        a.Min != b.Min ? a.Min.CompareTo(b.Min) : a.Collider.id.CompareTo(b.Collider.id);

    private readonly List<Item> items = [];
    private readonly List<Item> open = [];
    private readonly List<Item> openTriggers = [];
    private int axis = -1;


    private readonly record struct Item(Collider Collider, float Min, float Max);

    /// <summary>
    /// Turns the last pass's <paramref name="pairs"/> into this one's: the touching pairs, each with
    /// the lower id first, in no order.
    /// </summary>
    public void FindPairs(List<PhysicsWorld.Entry> entries, List<(Collider First, Collider Second)> pairs)
    {
        pairs.RemoveAll(static pair => !Kept(pair.First) || !Kept(pair.Second));
        Gather(entries);
        open.Clear();
        openTriggers.Clear();
        foreach (var item in items)
        {
            var trigger = item.Collider.isTrigger;
            Meet(trigger ? open : openTriggers, item, pairs);
            open.Add(item);
            if (trigger) openTriggers.Add(item);
        }
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(entries))
            entry.Collider.movedSincePairs = false;
    }

    private static bool Kept(Collider collider) => collider.inSnapshot && !collider.movedSincePairs;

    /// <summary>
    /// The items along the widest axis; when the same colliders take part as last time, the axis and
    /// the order stay and only the moved ones change.
    /// </summary>
    private void Gather(List<PhysicsWorld.Entry> entries)
    {
        var same = items.Count == entries.Count;
        if (same)
            foreach (var item in items)
                same &= item.Collider.inSnapshot;
        if (!same)
        {
            axis = WidestAxis(entries);
            items.Clear();
            foreach (ref readonly var entry in CollectionsMarshal.AsSpan(entries))
                items.Add(ItemOf(entry.Collider));
            items.Sort(ByMin);
            return;
        }
        var span = CollectionsMarshal.AsSpan(items);
        foreach (ref var item in span)
            if (item.Collider.movedSincePairs) item = ItemOf(item.Collider);
        InsertionSort.Run(span, ByMin);
    }

    private Item ItemOf(Collider collider)
    {
        var bounds = collider.Shape.Bounds;
        return new Item(collider, bounds.Min[axis], bounds.Max[axis]);
    }

    /// <summary>Pairs the item with every open one that still reaches it, closing those that no longer do.</summary>
    private static void Meet(List<Item> candidates, Item item, List<(Collider First, Collider Second)> pairs)
    {
        var kept = 0;
        var span = CollectionsMarshal.AsSpan(candidates);
        foreach (var other in span)
        {
            if (other.Max < item.Min) continue;
            span[kept++] = other;
            Test(other.Collider, item.Collider, pairs);
        }
        candidates.RemoveRange(kept, candidates.Count - kept);
    }

    private static void Test(Collider a, Collider b, List<(Collider First, Collider Second)> pairs)
    {
        if ((!a.movedSincePairs && !b.movedSincePairs) || a.gameObject == b.gameObject) return;
        // The shape test is not exactly symmetric, so it always takes the pair in the snapshot's order.
        if (PhysicsWorld.Order(a, b) > 0) (a, b) = (b, a);
        if (!a.Shape.Bounds.Overlaps(b.Shape.Bounds) || !ShapeContact.Overlap(a.Shape, b.Shape)) return;
        pairs.Add(a.id < b.id ? (a, b) : (b, a));
    }

    /// <summary>The axis along which the colliders' centres vary most.</summary>
    private static int WidestAxis(List<PhysicsWorld.Entry> entries)
    {
        if (entries.Count == 0) return 0;
        var sum = Vector3.Zero;
        var squares = Vector3.Zero;
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(entries))
        {
            var c = (entry.Shape.Bounds.Min + entry.Shape.Bounds.Max) * 0.5f;
            sum += c;
            squares += c * c;
        }
        var mean = sum / entries.Count;
        var spread = squares / entries.Count - mean * mean;
        return spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
    }
}
