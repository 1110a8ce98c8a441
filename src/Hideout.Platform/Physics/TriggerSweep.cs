using System.Numerics;
using System.Runtime.InteropServices;

namespace Hideout.Platform;

/// <summary>
/// Finds the touching pairs with a trigger among them by sweep and prune along the axis where the
/// colliders spread most, so the work follows the pairs that meet along that axis rather than every
/// pair, and solids are only ever matched against triggers. Pairs of colliders that did not move keep
/// the last pass's answer.
/// </summary>
sealed class TriggerSweep
{
    static readonly Comparison<Item> ByMinComparison = static (a, b) => ByMin.Compare(a, b);

    readonly List<Item> items = [];
    // The items whose span along the axis may still reach the next one: all of them, and the moved ones.
    readonly List<Item> open = [];
    readonly List<Item> openTriggers = [];
    readonly List<Item> openMoved = [];
    readonly List<Item> openMovedTriggers = [];
    int axis = -1;
    int gathered = -1;

    // The collider's flags ride along, as reading them from each collider would cost a cache miss apiece.
    readonly record struct Item(Collider Collider, float Min, float Max, bool IsTrigger, bool Moved);

    readonly struct ByMin : IOrder<Item>
    {
        public static int Compare(in Item a, in Item b) =>
            a.Min != b.Min ? a.Min.CompareTo(b.Min) : a.Collider.id.CompareTo(b.Collider.id);
    }

    /// <summary>
    /// Turns the last pass's <paramref name="pairs"/> into this one's: the touching pairs, each with
    /// the lower id first, in no order.
    /// </summary>
    /// <param name="membership">Changes whenever a collider joins or leaves the entries.</param>
    public void FindPairs(List<PhysicsWorld.Entry> entries, int membership, List<(Collider First, Collider Second)> pairs)
    {
        pairs.RemoveAll(static pair => !Kept(pair.First) || !Kept(pair.Second));
        Gather(entries, membership);
        open.Clear();
        openTriggers.Clear();
        openMoved.Clear();
        openMovedTriggers.Clear();
        foreach (var item in items)
        {
            var trigger = item.IsTrigger;
            // One that did not move needs testing only against the moved ones.
            if (item.Moved)
            {
                Meet(trigger ? open : openTriggers, item, pairs);
                openMoved.Add(item);
                if (trigger) openMovedTriggers.Add(item);
            }
            else
            {
                Meet(trigger ? openMoved : openMovedTriggers, item, pairs);
            }
            open.Add(item);
            if (trigger) openTriggers.Add(item);
        }
        foreach (var item in items)
            if (item.Moved) item.Collider.movedSincePairs = false;
    }

    static bool Kept(Collider collider) => collider.inSnapshot && !collider.movedSincePairs;

    /// <summary>
    /// The items along the widest axis; when the same colliders take part as last time, the axis and
    /// the order stay and only the moved ones change.
    /// </summary>
    void Gather(List<PhysicsWorld.Entry> entries, int membership)
    {
        if (membership != gathered)
        {
            gathered = membership;
            axis = WidestAxis(entries);
            items.Clear();
            foreach (ref readonly var entry in CollectionsMarshal.AsSpan(entries))
                items.Add(ItemOf(entry.Collider));
            items.Sort(ByMinComparison);
            return;
        }
        var span = CollectionsMarshal.AsSpan(items);
        foreach (ref var item in span)
        {
            if (item.Collider.movedSincePairs) item = ItemOf(item.Collider);
            else if (item.Moved) item = item with { Moved = false };
        }
        InsertionSort.Run<Item, ByMin>(span);
    }

    Item ItemOf(Collider collider)
    {
        var bounds = collider.Shape.Bounds;
        return new Item(collider, bounds.Min[axis], bounds.Max[axis], collider.isTrigger, collider.movedSincePairs);
    }

    /// <summary>Pairs the item with every open one that still reaches it, closing those that no longer do.</summary>
    static void Meet(List<Item> candidates, Item item, List<(Collider First, Collider Second)> pairs)
    {
        var kept = 0;
        var span = CollectionsMarshal.AsSpan(candidates);
        foreach (var other in span)
        {
            if (other.Max < item.Min) continue;
            span[kept++] = other;
            Test(other, item, pairs);
        }
        candidates.RemoveRange(kept, candidates.Count - kept);
    }

    static void Test(Item first, Item second, List<(Collider First, Collider Second)> pairs)
    {
        var (a, b) = (first.Collider, second.Collider);
        if ((!first.Moved && !second.Moved) || a.gameObject == b.gameObject) return;
        // The shape test is not exactly symmetric, so it always takes the pair in the snapshot's order.
        if (PhysicsWorld.Order(a, b) > 0) (a, b) = (b, a);
        if (!a.Shape.Bounds.Overlaps(b.Shape.Bounds) || !ShapeContact.Overlap(a.Shape, b.Shape)) return;
        pairs.Add(a.id < b.id ? (a, b) : (b, a));
    }

    /// <summary>The axis along which the colliders' centres vary most.</summary>
    static int WidestAxis(List<PhysicsWorld.Entry> entries)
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
