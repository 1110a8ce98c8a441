using System.Numerics;

namespace Hideout.Platform.Tests.Navigation;

public class NavGridTests
{
    [Theory]
    [InlineData(-3f, 0)]
    [InlineData(-2.51f, 0)]
    [InlineData(-2.5f, 1)] // an edge belongs to the cell beyond it
    [InlineData(-3.01f, -1)] // just outside rounds down, not towards zero
    [InlineData(-4.2f, -3)]
    public void World_to_cell_counts_whole_cells_from_the_origin(float x, int expectedX)
    {
        var grid = new NavGrid(AsciiGrid.Origin, AsciiGrid.CellSize, 4, 4);

        var cell = grid.WorldToCell(new Vector3(x, 7f, AsciiGrid.Origin.Z + 0.75f));

        Assert.Equal(new NavCell(expectedX, 1), cell);
    }

    [Fact]
    public void Cell_to_world_gives_the_centre_at_floor_height()
    {
        var map = new AsciiGrid(["...", "..."]);

        Assert.Equal(new Vector3(-1.75f, AsciiGrid.Origin.Y, 2.75f), map.Grid.CellToWorld(new NavCell(2, 1)));
        Assert.All(map.Cells(), cell => Assert.Equal(cell, map.Grid.WorldToCell(map.Grid.CellToWorld(cell))));
    }

    public static TheoryData<float, string[]> Inflations => new()
    {
        { 0f, ["........", "........", "........", "...##...", "...##...", "........", "........", "........"] },
        { 0.25f, ["........", "........", "..####..", "..####..", "..####..", "..####..", "........", "........"] },
        // Grown by exactly one cell: the next cells only touch it and stay free.
        { 0.5f, ["........", "........", "..####..", "..####..", "..####..", "..####..", "........", "........"] },
        { 0.6f, ["........", ".######.", ".######.", ".######.", ".######.", ".######.", ".######.", "........"] },
    };

    [Theory]
    [MemberData(nameof(Inflations))]
    public void Obstacles_grow_by_the_agent_radius(float radius, string[] expected)
    {
        var crate = AsciiGrid.Footprint(new NavCell(3, 3), new NavCell(4, 4));

        var map = new AsciiGrid([.. Enumerable.Repeat("........", 8)], radius, crate);

        Assert.Equal(expected, map.Walkability());
    }

    [Fact]
    public void Doors_are_kept_apart_from_the_baked_layer()
    {
        var map = new AsciiGrid(["....", ".#..", "...."]);
        var door = AsciiGrid.Footprint(new NavCell(0, 1), new NavCell(2, 1));

        map.Grid.SetBlocked(door, true);
        Assert.Equal(["....", "###.", "...."], map.Walkability());

        map.Grid.SetBlocked(door, false);
        Assert.Equal(["....", ".#..", "...."], map.Walkability());

        map.Grid.SetBlocked(door, true);
        map.Grid.Bake(_ => true, []);
        Assert.Equal(["....", "###.", "...."], map.Walkability());

        map.Grid.SetBlocked(door, false);
        Assert.Equal(["....", "....", "...."], map.Walkability());
    }

    // Points are in cells from the min corner of this map; radii are in metres.
    static readonly string[] Snapping =
    [
        "..#.",
        "###.",
        "....",
    ];

    [Theory]
    [InlineData(1.02f, 0.98f, 0f, 1, 0)] // on floor: its own cell, though another centre is nearly as close
    [InlineData(1f, 0.5f, 0f, 1, 0)] // on an edge, both centres as close: still its own cell
    [InlineData(2.6f, 0.5f, 1f, 3, 0)] // in a wall, floor on both sides: the nearer
    [InlineData(1.5f, 1.4f, 1f, 1, 0)]
    [InlineData(1.5f, 1.4f, 0.1f, null, null)] // floor only beyond the radius
    [InlineData(-0.4f, 2.5f, 0.25f, 0, 2)] // off the grid's edge
    [InlineData(-0.4f, 2.5f, 0.15f, null, null)]
    [InlineData(-0.3f, -0.3f, 0.25f, 0, 0)] // off the grid's corner, reach measured as a circle
    [InlineData(-0.3f, -0.3f, 0.2f, null, null)]
    public void Nearest_walkable_is_the_closest_centre_within_reach(float x, float z, float radius, int? expectedX, int? expectedZ)
    {
        var map = new AsciiGrid(Snapping);
        var point = AsciiGrid.Origin + new Vector3(x, 0f, z) * AsciiGrid.CellSize;

        var found = map.Grid.TryGetNearestWalkable(point, radius, out var cell);

        Assert.Equal(expectedX is not null, found);
        if (found)
            Assert.Equal(new NavCell(expectedX!.Value, expectedZ!.Value), cell);
    }
}
