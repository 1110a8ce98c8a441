using System.Numerics;

namespace Hideout.Platform.Tests.Navigation;

/// <summary>
/// A grid drawn as text, row i being z = i. '#' is wall and 'X' a wall cell the tests aim into;
/// everything else is floor, with S, G and * marking cells the tests refer to. The origin is off
/// zero and cells are half a metre, so mixing up world and cell units shows.
/// </summary>
public sealed class AsciiGrid
{
    public const float CellSize = 0.5f;
    public static readonly Vector3 Origin = new(-3f, 1.25f, 2f);

    readonly string[] _rows;

    public AsciiGrid(string[] rows, float agentRadius = 0f, params NavBox[] obstacles)
    {
        _rows = rows;
        Grid = new NavGrid(Origin, CellSize, rows[0].Length, rows.Length, agentRadius);
        Grid.Bake(cell => rows[cell.Z][cell.X] is not ('#' or 'X'), obstacles);
    }

    public NavGrid Grid { get; }

    /// <summary>The footprint that exactly covers the cells from one corner to the other.</summary>
    public static NavBox Footprint(NavCell min, NavCell max) => new(
        Origin.X + min.X * CellSize, Origin.Z + min.Z * CellSize,
        Origin.X + (max.X + 1) * CellSize, Origin.Z + (max.Z + 1) * CellSize);

    public Vector3 this[char marker] => Grid.CellToWorld(CellOf(marker));

    public NavCell CellOf(char marker)
    {
        var cells = Cells().Where(c => _rows[c.Z][c.X] == marker).ToList();
        Assert.True(cells.Count == 1, $"expected one '{marker}' in the map, found {cells.Count}");
        return cells[0];
    }

    /// <summary>Every cell's walkability, drawn like the map.</summary>
    public string[] Walkability() =>
        [.. Enumerable.Range(0, Grid.Height).Select(z => new string(
            [.. Enumerable.Range(0, Grid.Width).Select(x => Grid.IsWalkable(new NavCell(x, z)) ? '.' : '#')]))];

    public IEnumerable<NavCell> Cells() =>
        from z in Enumerable.Range(0, Grid.Height) from x in Enumerable.Range(0, Grid.Width) select new NavCell(x, z);
}
