/*
 * Checks the level reader against one small valid level and against copies of it with a single
 * mistake. The valid text is parsed once to check the values that come out. The theory then
 * replaces one part of it per case and compares the file, line, column and expectation in the
 * LevelFormatException. The fixture is shared with LevelFileRobustnessTests, so both classes
 * depend on its exact layout.
 */
using Hideout.Content;

namespace Hideout.Tests.Level;

/// <summary>The level file reader: a small valid level, and that level broken in one place at a time.</summary>
public class LevelFileTests
{
    internal const string Fixture = """
        name: Test House
        countdown: 200
        waves: 190 150 100 50 20
        objective: Survive.
        floor: wood_floor
        walls: wallpaper
        ceiling: plaster
        fog: #000000 0.05
        ambient: #101010

        legend:
        } = camera end look=north

        plan:
        ##1#2#3##
        #S.A.B.C#
        4...E..}5
        #########
        """;

    [Fact]
    public void Reads_a_valid_level()
    {
        var level = LevelFileParser.Parse("test.txt", Fixture);

        Assert.Equal(("Test House", 200f, 9, 4), (level.Name, level.Countdown, level.Columns, level.Rows));
        Assert.Equal([190, 150, 100, 50, 20], level.WaveTimes);
        // The fixture has no 'cutscene:' or 'death scenes:' line, so this and the next check pin
        // the defaults.
        Assert.False(level.ContainsCutScene);
        Assert.Equal(2, level.DeathScenes);
        // A, B and C need no legend line: they have built-in meanings, and the cells come back in
        // plan order.
        Assert.Equal(["wardrobe", "bed", "curtain"], level.Of(CellKind.Hide).Select(c => c.Options.Variant));
        // Sorted first, so the check does not depend on the order in which the plan is scanned.
        Assert.Equal(Enumerable.Range(1, 5), level.Of(CellKind.Window).Select(c => c.Options.Wave!.Value).Order());
        // Things stand on the ground beside them.
        Assert.All(level.Of(CellKind.Hide), c => Assert.Equal(Ground.Floor, c.Ground));
        // Single also fails if the plan yields more than one camera.
        Assert.Equal(Facing.North, level.Of(CellKind.Camera).Single().Options.Look);
    }

