using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>Door leaves and window panes; the ones a wave moves are handed back to it.</summary>
static class Openings
{
    const float Cell = LevelDescription.CellSize;
    const float DoorPost = 0.1f;
    static readonly Material Leaf = new("wood_wall", new Color(0.42f, 0.3f, 0.22f));
    static readonly Material Pane = new(null, new Color(0.55f, 0.65f, 0.72f, 0.35f));
    static readonly Material Shard = new(null, new Color(0.7f, 0.8f, 0.85f, 0.6f));

    /// <summary>A shut door; a door that a wave opens also gets its open leaf, off until then.</summary>
    public static void Door(LevelDescription level, Transform parent, PlanCell cell, WaveParts[] waves)
    {
        var frame = Frame(level, parent, "Door", cell);
        var shut = Shapes.Box(frame, "Shut", new(0f, LevelGeometry.DoorHeight / 2f, 0f), new(Cell, LevelGeometry.DoorHeight, 0.12f), Leaf, solid: true);
        if (cell.Options.Wave is not { } wave) return;
        var centre = level.CellCentre(cell.Column, cell.Row);
        // The grid grows a footprint by the figures' radius: a small one at the centre blocks the doorway's own
        // cell and leaves the corridor beside it open.
        shut.AddComponent<NavBlocker>().footprint = new NavBox(centre.X - DoorPost, centre.Z - DoorPost, centre.X + DoorPost, centre.Z + DoorPost);
        // Swung back against the wall on its hinge at the west (or south) jamb.
        var open = Shapes.Node(frame, "Open", new(-Cell / 2f, 0f, 0f), 90f);
        Shapes.Box(open.transform, "Leaf", new(0f, LevelGeometry.DoorHeight / 2f, -Cell / 2f), new(0.12f, LevelGeometry.DoorHeight, Cell), Leaf);
        open.SetActive(false);
        waves[wave - 1].Off.Add(shut);
        waves[wave - 1].On.Add(open);
        waves[wave - 1].Sounds.Add("door_bang");
    }

    /// <summary>A glazed window; one a wave breaks also gets its shards, which come with that wave's glass.</summary>
    public static void Window(LevelDescription level, Transform parent, PlanCell cell, SwitchOnEnable[] glass)
    {
        var frame = Frame(level, parent, "Window", cell);
        var height = LevelGeometry.WindowTop - LevelGeometry.SillHeight;
        var pane = Shapes.Box(frame, "Pane", new(0f, LevelGeometry.SillHeight + height / 2f, 0f), new(Cell, height, 0.03f), Pane);
        if (cell.Options.Wave is not { } wave) return;
        var breaking = glass[wave - 1];
        breaking.switchOff = [.. breaking.switchOff, pane];
        var shards = Shapes.Node(breaking.transform, "Shards", frame.position, frame.eulerAngles.Y).transform;
        // Jagged pieces left in the frame and a scatter on the floor below it.
        var pieces = new (Vector3 at, Vector3 size, float roll)[]
        {
            (new(-0.7f, 1.9f, 0f), new(0.5f, 0.35f, 0.02f), 25f),
            (new(0.65f, 1.05f, 0f), new(0.6f, 0.25f, 0.02f), -35f),
            (new(0.2f, 1.95f, 0f), new(0.3f, 0.2f, 0.02f), 60f),
            (new(-0.3f, 0.02f, 0.5f), new(0.25f, 0.01f, 0.2f), 0f),
            (new(0.4f, 0.02f, 0.8f), new(0.2f, 0.01f, 0.15f), 0f),
            (new(0.1f, 0.02f, -0.6f), new(0.3f, 0.01f, 0.2f), 0f),
        };
        foreach (var (at, size, roll) in pieces)
            Shapes.Box(shards, "Shard", at, size, Shard).transform.localRotation = MathX.Euler(0f, roll, roll);
    }

    static Transform Frame(LevelDescription level, Transform parent, string name, PlanCell cell) =>
        Shapes.Node(parent, name, level.CellCentre(cell.Column, cell.Row), LevelGeometry.RunsAlongX(level, cell) ? 0f : 90f).transform;
}

/// <summary>What one wave switches and sounds, gathered while the level is built.</summary>
sealed class WaveParts
{
    public List<GameObject> Off { get; } = [];
    public List<GameObject> On { get; } = [];
    /// <summary>The sounds it makes as it starts, one of each.</summary>
    public HashSet<string> Sounds { get; } = [];
}
