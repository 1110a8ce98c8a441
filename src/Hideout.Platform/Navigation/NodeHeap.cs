namespace Hideout.Platform;

/// <summary>
/// Binary min-heap of cell indices for the A* open set, ordered by estimated total cost and then by
/// remaining estimate, so ties go to the cell nearer the goal. Sized once for the whole grid.
/// </summary>
internal sealed class NodeHeap
{
    private readonly int[] _heap;
    private readonly int[] _slot;
    private readonly float[] _total;
    private readonly float[] _remaining;

    public NodeHeap(int capacity)
    {
        _heap = new int[capacity];
        _slot = new int[capacity];
        _total = new float[capacity];
        _remaining = new float[capacity];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float total, float remaining)
    {
        _heap[Count] = node;
        _slot[node] = Count;
        Count++;
        DecreaseKey(node, total, remaining);
    }

    /// <summary>Lowers the key of a node already in the heap.</summary>
    public void DecreaseKey(int node, float total, float remaining)
    {
        _total[node] = total;
        _remaining[node] = remaining;
        var i = _slot[node];
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (!Less(node, _heap[parent]))
                break;
            Place(_heap[parent], i);
            i = parent;
        }
        Place(node, i);
    }

    public int Pop()
    {
        var top = _heap[0];
        var last = _heap[--Count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= Count)
                break;
            if (child + 1 < Count && Less(_heap[child + 1], _heap[child]))
                child++;
            if (!Less(_heap[child], last))
                break;
            Place(_heap[child], i);
            i = child;
        }
        if (Count > 0)
            Place(last, i);
        return top;
    }

    private bool Less(int a, int b) =>
        _total[a] < _total[b] || _total[a] == _total[b] && _remaining[a] < _remaining[b];

    private void Place(int node, int i)
    {
        _heap[i] = node;
        _slot[node] = i;
    }
}
