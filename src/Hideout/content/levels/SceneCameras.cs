using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>
/// Where the cut scenes' cameras stand: at eye height in an open cell, looking along the longest open run of the plan,
/// so that neither the lens nor the dolly's end comes near a wall or a piece of furniture.
/// </summary>
static class SceneCameras
{
    public const float EyeHeight = 1.6f;
    /// <summary>Open ground kept before the lens at the end of its move.</summary>
    public const float Clearance = 1.5f;

    static readonly (int dx, int dy)[] Steps = [(0, -1), (1, 0), (0, 1), (-1, 0)];

    /// <summary>
    /// The camera of a marked cell: its own look when that leaves room for the move, otherwise the way with the
    /// most room; the move is shortened to the room there is.
    /// </summary>
    public static (Vector3 position, float yaw, float move) AtMarker(LevelDescription level, PlanCell marker, float move)
    {
        var wanted = (int)(marker.Options.Look ?? Facing.North);
        var facing = Room(level, marker, wanted) >= move + Clearance
            ? wanted
            : Enumerable.Range(0, 4).Select(k => (wanted + k) % 4).MaxBy(f => Room(level, marker, f));
        return (Eye(level, marker), facing * 90f, MathF.Max(0f, MathF.Min(move, Room(level, marker, facing) - Clearance)));
    }

    static Vector3 Eye(LevelDescription level, PlanCell cell) => level.CellCentre(cell.Column, cell.Row) with { Y = EyeHeight };

    /// <summary>Metres from the cell's centre to the first cell the way it faces that stands in the view.</summary>
    static float Room(LevelDescription level, PlanCell from, int facing)
    {
        var (dx, dy) = Steps[facing];
        var cells = 0;
        for (var (c, r) = (from.Column + dx, from.Row + dy); c >= 0 && r >= 0 && c < level.Columns && r < level.Rows && Open(level.Cells[c, r]); c += dx, r += dy)
            cells++;
        return (cells + 0.5f) * LevelDescription.CellSize;
    }

    // Ground with nothing at eye height on it: no furniture, no lamp post (lamps indoors hang above), and no wall, door or window.
    static bool Open(PlanCell cell) =>
        cell.Ground != Ground.None && cell.Kind is not (CellKind.Prop or CellKind.Piano or CellKind.Hide) && cell is not { Kind: CellKind.Lamp, Ground: Ground.Yard };
}
