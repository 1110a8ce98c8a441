/*
 * Turns the rows of a floor plan into a grid of cells and refuses plans that break the level's
 * rules, naming the place in the level file. Read checks the size, makes the cells from the
 * legend, settles the grounds of items and then checks walls and openings, each step working on
 * what the earlier ones left in the cells field. CheckContents instead counts the marks of a
 * LevelDescription. The first broken rule throws, so one error is reported at a time.
 */
namespace Hideout.Content;

/// <summary>Reads the floor plan into cells and checks that it makes a playable level.</summary>
sealed class PlanReader(string file, int planLine, string[] rows, Dictionary<char, LegendEntry> legend)
{
    // Well above every shipped level (about 32 x 20 cells), low enough that any level builds in moments.
    const int MaxColumns = 64;
    const int MaxRows = 48;
    const int MaxHidingPlaces = 40;
    const int MaxEnemies = 24;
    const int MaxLamps = 48;
    const int MaxProps = 120;

    /// <summary>
    /// Rows run southwards, so dy -1 is north. The order decides ties: a lamp with yard to its west
    /// and floor to its east stands in the yard.
    /// </summary>
    static readonly (int dx, int dy)[] neighbours = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    PlanCell[,] cells = new PlanCell[0, 0];

    public PlanCell[,] Read()
    {
        if (rows.Length == 0) throw LevelFileParser.Error(file, planLine + 1, 1, "at least one row of floor plan after 'plan:'");
        if (rows.Length > MaxRows) throw Error(0, MaxRows, $"at most {MaxRows} rows of floor plan");
        // Trailing blanks do not count as width. FindIndex gives -1 when no row is too wide;
        // otherwise the error points at the first column past the limit.
        var wide = Array.FindIndex(rows, r => r.TrimEnd().Length > MaxColumns);
        if (wide >= 0) throw Error(MaxColumns, wide, $"at most {MaxColumns} columns of floor plan");
        var width = rows.Max(r => r.TrimEnd().Length);
        cells = new PlanCell[width, rows.Length];
        for (var row = 0; row < rows.Length; row++)
            for (var column = 0; column < width; column++)
                cells[column, row] = ReadCell(column, row);
        // Must come before CheckShape, which passes over cells without a ground: an unsettled item
        // at the plan's edge would slip through.
        ResolveItemGround();
        for (var row = 0; row < rows.Length; row++)
            for (var column = 0; column < width; column++)
                CheckShape(cells[column, row]);
        return cells;
    }

    PlanCell ReadCell(int column, int row)
    {
        // Rows shorter than the widest one are filled up with void.
        var symbol = column < rows[row].Length ? rows[row][column] : ' ';
        if (symbol == ' ') return new PlanCell(column, row, CellKind.Void, Ground.None, CellOptions.None);
        if (!legend.TryGetValue(symbol, out var entry))
            throw Error(column, row, $"a floor plan character: a space or one of {new string([.. legend.Keys.Order()])}");
        // Items start with None and get their ground in ResolveItemGround; solid cells keep None,
        // so they may stand at the plan's edge.
        var ground = entry.Kind switch
        {
            CellKind.Floor => Ground.Floor,
            CellKind.Yard => Ground.Yard,
            CellKind.Water => Ground.Water,
            _ => Ground.None,
        };
        return new PlanCell(column, row, entry.Kind, ground, entry.Options);
    }

    static bool IsItem(PlanCell cell) =>
        cell.Kind is not (CellKind.Void or CellKind.Floor or CellKind.Yard or CellKind.Water) && !cell.IsSolid;

    /// <summary>
    /// Things stand on the ground beside them (west, east, north, south, in that order of preference),
    /// so a lamp in the yard lights grass and a bed in a room stands on its floor.
    /// </summary>
    void ResolveItemGround()
    {
        var changed = true;
        while (changed)
        {
            // A sweep runs column by column and sees grounds set earlier in it. With beds in
            // columns 0 and 1 and floor in column 2, the first sweep settles column 1, the second
            // column 0, and the third changes nothing and ends the loop.
            changed = false;
            foreach (var cell in cells)
            {
                if (!IsItem(cell) || cell.Ground != Ground.None) continue;
                foreach (var (dx, dy) in neighbours)
                    if (At(cell.Column + dx, cell.Row + dy) is { Ground: not Ground.None } beside)
                    {
                        cells[cell.Column, cell.Row] = cell with { Ground = beside.Ground };
                        changed = true;
                        break;
                    }
            }
        }
        // Items that reach no ground even through other items, such as one walled in on four
        // sides, fall back to floor.
        foreach (var cell in cells)
            if (IsItem(cell) && cell.Ground == Ground.None) cells[cell.Column, cell.Row] = cell with { Ground = Ground.Floor };
    }

