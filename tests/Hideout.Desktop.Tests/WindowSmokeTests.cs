using Xunit.Abstractions;

namespace Hideout.Desktop.Tests;

/// <summary>The built game in a real window under Xvfb: it runs unattended, quits normally and draws something.</summary>
public class WindowSmokeTests(ITestOutputHelper output)
{
    const string Game = "Hideout.dll";
    const string Harness = "Hideout.Desktop.Harness.dll";

    // Frames at a fixed delta, where movies wait for their frames, so every run shows the same frames
    // however loaded the machine is. The splash run quits by itself a second after its movie shows (the
    // frame count only bounds it); 500 at 1/30 s land on the main menu after the loading overlay, 700 in
    // the first level (or another one in its last wave), 800 with the pause advertisement over it.
    public static TheoryData<string, string, string[], string?> Runs => new()
    {
        { "splash", Harness, ["splash", "--frames", "3000", "--fixed-delta", "0.0166667"], "harness: quit with drovak.mp4 on the screen at frame 60" },
        { "main-menu", Game, ["--frames", "500", "--fixed-delta", "0.0333333"], null },
        { "level", Harness, ["level", "--frames", "700", "--fixed-delta", "0.0333333"], null },
        { "pause-advertisement", Harness, ["pause", "--frames", "800", "--fixed-delta", "0.0333333"], null },
        { "cellar-last-wave", Harness, ["level", "--level", "3", "--last-wave", "--frames", "700", "--fixed-delta", "0.0333333"], null },
    };

    [WindowTheory]
    [MemberData(nameof(Runs))]
    public void The_game_runs_in_a_window_and_quits_normally(string name, string program, string[] arguments, string? printed)
    {
        var run = WindowRun.Start(program, name, arguments);
        output.WriteLine($"screenshot: {run.ScreenshotPath}");
        output.WriteLine(run.Output);
        foreach (var warning in run.LogLines("Warning"))
            output.WriteLine($"logged: {warning}");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.Empty(run.LogLines("Error"));
        Assert.EndsWith(" Quit", run.Log.TrimEnd());
        if (printed is not null)
            Assert.Contains(printed, run.Output);

        var screenshot = PngImage.Read(run.ScreenshotPath);
        Assert.Equal((1280, 720), (screenshot.Width, screenshot.Height));
        var colours = screenshot.Pixels.Distinct().Count();
        Assert.True(colours >= 16, $"the last frame has only {colours} colours: {run.ScreenshotPath}");
    }

    [WindowFact]
    public void A_full_screen_advertisement_hides_the_game_and_its_dialogs_beneath_it()
    {
        var run = WindowRun.Start(Harness, "pause-covered", "pause", "--frames", "800", "--fixed-delta", "0.0333333");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        var screenshot = PngImage.Read(run.ScreenshotPath);

        // Below the advertisement's lines, where the pause dialog's box and buttons stand: nothing but the shade.
        var seen = new HashSet<uint>();
        for (var y = 420; y < 620; y += 4)
            for (var x = 300; x < 980; x += 4)
                seen.Add(screenshot.At(x, y));
        Assert.True(seen.Count == 1, $"{seen.Count} colours show through the advertisement in {run.ScreenshotPath}");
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
