using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// Walkable cells over a rectangle of the X/Z plane. Baked walls and obstacles and dynamic blockers
/// (doors) are kept apart, so opening a door never clears what was baked under it.
/// </summary>
public sealed class NavGrid
{
    [Flags]
    enum Blocker : byte { None = 0, Baked = 1, Dynamic = 2 }

    // Treats a line that passes this close (in line parameter) to a grid corner as going through it.
    const float CornerTolerance = 1e-5f;

    // One blocked cell of border all round, so a step from any cell needs no bounds check.
    readonly Blocker[] _blockers;

    /// <summary>An all-walkable grid; <paramref name="origin"/> is the min corner and its Y the floor height.</summary>
    public NavGrid(Vector3 origin, float cellSize, int width, int height, float agentRadius = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(agentRadius);
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Height = height;
        AgentRadius = agentRadius;
        _blockers = new Blocker[(width + 2) * (height + 2)];
        Array.Fill(_blockers, Blocker.Baked);
        Bake(static _ => true, []);
    }

    public Vector3 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>How far obstacles and dynamic blockers are grown so the agent's body clears them.</summary>
    public float AgentRadius { get; }

    /// <summary>
    /// Rebuilds the baked layer: cells the floor plan rejects, and every cell an obstacle footprint
    /// grown by <see cref="AgentRadius"/> overlaps. Dynamic blockers stay as they are.
    /// </summary>
    public void Bake(Func<NavCell, bool> isFloor, IEnumerable<NavBox> obstacles)
    {
        for (var z = 0; z < Height; z++)
            for (var x = 0; x < Width; x++)
            {
                var cell = new NavCell(x, z);
                ref var blocker = ref _blockers[Index(cell)];
                blocker = isFloor(cell) ? blocker & ~Blocker.Baked : blocker | Blocker.Baked;
            }
        foreach (var obstacle in obstacles)
            Mark(obstacle, Blocker.Baked, true);
    }

    /// <summary>Blocks or frees the cells under a footprint (grown by the agent radius), e.g. a door.</summary>
    public void SetBlocked(NavBox footprint, bool blocked) => Mark(footprint, Blocker.Dynamic, blocked);

    public bool Contains(NavCell cell) => (uint)cell.X < (uint)Width && (uint)cell.Z < (uint)Height;

    public bool IsWalkable(NavCell cell) => Contains(cell) && IsOpen(Index(cell));

    /// <summary>The cell under a point; may lie outside the grid.</summary>
    public NavCell WorldToCell(Vector3 point)
    {
        var (x, z) = ToGridSpace(point);
        return new NavCell((int)MathF.Floor(x), (int)MathF.Floor(z));
    }

    /// <summary>The centre of a cell, at floor height.</summary>
    public Vector3 CellToWorld(NavCell cell) =>
        new(Origin.X + (cell.X + 0.5f) * CellSize, Origin.Y, Origin.Z + (cell.Z + 0.5f) * CellSize);