    void CheckShape(PlanCell cell)
    {
        // Past the grid's edge At gives null, which counts as outside like void. Only the four
        // sides matter; void at a corner is allowed.
        if (cell.Ground != Ground.None && neighbours.Any(n => At(cell.Column + n.dx, cell.Row + n.dy) is null or { Kind: CellKind.Void }))
            throw Error(cell.Column, cell.Row, "a wall between the floor and the outside of the plan");
        if (cell.Kind is CellKind.Door or CellKind.Window)
        {
            // A neighbour past the edge counts as not solid.
            bool Solid(int dx, int dy) => At(cell.Column + dx, cell.Row + dy)?.IsSolid ?? false;
            if (!(Solid(-1, 0) && Solid(1, 0)) && !(Solid(0, -1) && Solid(0, 1)))
                throw Error(cell.Column, cell.Row, $"a {(cell.Kind == CellKind.Door ? "door" : "window")} set in a wall, with wall on two opposite sides");
        }
    }

    /// <summary>The counts a level needs: one spawn, enough hiding places, a window for every wave, and so on.</summary>
    public void CheckContents(LevelDescription level)
    {
        Count(level.Of(CellKind.Spawn), 1, 1, "spawn point");
        Count(level.Of(CellKind.Hide), 3, MaxHidingPlaces, "hiding place");
        Count(level.Of(CellKind.Enemy), 0, MaxEnemies, "enemy figure");
        // Enemies tied to a wave do not count here, so a plan with only those is refused.
        Count(level.Of(CellKind.Enemy).Where(c => c.Options.Wave is null), 1, int.MaxValue, "starting enemy");
        Count(level.Of(CellKind.Lamp), 0, MaxLamps, "lamp");
        Count(level.Of(CellKind.Prop), 0, MaxProps, "prop");
        for (var wave = 1; wave <= LevelDescription.WaveCount; wave++)
            Count(level.Of(CellKind.Window).Where(c => c.Options.Wave == wave), 1, int.MaxValue, $"window that breaks with wave {wave}");
        var patrollers = Count(level.Of(CellKind.Patroller), 0, 1, "patroller");
        // No patroller makes the range 0 to 0, one makes it 2 to 2.
        Count(level.Of(CellKind.PatrolPoint), 2 * patrollers, 2 * patrollers, patrollers == 0 ? "patrol point without a patroller" : "patrol point");
        var smokers = Count(level.Of(CellKind.Smoker), 0, 1, "smoker");
        Count(level.Of(CellKind.Respawn), smokers, smokers == 0 ? 0 : int.MaxValue, smokers == 0 ? "respawn point without a smoker" : "respawn point");
        Count(level.Of(CellKind.Piano), 0, 1, "piano");
        Count(Cameras(level, "end"), 1, 1, "camera for the end cut scene");
        var starts = level.ContainsCutScene ? 1 : 0;
        Count(Cameras(level, "start"), starts, starts, starts == 0 ? "camera for a start cut scene without 'cutscene: yes'" : "camera for the start cut scene");
    }

    static IEnumerable<PlanCell> Cameras(LevelDescription level, string variant) =>
        level.Of(CellKind.Camera).Where(c => c.Options.Variant == variant);

    /// <summary>
    /// Returns the number found so that other limits can build on it. A surplus is reported at the
    /// first cell past the limit, a shortage at planLine, as there is no cell to point at. Limits
    /// above 1 add an s to the text, so it must then end in its noun.
    /// </summary>
    int Count(IEnumerable<PlanCell> found, int min, int max, string what)
    {
        var list = found.ToList();
        if (list.Count > max)
            throw Error(list[max].Column, list[max].Row, max switch { 0 => $"no {what}", 1 => $"only one {what}", _ => $"only {max} {what}s" });
        if (list.Count < min)
            throw LevelFileParser.Error(file, planLine, 1, min == 1 ? $"a {what} in the plan" : $"at least {min} {what}s in the plan");
        return list.Count;
    }

    PlanCell? At(int column, int row) =>
        column >= 0 && row >= 0 && column < cells.GetLength(0) && row < cells.GetLength(1) ? cells[column, row] : null;

    LevelFormatException Error(int column, int row, string expected) =>
        LevelFileParser.Error(file, planLine + 1 + row, column + 1, expected);
}
