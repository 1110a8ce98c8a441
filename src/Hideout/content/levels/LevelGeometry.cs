using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>The level's shell: floors, ceilings, walls and the frames of doors and windows, merged into long boxes.</summary>
static class LevelGeometry
{
    public const float DoorHeight = 2.2f;
    public const float SillHeight = 0.9f;
    public const float WindowTop = 2.1f;
    public const float WaterFloor = -0.25f;
    /// <summary>The bottom of deep water: well over the head of a player standing on it.</summary>
    public const float DeepFloor = -2.2f;
    // Each no higher than the player's step.
    const int Stairs = 9;
    static readonly (int dx, int dy)[] Sides = [(-1, 0), (1, 0), (0, -1), (0, 1)];
    const float Slab = 0.2f;
    const float Cell = LevelDescription.CellSize;

    public static void Build(LevelDescription level, Transform root)
    {
        var shell = Shapes.Node(root, "Geometry", Vector3.Zero).transform;
        var indoors = Mask(level, c => c.Ground == Ground.Floor || c.Kind is CellKind.Door or CellKind.Window);
        var outdoors = OpenWater(level);
        var roofed = Mask(level, c => indoors[c.Column, c.Row] || (c.Ground == Ground.Water && !outdoors.Contains(c)));
        Slabs(level, shell, "Floor", indoors, -Slab / 2f, level.FloorTexture, StepsOn(level.FloorTexture));
        Slabs(level, shell, "Yard", Mask(level, c => c.Ground == Ground.Yard), -Slab / 2f, "grass", Surface.Wood);
        Slabs(level, shell, "Pool", Mask(level, c => c.Ground == Ground.Water && c.Options.Depth is null), WaterFloor - Slab / 2f, "stone", Surface.Water);
        Slabs(level, shell, "Deep", Mask(level, c => c.Options.Depth == "deep"), DeepFloor - Slab / 2f, "stone", Surface.Water);
        Basin(level, shell);
        Slabs(level, shell, "Ceiling", roofed, level.WallHeight + Slab / 2f, level.CeilingTexture, steps: null);
        foreach (var rect in CellRect.Cover(Mask(level, c => c.Kind == CellKind.Wall)))
        {
            var size = Size(rect, level.WallHeight);
            Shapes.Box(shell, "Wall", Centre(level, rect, level.WallHeight / 2f), size,
                Shapes.Tiled(level.WallTexture, MathF.Max(size.X, size.Z), size.Y), solid: true);
        }
        foreach (var cell in level.All().Where(c => c.Kind is CellKind.Door or CellKind.Window))
            Frame(level, shell, cell);
    }

    /// <summary>Water that joins the yard, a pond under the sky; all other water lies under the ceiling.</summary>
    static HashSet<PlanCell> OpenWater(LevelDescription level)
    {
        var open = new HashSet<PlanCell>();
        var queue = new Queue<PlanCell>(level.All().Where(c => c.Ground == Ground.Yard));
        while (queue.TryDequeue(out var cell))
            foreach (var (dx, dy) in Sides)
                if (level.Cells[cell.Column + dx, cell.Row + dy] is { Ground: Ground.Water } water && open.Add(water))
                    queue.Enqueue(water);
        return open;
    }

    /// <summary>The wall above a door, or below and above a window; the leaf or pane itself belongs to whoever moves it.</summary>
    static void Frame(LevelDescription level, Transform shell, PlanCell cell)
    {
        var centre = level.CellCentre(cell.Column, cell.Row);
        var top = cell.Kind == CellKind.Door ? DoorHeight : WindowTop;
        var wall = Shapes.Tiled(level.WallTexture, Cell, level.WallHeight);
        // Fills the gap from the opening to the ceiling: with walls 3 high, a door's lintel is 0.8
        // high and centred at 2.6.
        Shapes.Box(shell, "Lintel", centre with { Y = (top + level.WallHeight) / 2f }, new Vector3(Cell, level.WallHeight - top, Cell), wall, solid: true);
        if (cell.Kind == CellKind.Window)
            Shapes.Box(shell, "Sill", centre with { Y = SillHeight / 2f }, new Vector3(Cell, SillHeight, Cell), wall, solid: true);
    }

