namespace Hideout.Desktop.Tests;

/// <summary>The engine's renderer against the bare loop, which lights every mesh with all of the demo's lamps.</summary>
public class SceneLightingWindowTests
{
    const string Harness = "Hideout.Desktop.Harness.dll";

    // The bare loop writes its label over the top of the picture.
    const int BelowLabel = 100;

    [WindowTheory]
    [InlineData(2)]
    [InlineData(1)]
    public void Lit_draw_by_draw_by_the_lamps_that_reach_it_the_farmhouse_looks_as_the_bare_loop_draws_it(int quality)
    {
        // The demo's four lamps fit the slots of both qualities, so per draw only lamps that add nothing drop out.
        // The engine's clock stands one frame behind the bare loop's at the screenshot.
        var engine = WindowRun.Start(Harness, $"demo-q{quality}", "demo", "--frames", "120", "--fixed-delta", "0.0166667", "--quality", $"{quality}");
        var bare = WindowRun.Start(Harness, $"bare-q{quality}", "bare", "--frames", "121", "--quality", $"{quality}");
        Assert.True(engine.ExitCode == 0 && bare.ExitCode == 0, $"exit codes {engine.ExitCode}, {bare.ExitCode}:\n{engine.Output}\n{bare.Output}");

        var drawn = PngImage.Read(engine.ScreenshotPath);
        var expected = PngImage.Read(bare.ScreenshotPath);
        var differing = 0;
        for (var y = BelowLabel; y < drawn.Height; y++)
            for (var x = 0; x < drawn.Width; x++)
                if (Difference(drawn.At(x, y), expected.At(x, y)) > 2)
                    differing++;
        // Lights summed in another order round a few pixels another way.
        Assert.True(differing < 100, $"{differing} pixels differ between {engine.ScreenshotPath} and {bare.ScreenshotPath}");
    }

    static int Difference(uint one, uint other)
    {
        var most = 0;
        for (var shift = 0; shift < 24; shift += 8)
            most = Math.Max(most, Math.Abs((int)((one >> shift) & 0xFF) - (int)((other >> shift) & 0xFF)));
        return most;
    }
}
