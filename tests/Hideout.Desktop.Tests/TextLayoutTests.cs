/*
 * Checks how TextLayout breaks text into lines and places the runs between tabs. Both take the
 * measuring function as an argument, so the tests pass Measure with its fixed width per character
 * and need no font. Lines is checked by examples and by a rule that must hold at several widths,
 * Runs by the start of each run and the total width.
 */
using Hideout.Desktop.Drawing;

namespace Hideout.Desktop.Tests;

public class TextLayoutTests
{
    // Ten pixels a character keeps the widths easy to follow.
    static float Measure(string text) => text.Length * 10f;

    /// <summary>
    /// At 120 a line holds 12 characters: "Hide. Keep" takes 100, and "quiet. Survive" would take
    /// 140 and is split. Without wrapping the width is ignored and only line breaks count, "\r\n"
    /// as one. Empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("Time Left", true, 200f, new[] { "Time Left" })]
    [InlineData("Hide. Keep quiet. Survive", true, 120f, new[] { "Hide. Keep", "quiet.", "Survive" })]
    [InlineData("Hide. Keep quiet. Survive", false, 120f, new[] { "Hide. Keep quiet. Survive" })]
    [InlineData("Level\nComplete", false, 500f, new[] { "Level", "Complete" })]
    [InlineData("Level\r\nComplete", true, 500f, new[] { "Level", "Complete" })]
    [InlineData("An unbreakable word", true, 50f, new[] { "An", "unbreakable", "word" })]
    [InlineData("", true, 50f, new[] { "" })]
    public void Text_breaks_into_lines_that_fit(string text, bool wrap, float width, string[] lines) =>
        Assert.Equal(lines, TextLayout.Lines(text, wrap, width, Measure));

    [Fact]
    public void Wrapped_lines_never_pass_the_width_unless_one_word_does()
    {
        var text = "They hear more than they see, so walk slowly and keep to the dark corners of every room";
        foreach (var width in new[] { 60f, 110f, 170f, 400f })
        {
            var lines = TextLayout.Lines(text, wrap: true, width, Measure);
            // A line may be too wide only if it has no space left to break at.
            Assert.All(lines, line => Assert.True(Measure(line) <= width || !line.Contains(' '), $"\"{line}\" at {width}"));
            // Each break replaces exactly one space, so joining the lines restores the text.
            Assert.Equal(text, string.Join(' ', lines));
        }
    }

    /// <summary>
    /// "coins earned:" ends at 130, so its two tabs lead to 160 and 200. Text that ends right on a
    /// stop moves on to the next: "abcd" ends at 40 and x starts at 80. A leading tab leaves no
    /// empty run.
    /// </summary>
    [Theory]
    // a space is 10 wide, so tab stops stand every 40
    [InlineData("coins earned:\t\t25", new[] { "coins earned:", "25" }, new[] { 0f, 200f }, 220f)]
    [InlineData("total coins:\t\t\t125", new[] { "total coins:", "125" }, new[] { 0f, 240f }, 270f)]
    [InlineData("abcd\tx", new[] { "abcd", "x" }, new[] { 0f, 80f }, 90f)]
    [InlineData("\tx", new[] { "x" }, new[] { 40f }, 50f)]
    [InlineData("no tabs", new[] { "no tabs" }, new[] { 0f }, 70f)]
    public void Tabs_move_the_next_run_to_the_next_stop_so_that_columns_line_up(string line, string[] runs, float[] starts, float width)
    {
        var (laid, total) = TextLayout.Runs(line, Measure);
        Assert.Equal(runs, laid.Select(r => r.Text));
        Assert.Equal(starts, laid.Select(r => r.X));
        Assert.Equal(width, total);
    }
}
