/*
 * Runs PathFinder over small maps drawn as text, a generated maze and random grids, and checks the
 * paths it returns. AsciiGrid turns the drawings into a NavGrid and its letters into world points;
 * PathAssert then tests the geometry, such as no segment touching a blocked cell. Exact point
 * counts cover the smoothing, and a plain Dijkstra search at the end gives an independent answer
 * on reachability and length. Cells are half a metre, so costs counted in cells must be scaled
 * before they are compared with path lengths.
 */
using System.Numerics;

namespace Hideout.Platform.Tests.Navigation;

public class PathFinderTests
{
    /// <summary>
    /// Each map defeats a straight walk to the goal: the search has to move away from it, or around
    /// a cup, before it can get closer.
    /// </summary>
    public static TheoryData<string[]> Detours => new()
    {
        // A wall with a gap at the far end.
        new[]
        {
            "S...#.....",
            "....#.....",
            "....#...G.",
            "....#.....",
            "..........",
        },
        // A cup that opens away from the goal.
        new[]
        {
            "...........",
            ".#######...",
            ".#.....#...",
            ".#..S..#.G.",
            ".#.....#...",
            "...........",
        },
        // A diagonal wall that is only passable at its gap, not between its corners.
        new[]
        {
            "S#......",
            "..#.....",
            "...#....",
            "........",
            "....#...",
            ".....#..",
            "......#G",
        },
    };

    [Theory]
    [MemberData(nameof(Detours))]
    public void Path_goes_around_walls_from_start_to_goal(string[] rows)
    {
        var map = new AsciiGrid(rows);
        var path = new List<Vector3>();

        Assert.True(new PathFinder(map.Grid).TryFindPath(map['S'], map['G'], path));

        Assert.Equal(map['S'], path[0]);
        Assert.Equal(map['G'], path[^1]);
        PathAssert.StaysOnFloor(map.Grid, path);
    }

    [Fact]
    public void Path_crosses_the_bench_maze()
    {
        var grid = NavigationBench.CreateMaze();
        var path = new List<Vector3>();
        // Start and goal are opposite corners, so the path has to cross the whole maze.
        var last = NavigationBench.Size - 1;

        Assert.True(new PathFinder(grid).TryFindPath(
            grid.CellToWorld(new NavCell(0, 0)), grid.CellToWorld(new NavCell(last, last)), path));

        PathAssert.StaysOnFloor(grid, path);
    }

