/*
 * Checks tweens that move, turn and scale an object over game time. Setup loads one object into a
 * fresh engine; a test starts a tween with arguments packed by Hash, steps the engine and reads
 * the transform. Tween is written with its full name because this namespace ends in Tween too and
 * would hide the class.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Tween;

public class TweenTests
{
    /// <summary>
    /// The caller owns the returned engine and must dispose it, which the tests do through their
    /// using variable.
    /// </summary>
    static (TestEngine t, GameObject go) Setup()
    {
        var t = new TestEngine();
        var go = new GameObject("mover");
        t.Load(go);
        return (t, go);
    }

    [Fact]
    public void A_turn_from_180_to_minus_90_goes_the_short_way_through_225()
    {
        var (t, go) = Setup();
        using var _ = t;
        go.transform.eulerAngles = new Vector3(0, 180, 0);
        // The target -90 is the same heading as 270, so the short way is 90 degrees up from 180,
        // with 225 in the middle.
        Hideout.Platform.Tween.RotateTo(go, Hideout.Platform.Tween.Hash("rotation", new Vector3(0, -90, 0), "time", 1, "easetype", "linear"));

        t.StepSeconds(0.5);
        Assert.Equal(225f, go.transform.eulerAngles.Y, 0.5f);
        t.StepSeconds(0.6);
        Assert.Equal(270f, go.transform.eulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// Whole turns are added to the target until it is near: 350 to 10 becomes 370, a turn of 20. A
    /// gap of exactly 180 is left alone, in either direction.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(90f, 270f, 270f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, -90f, 270f)]
    [InlineData(270f, 0f, 360f)]
    [InlineData(0f, -180f, -180f)]
    public void Each_target_angle_is_brought_within_180_degrees_of_the_current_one(float current, float target, float expected) =>
        Assert.Equal(expected, ActiveTween.ShorterAngle(current, target), 3);

    [Fact]
    public void A_new_scale_tween_replaces_the_running_one_and_starts_from_where_the_object_stands()
    {
        var (t, go) = Setup();
        using var _ = t;
        var ease = Hideout.Platform.Tween.Hash("scale", new Vector3(1.25f, 1.25f, 1.25f), "time", 0.25f, "easeType", "easeOutQuart");
        Hideout.Platform.Tween.ScaleTo(go, ease);
        t.StepSeconds(0.1);
        float reached = go.transform.localScale.X;
        // 0.1 s into a 0.25 s ease-out quartic from 1 to 1.25: 1 + 0.25 * (1 - 0.6^4).
        Assert.Equal(1.2176f, reached, 0.01f);

        Hideout.Platform.Tween.ScaleTo(go, Hideout.Platform.Tween.Hash("scale", Vector3.One, "time", 0.25f, "easeType", "easeOutQuart"));
        t.Step();
        Assert.InRange(go.transform.localScale.X, 1f, reached);
        // One frame is 1/15 of the time and covers about 0.24 of the way, so the scale is near
        // 1.165. Starting from the old scale of 1 would give 1.
        Assert.True(go.transform.localScale.X > 1.1f, "the new tween starts from the reached scale, not from the old start");
        t.StepSeconds(0.3);
        Assert.Equal(Vector3.One, go.transform.localScale);
    }

    [Fact]
    public void A_move_and_a_turn_run_side_by_side()
    {
        var (t, go) = Setup();
        using var _ = t;
        Hideout.Platform.Tween.MoveTo(go, Hideout.Platform.Tween.Hash("position", new Vector3(10, 0, 0), "time", 2));
        t.StepSeconds(0.5);
        Hideout.Platform.Tween.RotateTo(go, Hideout.Platform.Tween.Hash("rotation", new Vector3(0, 90, 0), "time", 0.5));
        // Ends at 2.1 s, past the move's 2 s and the turn's end at 1 s. Had the turn replaced the
        // move, X would have stopped short of 10.
        t.StepSeconds(1.6);
        Assert.Equal(10f, go.transform.position.X, 0.01f);
        Assert.Equal(90f, go.transform.eulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Names_ignore_case_whole_numbers_are_seconds_and_time_is_scaled()
    {
        var (t, go) = Setup();
        using var _ = t;
        Time.timeScale = 0.5f;
        Hideout.Platform.Tween.MoveTo(go, Hideout.Platform.Tween.Hash("POSITION", new Vector3(0, 0, 20), "Time", 20, "EaseType", EaseType.Linear));
        // StepSeconds counts scaled time, so at half speed these 10 s take 20 s of unscaled time.
        t.StepSeconds(10); // 10 s of scaled time: half way
        Assert.Equal(10f, go.transform.position.Z, 0.05f);
        Assert.Equal(20.0, t.Engine.Time.unscaledTimeAsDouble, 0.05);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_object_is_when_the_delay_ends()
    {
        var (t, go) = Setup();
        using var _ = t;
        Hideout.Platform.Tween.MoveTo(go, Hideout.Platform.Tween.Hash("position", new Vector3(4, 0, 0), "time", 1, "delay", 1));
        t.StepSeconds(0.5);
        go.transform.position = new Vector3(2, 0, 0);
        t.StepSeconds(0.4);
        // Compared exactly: at 0.9 s the waiting tween must not have written the position.
        Assert.Equal(2f, go.transform.position.X);
        t.StepSeconds(0.6);
        // Half a second into the move from 2 to 4 is around 3; a start remembered from the call,
        // at 0, would give about 2.
        Assert.InRange(go.transform.position.X, 2.5f, 3.5f);
    }

    [Fact]
    public void Switching_the_object_off_ends_its_tweens()
    {
        var (t, go) = Setup();
        using var _ = t;
        Hideout.Platform.Tween.MoveTo(go, Hideout.Platform.Tween.Hash("position", new Vector3(10, 0, 0), "time", 1));
        t.StepSeconds(0.5);
        go.SetActive(false);
        var stood = go.transform.position;
        t.Step();
        // Switching the object on again must not revive the tween, which would otherwise have
        // reached 10 in the next second.
        go.SetActive(true);
        t.StepSeconds(1);
        Assert.Equal(stood, go.transform.position);
    }

    /// <summary>
    /// One fault per case: an unknown argument name, a time that is no number, and an unknown ease
    /// name. Hash and MoveTo are both inside the lambda, so either may throw.
    /// </summary>
    [Theory]
    [InlineData("positon", 1, "linear")]
    [InlineData("position", "one", "linear")]
    [InlineData("position", 1, "easeOutBounce")]
    public void Misspelt_arguments_are_errors(string name, object time, string ease)
    {
        var (t, go) = Setup();
        using var _ = t;
        Assert.Throws<ArgumentException>(() =>
            Hideout.Platform.Tween.MoveTo(go, Hideout.Platform.Tween.Hash(name, Vector3.One, "time", time, "easetype", ease)));
    }
}
