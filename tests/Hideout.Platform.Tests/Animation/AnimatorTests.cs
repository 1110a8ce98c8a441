/*
 * Tests how an animator moves through a controller's states as boolean parameters are set, with
 * timing for blends and exit times. The tests share one immutable-in-use controller, piano, and
 * each gets its own engine and Animator, mostly from Setup. Parameters are set first and take
 * effect only when the engine steps, which evaluates at most one transition per frame. The last
 * test needs no engine, since a controller checks its transitions as they are added.
 */
using Hideout.Platform;

namespace Hideout.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// A chain in which each state leaves on one parameter. Play to Stand blends over 0.5 s, and
    /// Stand may not be left for Attack before 0.4 s. States and parameters come before the
    /// transitions, which are refused if they name unknown ones.
    /// </summary>
    static readonly AnimatorController piano = new AnimatorController()
        .AddBool("PianoPlay").AddBool("StandUp").AddBool("Attack")
        .AddState("Sit").AddState("Play", "piano_play").AddState("Stand").AddState("Attack")
        .AddTransition("Sit", "Play", [new("PianoPlay", true)])
        .AddTransition("Play", "Stand", [new("StandUp", true)], duration: 0.5f)
        .AddTransition("Stand", "Attack", [new("Attack", true)], exitTime: 0.4f);

    /// <summary>
    /// The controller is assigned before loading, so the animator is in its default state, Sit,
    /// before any step. The caller disposes of the engine.
    /// </summary>
    static (TestEngine t, Animator a) Setup()
    {
        var t = new TestEngine();
        var go = new GameObject("figure");
        var a = go.AddComponent<Animator>();
        a.controller = piano;
        t.Load(go);
        return (t, a);
    }

    [Fact]
    public void Boolean_parameters_drive_the_states_through_their_transitions()
    {
        var (t, a) = Setup();
        using var _ = t;
        Assert.Equal("Sit", a.currentState!.name);
        // Both conditions hold from the start, so only the limit of one transition per frame keeps
        // the figure from going straight to Stand.
        a.SetBool("PianoPlay", true);
        a.SetBool("StandUp", true);
        Assert.True(a.GetBool("StandUp"));
        t.Step();
        Assert.Equal(("Play", "piano_play"), (a.currentState.name, a.currentState.pose)); // one transition per frame
        t.Step();
        Assert.Equal("Stand", a.currentState.name);
        Assert.Equal("Play", a.previousState!.name);

        a.SetBool("Attack", true);
        t.StepSeconds(0.3);
        Assert.Equal("Stand", a.currentState.name); // the exit time is not over yet
    }

    [Fact]
    public void Blends_take_their_duration_and_exit_times_hold_the_state()
    {
        var (t, a) = Setup();
        using var _ = t;
        a.SetBool("PianoPlay", true);
        a.SetBool("StandUp", true);
        a.SetBool("Attack", true);
        t.Step(2);
        Assert.Equal("Stand", a.currentState!.name);
        // Half of the 0.5 s blend has passed, give or take the frame in which it began.
        t.StepSeconds(0.25);
        Assert.Equal(0.5f, a.transitionProgress, 0.05f);
        // 0.25 + 0.2 = 0.45 s is beyond the exit time of 0.4 s but within the 0.5 s blend, so a
        // state can be left while still being blended in.
        t.StepSeconds(0.2);
        Assert.Equal("Attack", a.currentState.name);
        t.StepSeconds(0.3);
        Assert.Null(a.previousState);
    }

    [Fact]
    public void A_controller_given_to_a_live_animator_starts_from_its_default_state()
    {
        using var t = new TestEngine();
        var go = new GameObject("figure");
        t.Load(go);
        // The object is already live here, so the animator has to take up its default state from
        // the controller assigned afterwards, and accept SetBool without a warning.
        var a = go.AddComponent<Animator>();
        a.controller = piano;
        a.SetBool("PianoPlay", true);
        t.Step();
        Assert.Equal("Play", a.currentState!.name);
        Assert.Empty(t.Engine.Log.Warnings);
    }

    [Fact]
    public void An_unknown_parameter_is_warned_about_and_reads_false()
    {
        var (t, a) = Setup();
        using var _ = t;
        // The name differs from PianoPlay only in the case of one letter, which is enough to make
        // it unknown.
        a.SetBool("Pianoplay", true);
        Assert.False(a.GetBool("Pianoplay"));
        Assert.Contains(t.Engine.Log.Warnings, l => l.Text.Contains("Pianoplay"));
    }

    [Fact]
    public void A_controller_refuses_transitions_to_states_or_parameters_it_lacks()
    {
        var c = new AnimatorController().AddBool("Go").AddState("A");
        Assert.Throws<ArgumentException>(() => c.AddTransition("A", "B", [new("Go", true)]));
        Assert.Throws<ArgumentException>(() => c.AddTransition("A", "A", [new("Run", true)]));
    }
}