    public static TheoryData<string[]> Unreachable => new()
    {
        // A sealed room.
        new[]
        {
            "S.....",
            "..###.",
            "..#G#.",
            "..###.",
        },
        // Only a diagonal squeeze between two wall corners leads out.
        new[]
        {
            "S.#...",
            "..#...",
            "##.G..",
        },
        // The goal is deep in a wall, further from floor than the snap radius.
        new[]
        {
            "S.........",
            "..#######.",
            "..#######.",
            "..#######.",
            "..###X###.",
            "..#######.",
            "..#######.",
            "..#######.",
        },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void Unreachable_goal_fails_and_leaves_no_path(string[] rows)
    {
        var map = new AsciiGrid(rows);
        // The map without a G aims at X, whose nearest floor is 4 cells or 2 m away. The second
        // map of Snaps needs a reach of 1 m, so the two tests hold the snap radius between these
        // values.
        var goal = rows.Any(r => r.Contains('G')) ? map['G'] : map['X'];
        // Starts with a leftover point, so the test fails if the finder returns false without
        // clearing the caller's list.
        var path = new List<Vector3> { Vector3.One };

        Assert.False(new PathFinder(map.Grid).TryFindPath(map['S'], goal, path));

        Assert.Empty(path);
    }

    [Fact]
    public void Closed_door_cuts_the_way_until_opened()
    {
        var map = new AsciiGrid(["S.#...", "..*..G", "..#..."]);
        // Made before the door changes and used for both searches, so it must read the grid's
        // present state and not a copy taken at construction.
        var finder = new PathFinder(map.Grid);
        // The door covers the single gap in the wall column, so blocking it separates S from G
        // completely.
        var door = AsciiGrid.Footprint(map.CellOf('*'), map.CellOf('*'));
        var path = new List<Vector3>();

        map.Grid.SetBlocked(door, true);
        Assert.False(finder.TryFindPath(map['S'], map['G'], path));

        map.Grid.SetBlocked(door, false);
        Assert.True(finder.TryFindPath(map['S'], map['G'], path));
        PathAssert.StaysOnFloor(map.Grid, path);
    }

    public static TheoryData<string[]> Corners => new()
    {
        // One diagonal step, with one of its two side cells blocked.
        new[] { "S#", ".G" },
        new[] { "S.", "#G" },
        // The straight line from S to G passes exactly through a wall cell's corner.
        new[] { "S.#.", "...G" },
        new[] { "S...", ".#.G" },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void Path_never_cuts_a_wall_corner(string[] rows)
    {
        var map = new AsciiGrid(rows);
        var path = new List<Vector3>();

        Assert.True(new PathFinder(map.Grid).TryFindPath(map['S'], map['G'], path));

        PathAssert.StaysOnFloor(map.Grid, path);
        // Start, one turn and goal. Two points would mean a straight line through the corner: in
        // the third map the line from S to G meets the wall cell exactly where x is 2 and z is 1,
        // in cells.
        Assert.Equal(3, path.Count);
    }

    /// <summary>
    /// The number is the expected count of points, both endpoints included. The last map's corridor
    /// is 8 cells long but turns once, at its top right cell, hence 3.
    /// </summary>
    public static TheoryData<string[], int> Smoothing => new()
    {
        { new[] { "S.......G" }, 2 },
        { new[] { "S...", "....", "....", "...G" }, 2 },
        { new[] { "S.......", "........", "........", ".......G" }, 2 },
        { new[] { "S", ".", ".", ".", "G" }, 2 },
        // One turn needs one waypoint, however many cells the corridor has.
        { new[] { "S....", "####.", "####.", "####G" }, 3 },
    };

    [Theory]
    [MemberData(nameof(Smoothing))]
    public void Smoothing_keeps_only_the_turns(string[] rows, int expectedPoints)
    {
        var map = new AsciiGrid(rows);
        var path = new List<Vector3>();

        Assert.True(new PathFinder(map.Grid).TryFindPath(map['S'], map['G'], path));

        Assert.Equal(expectedPoints, path.Count);
        PathAssert.StaysOnFloor(map.Grid, path);
    }

    [Fact]
    public void Endpoints_on_floor_are_kept_exactly_at_floor_height()
    {
        var map = new AsciiGrid(["S.......", "........", ".......G"]);
        // The sideways offsets stay below 0.25 m, half a cell, so both points remain in their
        // marked cells and no snapping takes place. The heights are well off the floor to show
        // that Y is replaced.
        var start = map['S'] + new Vector3(-0.2f, 3f, 0.1f);
        var goal = map['G'] + new Vector3(0.24f, -1f, -0.2f);
        var path = new List<Vector3>();

        Assert.True(new PathFinder(map.Grid).TryFindPath(start, goal, path));

        Assert.Equal([start with { Y = AsciiGrid.Origin.Y }, goal with { Y = AsciiGrid.Origin.Y }], path);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.6f)]
    public void Path_keeps_the_agent_radius_from_obstacles(float radius)
    {
        // The crate is passed as an obstacle and not drawn in the map, because the agent radius
        // grows obstacles. At 0.6 m it reaches two cells further and blocks rows 1 to 7, leaving
        // rows 0 and 8 as the ways past.
        var crate = AsciiGrid.Footprint(new NavCell(5, 3), new NavCell(6, 5));
        var map = new AsciiGrid(
        [
            "............",
            "............",
            "............",
            "............",
            "S..........G",
            "............",
            "............",
            "............",
            "............",
        ], radius, crate);
        var path = new List<Vector3>();

        Assert.True(new PathFinder(map.Grid).TryFindPath(map['S'], map['G'], path));

        // Gives way by a millimetre, since a path may run exactly at the radius and rounding could
        // push it just inside.
        PathAssert.Clears(crate, radius - 1e-3f, path);
    }

    /// <summary>
    /// The star marks the expected floor cell. In the second map it lies 2 cells from X, while the
    /// floor below the wall is 3 cells away.
    /// </summary>
    public static TheoryData<string[]> Snaps => new()
    {
        new[]
        {
            "S......",
            "...###.",
            "...#X#.",
            "....*..",
        },
        // Floor lies on both sides of the wall; the nearer side wins.
        new[]
        {
            "S.........",
            "....*.....",
            "##########",
            "####X#####",
            "##########",
            "##########",
            "..........",
        },
    };

    [Theory]
    [MemberData(nameof(Snaps))]
    public void Endpoint_inside_a_wall_snaps_to_the_nearest_floor(string[] rows)
    {
        var map = new AsciiGrid(rows);
        var finder = new PathFinder(map.Grid);
        var path = new List<Vector3>();

        Assert.True(finder.TryFindPath(map['S'], map['X'], path));
        Assert.Equal(map['*'], path[^1]);
        PathAssert.StaysOnFloor(map.Grid, path);

        // The same search backwards, since the start is snapped as well as the goal.
        Assert.True(finder.TryFindPath(map['X'], map['S'], path));
        Assert.Equal(map['*'], path[0]);
        PathAssert.StaysOnFloor(map.Grid, path);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void One_reused_finder_matches_a_reference_search_on_random_maps(int seed)
    {
        // A fixed seed gives the same map and searches on every run, so a failure can be repeated.
        // Cells, endpoints and offsets all draw from this one generator, so an added draw changes
        // everything after it.
        var random = new Random(seed);
        var rows = Enumerable.Range(0, 24)
            .Select(_ => new string([.. Enumerable.Range(0, 24).Select(_ => random.NextDouble() < 0.3 ? '#' : '.')]))
            .ToArray();
        var map = new AsciiGrid(rows);
        // Endpoints are picked from walkable cells, so snapping cannot blur the comparison with
        // the reference.
        var floor = map.Cells().Where(map.Grid.IsWalkable).ToList();
        // Shared by all 40 searches, so state left over from an earlier one would show up as a
        // wrong answer.
        var finder = new PathFinder(map.Grid);
        var path = new List<Vector3>();

        for (var i = 0; i < 40; i++)
        {
            var start = floor[random.Next(floor.Count)];
            var goal = floor[random.Next(floor.Count)];
            // Every other search starts and ends off the cell centres; from centres the bound is tight.
            var from = i % 2 == 0 ? map.Grid.CellToWorld(start) : Somewhere(start);
            var to = i % 2 == 0 ? map.Grid.CellToWorld(goal) : Somewhere(goal);
            // Counted in cells: 10 straight and 4 diagonal moves cost about 15.66, which the bound
            // below turns into 7.83 m. The bound also adds the way from each endpoint to its
            // cell's centre.
            var shortest = ShortestCost(map.Grid, start, goal);

            var found = finder.TryFindPath(from, to, path);

            // Checks both directions: no path invented where none exists, and none missed. Past
            // the next test the shortest cost is therefore not null.
            Assert.Equal(shortest is not null, found);
            if (!found)
                continue;
            PathAssert.StaysOnFloor(map.Grid, path);
            // Smoothing only shortens, so a longer path means the search missed the shortest way.
            var bound = shortest * AsciiGrid.CellSize +
                Vector3.Distance(from, map.Grid.CellToWorld(start)) + Vector3.Distance(to, map.Grid.CellToWorld(goal));
            Assert.True(PathAssert.Length(path) <= bound + 1e-3f,
                $"path of {PathAssert.Length(path)} m from {start} to {goal}, at most {bound} m expected");
        }

        // The factor 0.98 keeps the point within 0.49 of a cell from the centre, so it cannot land
        // on an edge and count as the neighbouring cell.
        Vector3 Somewhere(NavCell cell) => map.Grid.CellToWorld(cell) + new Vector3(
            (random.NextSingle() - 0.5f) * 0.98f * AsciiGrid.CellSize, 0f,
            (random.NextSingle() - 0.5f) * 0.98f * AsciiGrid.CellSize);
    }

    /// <summary>Dijkstra over the same moves, in cells; null when the goal cannot be reached.</summary>
    static float? ShortestCost(NavGrid grid, NavCell start, NavCell goal)
    {
        var best = new Dictionary<NavCell, float> { [start] = 0f };
        var open = new PriorityQueue<NavCell, float>();
        open.Enqueue(start, 0f);
        while (open.TryDequeue(out var cell, out var cost))
        {
            // The queue hands out the lowest cost first and no move has a negative cost, so the
            // first time the goal comes out its cost is final.
            if (cell == goal)
                return cost;
            // A cell is queued again whenever a cheaper way to it is found, and the older entry
            // stays behind. This drops such an entry when it comes up.
            if (cost > best[cell])
                continue;
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    var next = new NavCell(cell.X + dx, cell.Z + dz);
                    var diagonal = dx != 0 && dz != 0;
                    // Skips the cell itself, where both offsets are 0, and relies on IsWalkable to
                    // refuse cells outside the grid. A diagonal move needs both side cells free,
                    // the rule PathFinder is held to; loosening it here would report routes that
                    // squeeze between wall corners.
                    if (next == cell || !grid.IsWalkable(next) ||
                        diagonal && !(grid.IsWalkable(cell with { X = next.X }) && grid.IsWalkable(cell with { Z = next.Z })))
                        continue;
                    var nextCost = cost + (diagonal ? MathF.Sqrt(2f) : 1f);
                    // An equal cost is skipped too, as queueing it again would gain nothing.
                    if (best.TryGetValue(next, out var known) && known <= nextCost)
                        continue;
                    best[next] = nextCost;
                    open.Enqueue(next, nextCost);
                }
        }
        // The queue has run dry, so every cell reachable from the start was visited without
        // meeting the goal.
        return null;
    }
}
