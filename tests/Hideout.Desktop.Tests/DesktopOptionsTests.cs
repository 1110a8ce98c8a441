using Hideout.Desktop.Host;
using Hideout.Platform;

namespace Hideout.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void Without_options_the_window_is_720p_with_vsync_and_runs_until_closed()
    {
        var options = DesktopOptions.From(new Options([]));

        Assert.Equal(new DesktopOptions { Width = 1280, Height = 720, Vsync = true }, options);
        Assert.Null(options.Run.Frames);
        Assert.Null(options.Run.FixedDelta);
    }

    [Fact]
    public void Every_option_reaches_its_setting()
    {
        var options = DesktopOptions.From(new Options(
            ["--width", "800", "--height", "600", "--fullscreen", "--no-vsync", "--frames", "30", "--fixed-delta", "0.05", "--screenshot", "/tmp/s.png", "--bench"]));

        Assert.Equal(new DesktopOptions
        {
            Width = 800,
            Height = 600,
            Fullscreen = true,
            Vsync = false,
            Run = new RunOptions { Frames = 30, FixedDelta = 0.05 },
            ScreenshotPath = "/tmp/s.png",
            Bench = true,
        }, options);
    }

    /// <summary>
    /// Assert.Throws wants exactly OptionsException, so unparsable text such as "soon" must not
    /// surface as a FormatException.
    /// </summary>
    [Theory]
    [InlineData("--width", "0")]
    [InlineData("--height", "-5")]
    [InlineData("--frames", "0")]
    [InlineData("--fixed-delta", "0")]
    [InlineData("--fixed-delta", "soon")]
    [InlineData("--frames", "many")]
    public void Values_that_cannot_work_are_refused(string name, string value) =>
        Assert.Throws<OptionsException>(() => DesktopOptions.From(new Options([name, value])));

    [Fact]
    public void The_options_it_takes_are_not_unknown_to_the_command_line()
    {
        var options = new Options(["--width", "640", "--bench", "--screenshot", "a.png"]);
        // The result is dropped because only the effect on options matters: RejectUnknown throws,
        // and so fails the test, if an option read here still counts as unknown.
        DesktopOptions.From(options);

        options.RejectUnknown();
    }
}
