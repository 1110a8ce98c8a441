using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>What a level file says, checked and resolved; the builder turns it into a level template.</summary>
public sealed record LevelDescription
{
    public const int WaveCount = 5;

    /// <summary>Edge of one floor-plan cell, in metres.</summary>
    public const float CellSize = 2f;

    /// <summary>The plan's south-west corner: well away from the menus' backdrop around the origin.</summary>
    public static readonly Vector3 Origin = new(0f, 0f, 300f);

    public required string File { get; init; }
    public required string Name { get; init; }
    public required float Countdown { get; init; }

    /// <summary>Seconds left at which each wave starts, first wave first.</summary>
    public required int[] WaveTimes { get; init; }

    public required string Objective { get; init; }
    public required string[] SecondaryObjectives { get; init; }
    public required bool ContainsCutScene { get; init; }
    public required float CutSceneDelay { get; init; }
    public required string FloorTexture { get; init; }
    public required string WallTexture { get; init; }
    public required string CeilingTexture { get; init; }
    public required float WallHeight { get; init; }
    public required Color FogColour { get; init; }

    /// <summary>Exponential-squared fog density per metre.</summary>
    public required float FogDensity { get; init; }

    public required Color AmbientColour { get; init; }

    /// <summary>The light of the level's lamps: warm unless the level says otherwise.</summary>
    public Color LampColour { get; init; } = WarmLamp;

    public static readonly Color WarmLamp = new(1f, 0.7f, 0.42f);

    /// <summary>A sound looped quietly through the level, or null.</summary>
    public required string? Ambience { get; init; }

    public required int DeathScenes { get; init; }

    /// <summary>The floor plan, [column, row]; row 0 is the north edge.</summary>
    public required PlanCell[,] Cells { get; init; }

    public int Columns => Cells.GetLength(0);
    public int Rows => Cells.GetLength(1);

    /// <summary>The world centre of a cell at floor height: columns run east (+X), rows south (-Z).</summary>
    public Vector3 CellCentre(int column, int row) =>
        Origin + new Vector3((column + 0.5f) * CellSize, 0f, (Rows - row - 0.5f) * CellSize);

    public IEnumerable<PlanCell> All()
    {
        for (var row = 0; row < Rows; row++)
            for (var column = 0; column < Columns; column++)
                yield return Cells[column, row];
    }

    public IEnumerable<PlanCell> Of(CellKind kind) => All().Where(c => c.Kind == kind);
}

/// <summary>One cell of the plan: what stands there and the ground under it.</summary>
public sealed record PlanCell(int Column, int Row, CellKind Kind, Ground Ground, CellOptions Options)
{
    public bool IsSolid => Kind is CellKind.Wall or CellKind.Door or CellKind.Window;
}

/// <summary>The ground of a cell; walls, doors and windows have none.</summary>
public enum Ground { None, Floor, Yard, Water }

public enum CellKind
{
    Void, Floor, Yard, Water, Wall, Door, Window, Spawn, Enemy, Lamp, Hide, Prop,
    Piano, Patroller, PatrolPoint, Smoker, Respawn, Camera, Notice, Meter, Apparition, Fan, Revolver,
}

public enum Facing { North, East, South, West }

/// <summary>What a legend entry adds to its kind; unset values are null.</summary>
public sealed record CellOptions
{
    public static readonly CellOptions None = new();

    /// <summary>The shape of a hiding place or prop, or which cut scene a camera films.</summary>
    public string? Variant { get; init; }

    /// <summary>The wave (1 to 5) that opens a door, breaks a window, fails a lamp or lets an enemy in.</summary>
    public int? Wave { get; init; }

    public Facing? Look { get; init; }

    /// <summary>A hiding place's budget in seconds.</summary>
    public double? HideTime { get; init; }

    public bool? Spinner { get; init; }

    /// <summary>Which secondary objective (1-based) a notice shows.</summary>
    public int? Text { get; init; }

    /// <summary>A lamp that stays dark until the level's meter is filled.</summary>
    public bool? Powered { get; init; }

    /// <summary>How deep a water cell is: shallow (null), deep (over the head) or stairs down into the deep water beside.</summary>
    public string? Depth { get; init; }
}
