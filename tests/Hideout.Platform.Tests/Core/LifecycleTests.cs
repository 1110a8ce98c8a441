/*
 * Tests the order of lifecycle callbacks, sequences, destruction, messages and component lookup on
 * game objects. Most tests give Probe components one shared journal, load objects into a
 * TestEngine, step frames and compare the journal as an exact sequence. Loading and SetActive run
 * their callbacks within the call, while Start and Update wait for a step. Small nested behaviours
 * supply what a probe does not: switching an object on, ticking, throwing and receiving messages.
 */
using System.Collections;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The journal is handed over before loading, since Awake already writes to it. Sharing one
    /// list between probes is what makes the order across objects visible.
    /// </summary>
    static (GameObject go, Probe probe) Probed(string name, List<string> journal)
    {
        var go = new GameObject(name);
        var p = go.AddComponent<Probe>();
        p.journal = journal;
        return (go, p);
    }

    [Fact]
    public void Loading_runs_awake_and_enable_depth_first_then_start_once_before_the_first_update()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var (root, _) = Probed("root", journal);
        var (child, _) = Probed("child", journal);
        var (second, _) = Probed("second", journal);
        child.transform.SetParent(root.transform);
        // The child is not passed to Load; it comes in through its parent, and before the second
        // root.
        t.Load(root, second);

        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable", "second.Awake", "second.OnEnable"], journal);
        journal.Clear();
        t.Step(2);
        // All three Start calls precede the first Update, and the second frame adds only updates.
        Assert.Equal(["root.Start", "child.Start", "second.Start", "root.Update", "child.Update", "second.Update",
            "root.Update", "child.Update", "second.Update"], journal);
    }

    [Fact]
    public void Object_switched_on_during_update_starts_next_frame_and_never_twice()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var (late, _) = Probed("late", journal);
        // Switched off before loading, so not even Awake runs until the switcher turns it on.
        late.SetActive(false);
        var host = new GameObject("host");
        host.AddComponent<Switcher>().target = late;
        t.Load(host, late);
        t.Step();
        // Awake and OnEnable run inside SetActive, in the middle of the host's Update, but Start
        // and Update are left for the next frame.
        Assert.Equal(["late.Awake", "late.OnEnable"], journal);
        journal.Clear();
        t.Step();
        late.SetActive(false);
        late.SetActive(true);
        t.Step();
        // The first two entries are from the second step, the next two from the off and on calls,
        // and the last from the third step, where Start is not repeated.
        Assert.Equal(["late.Start", "late.Update", "late.OnDisable", "late.OnEnable", "late.Update"], journal);
    }

    /// <summary>
    /// Turns its target on from within a frame's Update, the case in which a new object joins while
    /// the frame is already running.
    /// </summary>
    sealed class Switcher : Behaviour
    {
        public GameObject? target;

        protected internal override void Update()
        {
            if (!target!.activeSelf) target.SetActive(true);
        }
    }

    [Fact]
    public void Switching_off_runs_on_disable_on_children_and_ends_their_sequences_for_good()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var (root, _) = Probed("root", journal);
        var (child, _) = Probed("child", journal);
        child.transform.SetParent(root.transform);
        var ticker = child.AddComponent<Ticker>();
        t.Load(root);
        t.Step(3);
        int ticks = ticker.ticks;
        journal.Clear();

        root.SetActive(false);
        Assert.Equal(["root.OnDisable", "child.OnDisable"], journal);
        root.SetActive(true);
        // Switching back on neither resumes the old sequence nor begins another, because Start,
        // which launched it, runs only once; five frames leave the count as it was.
        t.Step(5);
        Assert.Equal(ticks, ticker.ticks);
    }

    /// <summary>
    /// Counts the frames in which its endless sequence runs, so a standing count means the sequence
    /// has ended.
    /// </summary>
    sealed class Ticker : Behaviour
    {
        public int ticks;

        protected internal override void Start() => StartCoroutine(Tick());

        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Destroyed_object_is_still_alive_this_frame_and_unset_from_the_next()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var (go, probe) = Probed("doomed", journal);
        t.Load(go);
        t.Step();
        // Destroy only marks the object. It and its components count as alive until the next step
        // has finished.
        EngineObject.Destroy(go);
        Assert.True(go.IsAlive());
        Assert.True(probe.IsAlive());
        t.Step();
        Assert.False(go.IsAlive());
        Assert.False(probe.IsAlive());
        // IsAlive can be called on a null reference and answers false, so callers need no separate
        // null check.
        Assert.False(((EngineObject?)null).IsAlive());
        // Skips Awake, OnEnable, Start and the first Update. The remaining entries show that the
        // object gets one more Update after Destroy, before OnDisable and OnDestroy.
        Assert.Equal(["doomed.Update", "doomed.OnDisable", "doomed.OnDestroy"], journal.Skip(4));
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_time()
    {
        using var t = new TestEngine();
        var go = new GameObject("later");
        t.Load(go);
        EngineObject.Destroy(go, 1f);
        // 0.9 s is short of the 1 s delay, and 0.2 s more makes 1.1 s.
        t.StepSeconds(0.9);
        Assert.True(go.IsAlive());
        t.StepSeconds(0.2);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void Exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var bad = new GameObject("bad");
        bad.AddComponent<Thrower>();
        var (good, _) = Probed("good", journal);
        // The throwing object is loaded first, so its Update fails before the good one's turn; the
        // good one must run all the same.
        t.Load(bad, good);
        t.Step();
        Assert.Contains("good.Update", journal);
        Assert.Contains(t.Errors, e => e.Contains("Thrower.Update") && e.Contains("boom"));
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Messages_reach_every_method_of_that_name_on_the_object()
    {
        using var t = new TestEngine();
        var go = new GameObject("player");
        var a = go.AddComponent<Receiver>();
        var b = go.AddComponent<Receiver>();
        t.Load(go);
        go.SendMessage("Die");
        go.SendMessage("Hit", 25f);
        // No component has a method of this name, and the message is dropped without an error.
        go.SendMessage("Nobody");
        Assert.Equal([1, 1], new[] { a.deaths, b.deaths });
        Assert.Equal(25f, a.lastHit);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// SendMessage finds these private methods by name, so nothing calls them directly and renaming
    /// one would silently stop its message.
    /// </summary>
    sealed class Receiver : Behaviour
    {
        public int deaths;
        public float lastHit;

        void Die() => deaths++;

        void Hit(float amount) => lastHit = amount;
    }

    [Fact]
    public void Component_lookup_in_children_is_depth_first_over_active_objects()
    {
        var root = new GameObject("root");
        var off = new GameObject("off");
        off.AddComponent<Receiver>();
        off.SetActive(false);
        var a = new GameObject("a");
        var aChild = new GameObject("a-child");
        var deep = aChild.AddComponent<Receiver>();
        var b = new GameObject("b");
        b.AddComponent<Receiver>();
        // The order of attaching sets the order of search: off, a, b. The receiver below a lies
        // deeper than the one on b, so finding it first shows a depth-first search, and skipping
        // off shows that inactive objects are passed over.
        off.transform.SetParent(root.transform);
        a.transform.SetParent(root.transform);
        aChild.transform.SetParent(a.transform);
        b.transform.SetParent(root.transform);

        Assert.Same(deep, root.GetComponentInChildren<Receiver>());
        Assert.Equal(2, root.GetComponentsInChildren<Receiver>().Length);
        Assert.Equal(3, root.GetComponentsInChildren<Receiver>(includeInactive: true).Length);
        Assert.Same(aChild.transform, root.transform.Find("a/a-child"));
        Assert.Null(root.transform.Find("a/nothing"));
        Assert.Same(root.transform, aChild.transform.root);
    }
}