    /// <summary>
    /// Where a case points depends on the mistake. A wrong value is reported at its first
    /// character, and a missing list value where it would have begun: "waves: 190 150 100 50" ends
    /// at column 21, so the fifth number is expected at column 23. Something absent from the whole
    /// header or plan is reported at the 'plan:' line, normally 14. That becomes 13 when the case
    /// removes a header line and 15 when it adds one. A surplus or duplicate is reported at the
    /// second occurrence, not the first.
    /// </summary>
    [Theory]
    [InlineData("countdown: 200", "countdown: 90", 2, 12, "a countdown of whole seconds from 180 to 360")]
    [InlineData("waves: 190 150 100 50 20", "waves: 190 150 160 50 20", 3, 16, "five whole numbers")]
    [InlineData("waves: 190 150 100 50 20", "waves: 190 150 100 50", 3, 23, "five whole numbers")]
    [InlineData("waves: 190 150 100 50 20", "waves: 190 150 100 50 20 10", 3, 26, "five whole numbers")]
    [InlineData("name: Test House", "colour: red\nname: Test House", 1, 1, "one of the header keys")]
    [InlineData("name: Test House", "name: Test House\nname: Again", 2, 1, "only one 'name:' line")]
    [InlineData("name: Test House", "  just words", 1, 3, "a header line 'key: value'")]
    [InlineData("objective: Survive.\n", "", 13, 1, "a header line 'objective: ...'")]
    [InlineData("objective: Survive.", "objective:", 4, 11, "a value after 'objective:'")]
    [InlineData("fog: #000000 0.05", "fog: #00000 0.05", 8, 6, "a fog colour #rrggbb")]
    [InlineData("fog: #000000 0.05", "fog: #000000 5", 8, 14, "a density per metre")]
    [InlineData("floor: wood_floor", "floor: carpet", 5, 8, "one of the textures")]
    [InlineData("ambient: #101010", "ambient: #101010\nambience: birdsong", 10, 11, "one of enemy_whisper")]
    [InlineData("ambient: #101010", "ambient: #101010\ncutscene: maybe", 10, 11, "yes or no")]
    [InlineData("ambient: #101010", "ambient: #101010\ncutscene: yes", 15, 1, "a header line 'cutscene delay: ...'")]
    [InlineData("} = camera end look=north", "} = cam end", 12, 5, "one of the kinds")]
    [InlineData("} = camera end look=north", "} = camera end look=up", 12, 21, "north, east, south or west")]
    [InlineData("} = camera end look=north", "} = camera", 12, 12, "the camera's shape, one of start, end")]
    [InlineData("} = camera end look=north", "} = camera end\n} = floor", 13, 1, "only one legend line for '}'")]
    [InlineData("} = camera end look=north", "}= camera end", 12, 1, "a legend line 'c = kind'")]
    [InlineData("4...E..}5", "4...?..}5", 17, 5, "a floor plan character")]
    [InlineData("#########", "###.#####", 18, 4, "a wall between the floor and the outside")]
    [InlineData("#S.A.B.C#", "#SDA.B.C#", 16, 3, "a door set in a wall")]
    [InlineData("4...E..}5", "4..SE..}5", 17, 4, "only one spawn point")]
    [InlineData("##1#2#3##", "##1#2####", 14, 1, "a window that breaks with wave 3 in the plan")]
    [InlineData("#S.A.B.C#", "#S.A.B..#", 14, 1, "at least 3 hiding places in the plan")]
    [InlineData("4...E..}5", "4......}5", 14, 1, "a starting enemy in the plan")]
    [InlineData("4...E..}5", "4o..E..}5", 17, 2, "no patrol point without a patroller")]
    [InlineData("plan:", "map:", 14, 1, "or 'plan:'")]
    [InlineData("waves: 190 150 100 50 20", "waves: 190 150 100 50 0", 3, 23, "the last at least 1")]
    [InlineData("fog: #000000 0.05", "fog: #000000", 8, 14, "a density per metre")]
    [InlineData("fog: #000000 0.05", "fog: #000000 0.05 thick", 8, 19, "a fog colour #rrggbb and a density")]
    [InlineData("ambient: #101010", "ambient: #101010\ndeath scenes: 5", 10, 15, "a number of death scenes from 2 to 4")]
    [InlineData("ambient: #101010", "ambient: #101010\ncutscene delay: 4", 10, 1, "no 'cutscene delay:' in a level without a cut scene")]
    [InlineData("} = camera end look=north", "} = camera end zoom=2", 12, 16, "an option of a camera: look=...")]
    [InlineData("} = camera end look=north", "} = camera end look=north\nw = water depth=murky", 13, 17, "shallow, deep or stairs")]
    [InlineData("} = camera end look=north", "} = camera end look=north\nn = notice text=0", 13, 17, "the number of a secondary objective")]
    [InlineData("} = camera end look=north", "} = camera end look=north\nf = apparition ghost", 13, 16, "the apparition's shape, one of lightning, smoke, teleport")]
    [InlineData("} = camera end look=north", "} = camera end look=north\na = enemy wave=7", 13, 16, "a wave number from 1 to 5")]
    [InlineData("} = camera end look=north", "} = camera end look=north\na = hide bed time=0", 13, 19, "a hiding time in seconds above 0")]
    [InlineData("} = camera end look=north", "} = camera end look=north\n# = wall thick", 13, 10, "nothing more after 'wall'")]
    [InlineData("4...E..}5", "4...E...5", 14, 1, "a camera for the end cut scene in the plan")]
    [InlineData("4...E..}5", "4oTooE.}5", 17, 5, "only 2 patrol points")]
    [InlineData("##1#2#3##\n#S.A.B.C#\n4...E..}5\n#########", "", 15, 1, "at least one row of floor plan")]
    public void Names_the_file_line_and_column_of_a_mistake(string part, string replacement, int line, int column, string expected)
    {
        var broken = Fixture.Replace(part, replacement);
        // Replace returns the text unchanged when the part is not found. Without this check, a
        // case gone stale after a fixture edit would fail later with a misleading message.
        Assert.NotEqual(Fixture, broken);

        var error = Assert.Throws<LevelFormatException>(() => LevelFileParser.Parse("broken.txt", broken));

        Assert.Equal(("broken.txt", line, column), (error.File, error.Line, error.Column));
        Assert.Contains(expected, error.Expected);
        // The message is rebuilt from the fields, so its wording and the separate properties
        // cannot drift apart.
        Assert.Equal($"broken.txt:{line}:{column}: expected {error.Expected}", error.Message);
    }

    [Fact]
    public void A_file_without_a_plan_is_reported_at_its_end()
    {
        var header = Fixture[..Fixture.IndexOf("plan:", StringComparison.Ordinal)];

        var error = Assert.Throws<LevelFormatException>(() => LevelFileParser.Parse("short.txt", header));

        Assert.Equal((14, 1), (error.Line, error.Column));
        Assert.Contains("a 'plan:' line", error.Expected);
    }
}