    /// <summary>
    /// Deep water's stone sides, down from the ground around it, and its stairs: each stairs cell climbs from the
    /// deep water beside it to the ground on its far side.
    /// </summary>
    static void Basin(LevelDescription level, Transform shell)
    {
        var stone = Shapes.Tiled("stone", Cell, -DeepFloor);
        foreach (var cell in level.All().Where(c => c.Options.Depth is not null))
        {
            var centre = level.CellCentre(cell.Column, cell.Row);
            foreach (var (dx, dy) in Sides)
            {
                var beside = level.Cells[cell.Column + dx, cell.Row + dy];
                if (beside.Options.Depth is not null) continue;
                // Just under the ground beside, so the two tops do not fight.
                var top = (beside.Ground == Ground.Water ? WaterFloor : 0f) - 0.02f;
                var normal = new Vector3(dx, 0f, -dy);
                Shapes.Box(shell, "Side", centre + normal * (Cell / 2f + Slab / 2f) + new Vector3(0f, (top + DeepFloor) / 2f, 0f),
                    new Vector3(dx == 0 ? Cell + 2f * Slab : Slab, top - DeepFloor, dy == 0 ? Cell + 2f * Slab : Slab), stone, solid: true);
            }
            if (cell.Options.Depth == "stairs") Flight(level, shell, cell, centre);
        }
    }

    static void Flight(LevelDescription level, Transform shell, PlanCell cell, Vector3 centre)
    {
        var (ux, uy) = Sides.First(s => level.Cells[cell.Column + s.dx, cell.Row + s.dy] is { Options.Depth: null, Ground: not Ground.None });
        var up = new Vector3(ux, 0f, -uy);
        var top = level.Cells[cell.Column + ux, cell.Row + uy].Ground == Ground.Water ? WaterFloor : 0f;
        var tread = Cell / Stairs;
        for (var k = 0; k < Stairs; k++)
        {
            var height = DeepFloor + (top - DeepFloor) * (k + 1) / Stairs;
            var along = -Cell / 2f + tread * (k + 0.5f);
            var size = new Vector3(ux == 0 ? Cell : tread, height - DeepFloor + Slab, uy == 0 ? Cell : tread);
            var step = Shapes.Box(shell, "Step", centre + up * along + new Vector3(0f, (height + DeepFloor - Slab) / 2f, 0f), size, Shapes.Tiled("stone", Cell, 1f), solid: true);
            step.AddComponent<FootstepSurface>().surface = Surface.Water;
        }
    }

    /// <summary>Slabs over the marked cells; floors (those with a step sound) are solid, ceilings are not.</summary>
    static void Slabs(LevelDescription level, Transform shell, string name, bool[,] mask, float y, string texture, Surface? steps)
    {
        foreach (var rect in CellRect.Cover(mask))
        {
            var size = Size(rect, Slab);
            var slab = Shapes.Box(shell, name, Centre(level, rect, y), size, Shapes.Tiled(texture, size.X, size.Z), solid: steps is not null);
            if (steps is { } surface) slab.AddComponent<FootstepSurface>().surface = surface;
        }
    }

    static Surface StepsOn(string texture) => texture is "tiles" or "concrete" or "stone" or "metal" ? Surface.Tile : Surface.Wood;

    /// <summary>Whether a door or window cell sits in a wall that runs east-west.</summary>
    public static bool RunsAlongX(LevelDescription level, PlanCell cell) =>
        cell.Column > 0 && level.Cells[cell.Column - 1, cell.Row].IsSolid &&
        cell.Column + 1 < level.Columns && level.Cells[cell.Column + 1, cell.Row].IsSolid;

    /// <summary>
    /// Indexed [column, row] like the level's cells, which is the order CellRect.Cover expects.
    /// </summary>
    static bool[,] Mask(LevelDescription level, Func<PlanCell, bool> take)
    {
        var mask = new bool[level.Columns, level.Rows];
        foreach (var cell in level.All()) mask[cell.Column, cell.Row] = take(cell);
        return mask;
    }

    /// <summary>
    /// Rows count southwards while Z grows northwards, hence the subtraction: in a plan of 10 rows,
    /// a one-cell rectangle in row 0 is centred 9.5 cells along Z.
    /// </summary>
    static Vector3 Centre(LevelDescription level, CellRect rect, float y) =>
        LevelDescription.Origin + new Vector3((rect.Column + rect.Width / 2f) * Cell, y, (level.Rows - rect.Row - rect.Height / 2f) * Cell);

    static Vector3 Size(CellRect rect, float height) => new(rect.Width * Cell, height, rect.Height * Cell);
}
