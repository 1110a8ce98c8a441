using Hideout.Desktop.Input;

namespace Hideout.Desktop.Tests;

public class PointerCaptureTests
{
    // Each step: the drawn view is the player's (P) or another (-), then B for the back key, C for a
    // click into the view; the expected capture after the step is the last letter (y or n).
    [Theory]
    [InlineData("menu stays free", "- n", "-C n")]
    [InlineData("entering a level captures", "- n", "P y", "P y")]
    [InlineData("back lets go and a click takes it again", "P y", "PB n", "P n", "PC y")]
    [InlineData("a menu camera over the level lets go", "P y", "- n", "P y")]
    [InlineData("back on the first level frame does not capture", "PB n", "P n")]
    [InlineData("a click while captured changes nothing", "P y", "PC y")]
    public void The_mouse_is_captured_while_the_player_looks_around(string why, params string[] steps)
    {
        var capture = new PointerCapture();
        foreach (var step in steps)
        {
            var (input, expected) = (step.Split(' ')[0], step.Split(' ')[1] == "y");
            capture.Update(playerView: input.StartsWith('P'), backPressed: input.Contains('B'), clickedView: input.Contains('C'));
            Assert.True(capture.IsCaptured == expected, $"{why}: after \"{step}\"");
        }
    }
}
