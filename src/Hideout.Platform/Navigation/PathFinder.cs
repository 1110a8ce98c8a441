using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// A* over a <see cref="NavGrid"/> with 8-neighbour moves, then string pulling. Its buffers are
/// reused from search to search, so share one per thread rather than one per agent.
/// </summary>
public sealed class PathFinder
{
    const float Diagonal = 1.41421356f;

    static readonly (int X, int Z, float Cost)[] Moves =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, Diagonal), (1, -1, Diagonal), (-1, 1, Diagonal), (-1, -1, Diagonal),
    ];

    readonly NavGrid _grid;
    readonly NodeHeap _open;
    readonly Node[] _nodes;
    int _generation;

    /// <param name="snapRadius">How far a start or goal off walkable ground may be moved onto it.</param>
    public PathFinder(NavGrid grid, float snapRadius = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(snapRadius);
        _grid = grid;
        SnapRadius = snapRadius;
        _open = new NodeHeap(grid.IndexCount);
        _nodes = new Node[grid.IndexCount];
    }

    public float SnapRadius { get; }

    /// <summary>
    /// Fills <paramref name="result"/> with waypoints at floor height, from the start to the goal.
    /// Points off walkable ground are snapped to the nearest walkable cell centre within
    /// <see cref="SnapRadius"/>. Returns false, leaving the list empty, when there is no way through.
    /// </summary>
    public bool TryFindPath(Vector3 from, Vector3 to, List<Vector3> result)
    {
        result.Clear();
        if (!TrySnap(from, out var start, out var startPoint) ||
            !TrySnap(to, out var goal, out var goalPoint) ||
            !Search(start, goal))
            return false;

        // Only the turns go in: the line between a straight run's ends stays on the run (and, for a
        // diagonal, on its side cells) even from an endpoint off its cell centre, so smoothing need
        // not test the cells in between.
        result.Add(goalPoint);
        for (int child = goal, node = _nodes[goal].Parent; node != start; child = node, node = _nodes[node].Parent)
            if (child - node != node - _nodes[node].Parent)
                result.Add(_grid.CellToWorld(_grid.CellAt(node)));
        result.Add(startPoint);
        result.Reverse();
        Smooth(result);
        return true;
    }

    bool TrySnap(Vector3 point, out int node, out Vector3 snapped)
    {
        if (!_grid.TryGetNearestWalkable(point, SnapRadius, out var cell))
        {
            (node, snapped) = (-1, default);
            return false;
        }
        node = _grid.Index(cell);
        snapped = cell == _grid.WorldToCell(point) ? point with { Y = _grid.Origin.Y } : _grid.CellToWorld(cell);
        return true;
    }

    bool Search(int start, int goal)
    {
        NextGeneration();
        _open.Clear();
        var goalCell = _grid.CellAt(goal);
        // The start is its own parent, which ends the walk back along the path.
        _nodes[start] = new Node(_generation, 0f, start);
        _open.Push(start, 0f, 0f);

        while (_open.Count > 0)
        {
            var node = _open.Pop();
            if (node == goal)
                return true;
            ref var current = ref _nodes[node];
            current.Closed = true;
            var cell = _grid.CellAt(node);
            foreach (var (dx, dz, stepCost) in Moves)
            {
                if (!_grid.CanStep(node, dx, dz))
                    continue;
                var index = node + dx + dz * _grid.Stride;
                var cost = current.Cost + stepCost;
                ref var next = ref _nodes[index];
                var fresh = next.Stamp != _generation;
                // The octile estimate is consistent, so a closed cell never needs reopening.
                if (!fresh && (next.Closed || cost >= next.Cost))
                    continue;
                next = new Node(_generation, cost, node);
                var remaining = Octile(cell.X + dx - goalCell.X, cell.Z + dz - goalCell.Z);
                if (fresh)
                    _open.Push(index, cost + remaining, remaining);
                else
                    _open.DecreaseKey(index, cost + remaining, remaining);
            }
        }
        return false;
    }

    void NextGeneration()
    {
        if (_generation == int.MaxValue)
        {
            Array.Clear(_nodes);
            _generation = 0;
        }
        _generation++;
    }

    static float Octile(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }

    /// <summary>Keeps a waypoint only where the line from the last kept one to the next is blocked.</summary>
    void Smooth(List<Vector3> path)
    {
        var kept = 0;
        for (var i = 1; i < path.Count - 1; i++)
            if (!_grid.IsLineWalkable(path[kept], path[i + 1]))
                path[++kept] = path[i];
        path[++kept] = path[^1];
        path.RemoveRange(kept + 1, path.Count - kept - 1);
    }

    /// <summary>A cell's search state, valid only while its stamp matches the current generation,
    /// which saves clearing every cell before each search.</summary>
    struct Node(int stamp, float cost, int parent)
    {
        public readonly int Stamp = stamp;
        public readonly float Cost = cost;
        public readonly int Parent = parent;
        public bool Closed;
    }
}
