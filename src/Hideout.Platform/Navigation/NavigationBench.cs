using System.Diagnostics;
using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// Times corner-to-corner searches across a 100 × 100 serpentine maze with crates: a worst case,
/// as the search has to explore nearly every cell before it reaches the goal.
/// </summary>
public static class NavigationBench
{
    internal const int Size = 100;
    const float CellSize = 0.5f;
    const int Corridor = 10;
    const int TimedSearches = 1000;

    // Long enough for tiered compilation to have swapped in optimised code.
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public static void Run(TextWriter output)
    {
        var grid = CreateMaze();
        var finder = new PathFinder(grid);
        var from = grid.CellToWorld(new NavCell(0, 0));
        var to = grid.CellToWorld(new NavCell(Size - 1, Size - 1));
        var path = new List<Vector3>();

        var warmUpStart = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warmUpStart) < WarmUp)
            finder.TryFindPath(from, to, path);

        var micros = new double[TimedSearches];
        for (var i = 0; i < TimedSearches; i++)
        {
            var begin = Stopwatch.GetTimestamp();
            if (!finder.TryFindPath(from, to, path))
                throw new InvalidOperationException("The bench maze has no way through.");
            micros[i] = Stopwatch.GetElapsedTime(begin).TotalMicroseconds;
        }
        Array.Sort(micros);

        output.WriteLine($"navigation: {Size}x{Size} maze, {TimedSearches} searches, {path.Count} waypoints");
        output.WriteLine(
            $"  µs per search: min {micros[0]:F1}  median {micros[TimedSearches / 2]:F1}  " +
            $"p95 {micros[TimedSearches * 95 / 100]:F1}  max {micros[^1]:F1}");
    }

    /// <summary>
    /// Walls every tenth column, open alternately at the top and the bottom, so the only way from
    /// one corner to the other snakes through every corridor; crates stagger along each corridor.
    /// </summary>
    internal static NavGrid CreateMaze()
    {
        var grid = new NavGrid(Vector3.Zero, CellSize, Size, Size, agentRadius: 0.25f);
        grid.Bake(IsFloor, Crates());
        return grid;

        static bool IsFloor(NavCell cell)
        {
            if (cell.X % Corridor != Corridor - 1 || cell.X == Size - 1)
                return true;
            var openAtTop = cell.X / Corridor % 2 == 0;
            return openAtTop ? cell.Z >= Size - 4 : cell.Z < 4;
        }

        static IEnumerable<NavBox> Crates()
        {
            const float corridorWidth = (Corridor - 1) * CellSize;
            for (var corridor = 0; corridor < Size / Corridor; corridor++)
                for (var row = 1; row < 9; row++)
                {
                    var left = corridor * Corridor * CellSize + (row % 2 == 0 ? 0f : corridorWidth - 1.5f);
                    var z = row * 5.5f;
                    yield return new NavBox(left, z, left + 1.5f, z + 1f);
                }
        }
    }
}