    /// <summary>
    /// The walkable cell whose centre is nearest the point, among cells that come within
    /// <paramref name="maxRadius"/> of it; a point on walkable ground gets its own cell.
    /// </summary>
    public bool TryGetNearestWalkable(Vector3 point, float maxRadius, out NavCell nearest)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxRadius);
        // On a cell edge several centres are equally near; the point's own cell must win.
        nearest = WorldToCell(point);
        if (IsWalkable(nearest)) return true;
        var (px, pz) = ToGridSpace(point);
        var radius = maxRadius / CellSize;
        var minX = Math.Max(0, (int)MathF.Floor(px - radius));
        var maxX = Math.Min(Width - 1, (int)MathF.Floor(px + radius));
        var minZ = Math.Max(0, (int)MathF.Floor(pz - radius));
        var maxZ = Math.Min(Height - 1, (int)MathF.Floor(pz + radius));

        var best = float.PositiveInfinity;
        for (var z = minZ; z <= maxZ; z++)
            for (var x = minX; x <= maxX; x++)
            {
                var cell = new NavCell(x, z);
                if (!IsWalkable(cell) || DistanceSquaredToCell(px, pz, x, z) > radius * radius)
                    continue;
                var (cx, cz) = (x + 0.5f - px, z + 0.5f - pz);
                var centre = cx * cx + cz * cz;
                if (centre < best)
                    (best, nearest) = (centre, cell);
            }
        return best < float.PositiveInfinity;
    }

    /// <summary>
    /// Whether the straight line stays on walkable cells. Walks every cell the line touches; where it
    /// passes through a corner both side cells must be walkable, as for a diagonal step.
    /// </summary>
    public bool IsLineWalkable(Vector3 from, Vector3 to)
    {
        var (x, z) = ToGridSpace(from);
        var (endX, endZ) = ToGridSpace(to);
        var cell = new NavCell((int)MathF.Floor(x), (int)MathF.Floor(z));
        if (!IsWalkable(cell))
            return false;
        var index = Index(cell);

        var axisX = new LineAxis(x, endX);
        var axisZ = new LineAxis(z, endZ);
        var steps = Math.Abs((int)MathF.Floor(endX) - cell.X) + Math.Abs((int)MathF.Floor(endZ) - cell.Z);
        while (steps > 0)
        {
            var gap = axisX.NextCrossing - axisZ.NextCrossing;
            var stepX = gap < CornerTolerance ? axisX.Step : 0;
            var stepZ = gap > -CornerTolerance ? axisZ.Step : 0;
            if (!CanStep(index, stepX, stepZ))
                return false;
            index += stepX + stepZ * Stride;
            if (stepX != 0)
                axisX.Advance();
            if (stepZ != 0)
                axisZ.Advance();
            steps -= Math.Abs(stepX) + Math.Abs(stepZ);
        }
        return true;
    }

    /// <summary>A one-cell move from a walkable cell; a diagonal may not cut past a blocked orthogonal neighbour.</summary>
    internal bool CanStep(int from, int dx, int dz)
    {
        var row = dz * Stride;
        return IsOpen(from + dx + row) && (dx == 0 || dz == 0 || IsOpen(from + dx) && IsOpen(from + row));
    }

    /// <summary>Number of cell indices, border included.</summary>
    internal int IndexCount => _blockers.Length;

    internal int Index(NavCell cell) => (cell.Z + 1) * Stride + cell.X + 1;

    internal NavCell CellAt(int index) => new(index % Stride - 1, index / Stride - 1);

    internal int Stride => Width + 2;

    bool IsOpen(int index) => _blockers[index] == Blocker.None;

    (float X, float Z) ToGridSpace(Vector3 point) =>
        ((point.X - Origin.X) / CellSize, (point.Z - Origin.Z) / CellSize);

    void Mark(NavBox footprint, Blocker layer, bool blocked)
    {
        // Cells that merely touch the grown footprint's edge stay free.
        var r = AgentRadius;
        var minX = Math.Max(0, (int)MathF.Floor((footprint.MinX - r - Origin.X) / CellSize));
        var maxX = Math.Min(Width, (int)MathF.Ceiling((footprint.MaxX + r - Origin.X) / CellSize));
        var minZ = Math.Max(0, (int)MathF.Floor((footprint.MinZ - r - Origin.Z) / CellSize));
        var maxZ = Math.Min(Height, (int)MathF.Ceiling((footprint.MaxZ + r - Origin.Z) / CellSize));
        for (var z = minZ; z < maxZ; z++)
            for (var x = minX; x < maxX; x++)
            {
                ref var blocker = ref _blockers[Index(new NavCell(x, z))];
                blocker = blocked ? blocker | layer : blocker & ~layer;
            }
    }

    /// <summary>Squared distance, in cells, from a grid-space point to the nearest point of a cell.</summary>
    static float DistanceSquaredToCell(float px, float pz, int x, int z)
    {
        var dx = Math.Clamp(px, x, x + 1) - px;
        var dz = Math.Clamp(pz, z, z + 1) - pz;
        return dx * dx + dz * dz;
    }

    /// <summary>One axis of a grid line walk: which way it steps and where it next crosses a cell edge.</summary>
    struct LineAxis
    {
        readonly float _delta;

        public LineAxis(float start, float end)
        {
            var length = MathF.Abs(end - start);
            Step = Math.Sign(end - start);
            _delta = Step == 0 ? float.PositiveInfinity : 1f / length;
            var toEdge = Step > 0 ? MathF.Floor(start) + 1f - start : start - MathF.Floor(start);
            NextCrossing = Step == 0 ? float.PositiveInfinity : toEdge * _delta;
        }

        public int Step { get; }
        public float NextCrossing { get; private set; }

        public void Advance() => NextCrossing += _delta;
    }
}
