using System.Numerics;

namespace Hideout.Platform.Tests.Navigation;

public static class PathAssert
{
    // Squares are grown by this much, so a segment through a blocked cell's very corner still counts.
    const float Touch = 1e-5f;

    /// <summary>Every point sits at floor height and no segment touches a blocked cell, not even at a corner.</summary>
    public static void StaysOnFloor(NavGrid grid, IReadOnlyList<Vector3> path)
    {
        Assert.True(path.Count >= 2, "a path has at least its two endpoints");
        Assert.All(path, p => Assert.Equal(grid.Origin.Y, p.Y));
        var half = new Vector2(grid.CellSize / 2f + Touch);
        for (var z = 0; z < grid.Height; z++)
            for (var x = 0; x < grid.Width; x++)
            {
                var cell = new NavCell(x, z);
                if (grid.IsWalkable(cell))
                    continue;
                var centre = Flat(grid.CellToWorld(cell));
                for (var i = 1; i < path.Count; i++)
                    Assert.False(
                        Touches(Flat(path[i - 1]), Flat(path[i]), centre - half, centre + half),
                        $"segment {path[i - 1]} -> {path[i]} touches blocked cell {cell}");
            }
    }

    /// <summary>No segment comes within reach of a footprint.</summary>
    public static void Clears(NavBox box, float reach, IReadOnlyList<Vector3> path)
    {
        var min = new Vector2(box.MinX - reach, box.MinZ - reach);
        var max = new Vector2(box.MaxX + reach, box.MaxZ + reach);
        for (var i = 1; i < path.Count; i++)
            Assert.False(Touches(Flat(path[i - 1]), Flat(path[i]), min, max),
                $"segment {path[i - 1]} -> {path[i]} comes within {reach} of {box}");
    }

    public static float Length(IReadOnlyList<Vector3> path) =>
        path.Zip(path.Skip(1), Vector3.Distance).Sum();

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>Whether the segment meets the closed rectangle, by clipping it against each slab.</summary>
    static bool Touches(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        float enter = 0f, leave = 1f;
        var d = b - a;
        return Clip(d.X, min.X - a.X, max.X - a.X) && Clip(d.Y, min.Y - a.Y, max.Y - a.Y);

        bool Clip(float direction, float low, float high)
        {
            if (direction == 0f)
                return low <= 0f && high >= 0f;
            var (near, far) = direction > 0f ? (low / direction, high / direction) : (high / direction, low / direction);
            enter = MathF.Max(enter, near);
            leave = MathF.Min(leave, far);
            return enter <= leave;
        }
    }
}
