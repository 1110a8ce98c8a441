/*
 * Measures the scale of a pulsing button against its timing curve. Pulsing puts one copy of the
 * button into an otherwise empty scene, and Trace steps the game and samples the scale after each
 * frame. The tests compare those samples with the expected swell, shrink and rest, at normal and
 * slowed time and across disabling.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Tests.Menus;

/// <summary>The pulsing button, alone in an empty scene and sampled every frame from its enabling.</summary>
public class PulsingButtonTests
{
    const double Frame = TestGame.Frame;

    /// <summary>
    /// The scale is set on the template before it is copied, so the copy already has it when its
    /// first pulse begins.
    /// </summary>
    static GameObject Pulsing(TestGame game, Vector3 authoredScale)
    {
        game.Engine.Scenes.Register(100, "Empty", _ => { });
        game.Engine.Boot(100);
        var template = new GameObject("Button");
        template.AddComponent<RectTransform>();
        template.AddComponent<SimpleButtonScaleUIHandler>();
        template.transform.localScale = authoredScale;
        return EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>The scale after each frame, with the time since the trace began.</summary>
    static List<(double t, float scale)> Trace(TestGame game, GameObject button, double seconds)
    {
        var samples = new List<(double, float)>();
        // Unscaled time keeps the length of a trace in real seconds, even when the time scale is
        // lowered.
        double start = game.Engine.Time.unscaledTimeAsDouble;
        // The small margin stops rounding in the summed frame times from adding an extra frame.
        while (game.Engine.Time.unscaledTimeAsDouble - start < seconds - 1e-9)
        {
            game.Step();
            samples.Add((game.Engine.Time.unscaledTimeAsDouble - start, button.transform.localScale.X));
        }
        return samples;
    }

    // About 1.22, give or take a frame of the swell; never 1.25.
    const float PeakLow = 1.19f;
    const float PeakHigh = 1.235f;

    static float EaseOutQuart(double u) => 1f - MathF.Pow(1f - (float)u, 4f);

    [Fact]
    public void A_pulse_swells_on_ease_out_quartic_toward_1_25_for_0_1_s_shrinks_to_1_in_0_25_s_and_rests_until_0_6_s()
    {
        using var game = new TestGame();
        var button = Pulsing(game, Vector3.One);

        // The extra frame puts the last sample inside the second pulse.
        var pulse = Trace(game, button, 0.6 + Frame);

        // The swell follows a 0.25 s curve but is cut at 0.1 s. There u is 0.4, the ease 1 - 0.6^4
        // = 0.8704 and the scale about 1.218, which is why the peak stays below 1.25.
        Assert.All(pulse.Where(p => p.t < 0.1 - 1e-9), p => Assert.Equal(1f + 0.25f * EaseOutQuart(p.t / 0.25), p.scale, 4));
        float peak = pulse.Max(p => p.scale);
        Assert.InRange(peak, PeakLow, PeakHigh);
        var shrink = pulse.Where(p => p.t > 0.1 && p.t < 0.35).Select(p => p.scale).ToList();
        // Equal to its own descending sort means that the scale does not grow anywhere in the
        // shrink.
        Assert.Equal(shrink.OrderByDescending(s => s), shrink);
        Assert.All(pulse.Where(p => p.t >= 0.35 + Frame && p.t < 0.6 - 1e-9), p => Assert.Equal(1f, p.scale));
        // The next pulse begins at 0.6 s.
        Assert.True(pulse[^1].scale > 1f);
        Assert.Equal(Vector3.One * pulse[^1].scale, button.transform.localScale);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_button_authored_at_another_scale_pulses_from_1_after_its_first_pulse()
    {
        using var game = new TestGame();
        var button = Pulsing(game, new Vector3(2f, 2f, 2f));

        var first = Trace(game, button, 0.6);
        var second = Trace(game, button, 0.6);

        Assert.Equal(1f, first[^1].scale);
        // A second pulse starting from the authored 2 would lie far above this range.
        Assert.InRange(second.Max(p => p.scale), PeakLow, PeakHigh);
        Assert.Equal(1f, second[^1].scale);
    }

    [Fact]
    public void At_the_pause_time_scale_one_pulse_takes_60_s()
    {
        using var game = new TestGame();
        var button = Pulsing(game, Vector3.One);
        // At 0.01 the times stretch a hundredfold: the peak moves from 0.1 s to 10 s, the rest
        // from 0.35 s to 35 s and the next pulse from 0.6 s to 60 s.
        Time.timeScale = 0.01f;

        var pulse = Trace(game, button, 60.5);

        Assert.InRange(pulse.MaxBy(p => p.scale).t, 9.5, 10.1);
        Assert.All(pulse.Where(p => p.t >= 35.1 && p.t < 59.9), p => Assert.Equal(1f, p.scale));
        Assert.True(pulse[^1].scale > 1f);
    }

    [Fact]
    public void Re_enabling_mid_pulse_starts_one_new_pulse_at_once()
    {
        using var game = new TestGame();
        var button = Pulsing(game, Vector3.One);
        // 0.05 s stops in the middle of the swell, so the button is disabled at a scale above 1.
        Trace(game, button, 0.05);
        button.SetActive(false);
        float left = button.transform.localScale.X;
        Trace(game, button, 1);
        Assert.Equal(left, button.transform.localScale.X);

        button.SetActive(true);
        var pulse = Trace(game, button, 0.6);

        // A single sequence means that the interrupted pulse does not run on beside the new one.
        Assert.Equal(1, game.Engine.Sequences.Count);
        Assert.True(pulse[0].scale > left);
        Assert.Equal(1f, pulse.First(p => p.t >= 0.35 + Frame).scale);
    }
}
