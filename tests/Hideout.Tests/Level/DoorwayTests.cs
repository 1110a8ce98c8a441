/*
 * Loads each level's plan and lists the gaps in walls that have a prop, piano or revolver cell
 * directly before or behind them. The list must be empty, and a failure names the cells, counted
 * from one.
 */
using Hideout.Content;

namespace Hideout.Tests.Level;

/// <summary>No furniture stands in a doorway's way: a gap in a wall leads somewhere on both sides.</summary>
public class DoorwayTests
{
    public static TheoryData<int> Levels => AllLevelsTests.Levels;

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_prop_piano_or_stand_blocks_a_gap_in_a_wall(int index)
    {
        var level = LevelFileParser.Load(Path.Combine(LevelContent.Folder, LevelContent.FileName(index)));
        // A cell outside the plan fails every test, so neighbours of edge cells can be asked for
        // without a range check.
        bool Is(int column, int row, Func<PlanCell, bool> test) =>
            column >= 0 && row >= 0 && column < level.Columns && row < level.Rows && test(level.Cells[column, row]);
        bool Wall(int column, int row) => Is(column, row, c => c.Kind == CellKind.Wall);
        bool Blocking(int column, int row) => Is(column, row, c => c.Kind is CellKind.Prop or CellKind.Piano or CellKind.Revolver);

        // A gap is a door or a cell with ground that has walls on two opposite sides. With walls
        // at columns 4 and 6 of a row, column 5 is a gap, and a prop in the row above or below
        // blocks it.
        var blocked = level.All()
            .Where(c => c.Ground != Ground.None || c.Kind == CellKind.Door)
            .Where(c => (Wall(c.Column - 1, c.Row) && Wall(c.Column + 1, c.Row) && (Blocking(c.Column, c.Row - 1) || Blocking(c.Column, c.Row + 1)))
                || (Wall(c.Column, c.Row - 1) && Wall(c.Column, c.Row + 1) && (Blocking(c.Column - 1, c.Row) || Blocking(c.Column + 1, c.Row))))
            .Select(c => $"column {c.Column + 1}, row {c.Row + 1}");

        Assert.Empty(blocked);
    }
}
