namespace Hideout.Platform;

/// <summary>
/// Binary min-heap of cell indices for the A* open set, ordered by estimated total cost and then by
/// remaining estimate, so ties go to the cell nearer the goal. Sized once for the whole grid.
/// </summary>
sealed class NodeHeap
{
    readonly Entry[] _heap;
    readonly int[] _slot;

    public NodeHeap(int capacity)
    {
        _heap = new Entry[capacity];
        _slot = new int[capacity];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float total, float remaining) => SiftUp(new Entry(node, total, remaining), Count++);

    /// <summary>Lowers the key of a node already in the heap.</summary>
    public void DecreaseKey(int node, float total, float remaining) =>
        SiftUp(new Entry(node, total, remaining), _slot[node]);

    public int Pop()
    {
        var top = _heap[0].Node;
        var last = _heap[--Count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= Count)
                break;
            if (child + 1 < Count && _heap[child + 1].Key < _heap[child].Key)
                child++;
            if (_heap[child].Key >= last.Key)
                break;
            Place(_heap[child], i);
            i = child;
        }
        if (Count > 0)
            Place(last, i);
        return top;
    }

    void SiftUp(Entry entry, int i)
    {
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_heap[parent].Key <= entry.Key)
                break;
            Place(_heap[parent], i);
            i = parent;
        }
        Place(entry, i);
    }

    void Place(Entry entry, int i)
    {
        _heap[i] = entry;
        _slot[entry.Node] = i;
    }

    readonly struct Entry(int node, float total, float remaining)
    {
        public readonly int Node = node;

        // Non-negative floats order like their bit patterns, so both costs pack into one key
        // that compares in a single step; that alone made searches markedly faster.
        public readonly ulong Key =
            (ulong)BitConverter.SingleToUInt32Bits(total) << 32 | BitConverter.SingleToUInt32Bits(remaining);
    }
}
