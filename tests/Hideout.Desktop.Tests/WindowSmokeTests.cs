using Xunit.Abstractions;

namespace Hideout.Desktop.Tests;

/// <summary>The built game in a real window under Xvfb: it runs unattended, quits normally and draws something.</summary>
public class WindowSmokeTests(ITestOutputHelper output)
{
    private const string Game = "Hideout.dll";
    private const string Harness = "Hideout.Desktop.Harness.dll";

    // Frames at a fixed delta. The splash movie runs on real time from its first decoded frame, the
    // menus and the level on the fixed delta: 150 frames land inside the movie, 500 at 1/30 s on the
    // main menu after the loading overlay, 700 in the first level (or another one in its last wave), 800 with the pause
    // advertisement over it.
    public static TheoryData<string, string, string[]> Runs => new()
    {
        { "splash", Game, ["--frames", "150", "--fixed-delta", "0.0166667"] },
        { "main-menu", Game, ["--frames", "500", "--fixed-delta", "0.0333333"] },
        { "level", Harness, ["level", "--frames", "700", "--fixed-delta", "0.0333333"] },
        { "pause-advertisement", Harness, ["pause", "--frames", "800", "--fixed-delta", "0.0333333"] },
        { "cellar-last-wave", Harness, ["level", "--level", "3", "--last-wave", "--frames", "700", "--fixed-delta", "0.0333333"] },
    };

    [WindowTheory]
    [MemberData(nameof(Runs))]
    public void The_game_runs_in_a_window_and_quits_normally(string name, string program, string[] arguments)
    {
        var run = WindowRun.Start(program, name, arguments);
        output.WriteLine($"screenshot: {run.ScreenshotPath}");
        output.WriteLine(run.Output);
        foreach (var warning in run.LogLines("Warning"))
            output.WriteLine($"logged: {warning}");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.Empty(run.LogLines("Error"));
        Assert.EndsWith(" Quit", run.Log.TrimEnd());

        var screenshot = PngImage.Read(run.ScreenshotPath);
        Assert.Equal((1280, 720), (screenshot.Width, screenshot.Height));
        var colours = screenshot.Pixels.Distinct().Count();
        Assert.True(colours >= 16, $"the last frame has only {colours} colours: {run.ScreenshotPath}");
    }

    [WindowFact]
    public void Left_right_and_up_in_the_world_and_on_the_canvas_are_where_they_belong()
    {
        var run = WindowRun.Start(Harness, "compass", "compass", "--frames", "3");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        var screenshot = PngImage.Read(run.ScreenshotPath);

        (string What, int X, int Y, uint Colour)[] expected =
        [
            ("the cube at +X on the right", 900, 360, 0xFF0000),
            ("the cube at -X on the left", 380, 360, 0x0000FF),
            ("the cube above in the upper half", 640, 165, 0x00FF00),
            ("the top-left widget in the top-left corner", 50, 50, 0xFFFFFF),
            ("the filled half of the bar next to its origin", 100, 700, 0xFFFF00),
            ("the empty half of the bar", 300, 700, 0x000000),
        ];
        Assert.All(expected, place => Assert.True(screenshot.At(place.X, place.Y) == place.Colour,
            $"{place.What}: ({place.X}, {place.Y}) is {screenshot.At(place.X, place.Y):X6}, not {place.Colour:X6} in {run.ScreenshotPath}"));
    }
}
