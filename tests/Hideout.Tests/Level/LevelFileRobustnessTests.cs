using System.Text;
using Hideout.Content;

namespace Hideout.Tests.Level;

/// <summary>Broken and oversized level files: the reader names the place, whatever the file holds.</summary>
public class LevelFileRobustnessTests
{
    const string Fixture = LevelFileTests.Fixture;

    /// <summary>
    /// Each bad colour still has '#' and six characters after it, so a length check alone would let
    /// it through, and a number parser that allows blanks or signs could too. The position is that
    /// of the '#', not of the stray character: "ambient: " is nine characters long, hence column
    /// 10.
    /// </summary>
    [Theory]
    [InlineData("ambient: #101010", "ambient: #\t10101", 9, 10)]
    [InlineData("fog: #000000 0.05", "fog: #00000\t 0.05", 8, 6)]
    [InlineData("ambient: #101010", "ambient: #10101\u00e9", 9, 10)]
    [InlineData("ambient: #101010", "ambient: #+10101", 9, 10)]
    [InlineData("ambient: #101010", "ambient: #0x1010", 9, 10)]
    public void A_colour_with_any_stray_character_is_reported_at_its_place(string part, string replacement, int line, int column)
    {
        var error = Assert.Throws<LevelFormatException>(() => LevelFileParser.Parse("broken.txt", Fixture.Replace(part, replacement)));

        Assert.Equal((line, column), (error.Line, error.Column));
        Assert.Contains("#rrggbb", error.Expected);
    }

    public static TheoryData<string, int, int, string> Oversized => new()
    {
        { Level(rows: 49), 63, 1, "at most 48 rows of floor plan" },
        { Level(columns: 65), 15, 65, "at most 64 columns of floor plan" },
        { Level(hides: 41), 18, 4, "only 40 hiding places" },
        { Level(enemies: 25), 18, 26, "only 24 enemy figures" },
        { Level(lamps: 49), 20, 12, "only 48 lamps" },
        { Level(props: 121), 22, 8, "only 120 props" },
    };

    [Theory]
    [MemberData(nameof(Oversized))]
    public void A_level_beyond_the_size_limits_is_reported_where_it_passes_them(string text, int line, int column, string expected)
    {
        var error = Assert.Throws<LevelFormatException>(() => LevelFileParser.Parse("big.txt", text));

        Assert.Equal(("big.txt", line, column), (error.File, error.Line, error.Column));
        Assert.Contains(expected, error.Expected);
    }

    [Fact]
    public void A_level_at_every_limit_is_read()
    {
        // Paired with the Oversized cases, which go one over, this pins the limits as inclusive.
        var level = LevelFileParser.Parse("full.txt", Level(columns: 64, rows: 48, hides: 40, enemies: 24, lamps: 48, props: 120));

        Assert.Equal((64, 48), (level.Columns, level.Rows));
        Assert.Equal(40, level.Of(CellKind.Hide).Count());
    }

    [Fact]
    public void A_level_at_every_limit_builds_and_plays()
    {
        using var world = new LevelWorld(LevelBuilder.Build(LevelFileParser.Parse("full.txt", Level(columns: 64, rows: 48, hides: 40, enemies: 24, lamps: 48, props: 120))));
        world.StartCountdown();
        world.Step(60);

        Assert.Empty(world.Errors);
        Assert.Equal(40, world.Level.HiddenPlacesTriggers.Length);
    }

    [Fact]
    public void A_plan_far_taller_than_the_limit_is_refused_at_once()
    {
        // Only the bottom wall is nine '#' in a row, since windows break up the top one, so the
        // extra rows go in just above it.
        var tall = Fixture.Replace("#########", string.Concat(Enumerable.Repeat("#.......#\n", 1600)) + "#########");

        var error = Assert.Throws<LevelFormatException>(() => LevelFileParser.Parse("tall.txt", tall));

        Assert.Equal((15 + 48, 1), (error.Line, error.Column));
    }

    /// <summary>Seeded random edits of the shipped levels: each mutant is read or refused with its place, never anything else.</summary>
    [Theory]
    [InlineData("level01.txt", 1)]
    [InlineData("level02.txt", 2)]
    public void Mutated_level_files_are_read_or_refused_with_their_place(string name, int seed)
    {
        var original = File.ReadAllText(Path.Combine(LevelContent.Folder, name));
        var random = new Random(seed);
        // Characters are drawn singly, so the words at the end only make their letters likelier.
        // The line breaks, the null character and U+2028 are there to upset line splitting and
        // column counting.
        const string alphabet = "#.,~DW12345SE*PToMrABLCtcsgx =:;\t\r\n-+e0123456789abcdefABCDEF\u00e9\0\u2028yes no legend: plan:";
        for (var mutant = 0; mutant < 1500; mutant++)
        {
            var text = new StringBuilder(original);
            // The upper bound of Next is exclusive, so a mutant gets one to three edits.
            for (var edit = random.Next(1, 4); edit > 0; edit--)
            {
                var at = random.Next(text.Length);
                switch (random.Next(3))
                {
                    case 0: text[at] = alphabet[random.Next(alphabet.Length)]; break;
                    case 1: text.Insert(at, alphabet[random.Next(alphabet.Length)]); break;
                    default: text.Remove(at, 1); break;
                }
            }
            // Being read is as good as being refused here. Any other exception type escapes the
            // catch and fails the test.
            try
            {
                LevelFileParser.Parse(name, text.ToString());
            }
            catch (LevelFormatException e)
            {
                Assert.True(e.Line >= 1 && e.Column >= 1, e.Message);
            }
        }
    }

    /// <summary>A walled box with one spawn, an end camera, a window per wave and the given numbers of things.</summary>
    static string Level(int columns = 40, int rows = 30, int hides = 3, int enemies = 1, int lamps = 0, int props = 0)
    {
        var plan = new char[rows, columns];
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
                plan[r, c] = r == 0 || c == 0 || r == rows - 1 || c == columns - 1 ? '#' : '.';
        // The windows go into the top wall at indexes 2, 4, 6, 8 and 10, so the plan must be wider
        // than eleven columns to keep the last one off the corner.
        for (var wave = 1; wave <= 5; wave++) plan[0, 2 * wave] = (char)('0' + wave);
        plan[1, 1] = 'S';
        // The '}' gets its meaning from the fixture's legend, which is kept in the header below.
        plan[1, 2] = '}';
        // Each kind fills its own rows, left to right, from row 2 down.
        var row = 2;
        foreach (var (symbol, count) in new[] { ('A', hides), ('E', enemies), ('*', lamps), ('t', props) })
        {
            // Fills the columns between the side walls and wraps to the next row. The caller must
            // ask for enough rows, as nothing here stops at the bottom wall.
            for (var k = 0; k < count; k++) plan[row + k / (columns - 2), 1 + k % (columns - 2)] = symbol;
            // Rounds up to whole rows: with 38 usable columns, 0 things take 75 - 38 = 37, 37 / 38
            // = 0 rows, 38 take 75 / 38 = 1 and 39 take 76 / 38 = 2.
            row += (count + columns - 3) / (columns - 2);
        }
        var text = new StringBuilder(Fixture[..Fixture.IndexOf("plan:", StringComparison.Ordinal)]).Append("plan:\n");
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++) text.Append(plan[r, c]);
            text.Append('\n');
        }
        return text.ToString();
    }
}
