namespace Hideout.Desktop.Tests;

/// <summary>The game's command line, run as a player or a script would: every bad setting is refused up front, in one line.</summary>
public class CommandLineTests
{
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--fixed-delta", "0")]
    [InlineData("--fixed-delta", "-1")]
    public void Headless_and_window_runs_refuse_the_same_bad_values(string name, string value)
    {
        foreach (var mode in (string[][])[["--headless"], []])
        {
            var (exitCode, output, _) = GameProcess.Run([.. mode, name, value]);

            Assert.Equal(2, exitCode);
            Assert.StartsWith($"hideout: {name} must be", output.Trim());
        }
    }

    [Theory]
    [InlineData("/proc/no-such-folder/shot.png")]
    [InlineData("/dev/null/shot.png")]
    public void A_screenshot_path_that_cannot_be_written_is_refused_before_the_run(string path)
    {
        var (exitCode, output, dataDir) = GameProcess.Run("--frames", "5", "--screenshot", path);

        Assert.Equal(2, exitCode);
        Assert.StartsWith("hideout: --screenshot cannot write", output.Trim());
        Assert.False(Directory.Exists(dataDir));
    }

    [Fact]
    public void An_empty_data_folder_option_is_refused_and_an_empty_variable_is_ignored()
    {
        var (refused, output, _) = GameProcess.Run("--headless", "--frames", "2", "--data-dir", "");
        Assert.Equal(2, refused);
        Assert.Contains("--data-dir", output);

        var dataDir = GameProcess.NewDataDir();
        using var game = GameProcess.Start(["--headless", "--frames", "2"], dataDir,
            new Dictionary<string, string?> { ["HIDEOUT_DATA_DIR"] = "" }, dataDirOption: false);
        Assert.Equal(0, game.WaitForExit());
        Assert.True(File.Exists(Path.Combine(dataDir, "..", "xdg", "Hideout", "prefs.json")), game.Output);
    }

    [Fact]
    public void Help_prints_every_option_and_exits_cleanly()
    {
        var (exitCode, output, _) = GameProcess.Run("--help");

        Assert.Equal(0, exitCode);
        foreach (var option in (string[])["--width", "--headless", "--data-dir", "--ad-fill", "--ad-fail", "--ad-latency", "--ads-offline", "--help"])
            Assert.Contains(option, output);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public void Without_a_display_the_window_run_says_so_in_one_line_and_fails(string? display)
    {
        var (exitCode, output, dataDir) = GameProcess.Run(["--frames", "5"],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, exitCode);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith("hideout: cannot open the window", line);
        Assert.Contains("xvfb-run", line);
        Assert.False(Directory.Exists(dataDir));
    }

    [WindowFact]
    public void A_window_larger_than_the_screen_opens_at_the_screen_size_and_says_so()
    {
        var run = WindowRun.Start("Hideout.dll", "oversized-window", "--width", "4000", "--height", "3000", "--frames", "5", "--fixed-delta", "0.0333");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("does not fit the screen (1280x720); it opens at 1280x720", run.Output);
        var shot = PngImage.Read(run.ScreenshotPath);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
    }
}
