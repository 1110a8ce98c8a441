/*
 * Pins down when coroutines run: what happens inside StartCoroutine, what waits for the next
 * frame, and in which order sequences resume. Setup loads one Host, whose iterators append to a
 * shared step list, and the tests compare that list after each counted engine step. The order of
 * the entries is therefore the thing under test, and an extra Add in a Host iterator changes
 * several expectations.
 */
using System.Collections;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Core;

public class SequenceTests
{
    sealed class Host : Behaviour
    {
        public readonly List<string> steps = [];
        /// <summary>
        /// Stays -1 until Waits gets past its wait; the time scale test loops on that sign.
        /// </summary>
        public int waitFrame = -1;

        public IEnumerator Waits(float seconds)
        {
            steps.Add("first");
            yield return new WaitForSeconds(seconds);
            steps.Add("after");
            waitFrame = Time.frameCount;
        }

        public IEnumerator Named()
        {
            steps.Add("named");
            yield return null;
            steps.Add("named-2");
        }

        public IEnumerator Outer()
        {
            steps.Add("outer");
            yield return Inner();
            steps.Add("outer-end");
        }

        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
            steps.Add("inner-end");
        }
    }

    /// <summary>
    /// The caller owns the returned engine and must dispose it, which is why each test wraps its
    /// body in using (t).
    /// </summary>
    static (TestEngine, Host) Setup()
    {
        var t = new TestEngine();
        var go = new GameObject("host");
        var h = go.AddComponent<Host>();
        t.Load(go);
        return (t, h);
    }

    [Fact]
    public void First_step_runs_inside_start_coroutine_by_value_or_by_name()
    {
        var (t, h) = Setup();
        using (t)
        {
            h.StartCoroutine(h.Waits(1f));
            Assert.Equal(["first"], h.steps);
            // The method is found by its text, so renaming Named breaks this call without a
            // compile error.
            h.StartCoroutine("Named");
            Assert.Equal(["first", "named"], h.steps);
            t.Step();
            // Looks at the last entry, since the one-second wait started above is still pending
            // after a single frame.
            Assert.Equal("named-2", h.steps[^1]);
        }
    }

    [Fact]
    public void Nested_sequence_runs_to_its_end_before_the_outer_goes_on()
    {
        var (t, h) = Setup();
        using (t)
        {
            h.StartCoroutine(h.Outer());
            Assert.Equal(["outer", "inner"], h.steps);
            t.Step();
            // One step both ends the inner sequence and resumes the outer one: the return to the
            // outer costs no extra frame.
            Assert.Equal(["outer", "inner", "inner-end", "outer-end"], h.steps);
        }
    }

    [Fact]
    public void Wait_for_zero_seconds_never_ends_in_the_frame_it_started()
    {
        var (t, h) = Setup();
        using (t)
        {
            t.Step();
            int started = t.Engine.Time.frameCount;
            h.StartCoroutine(h.Waits(0f));
            Assert.Equal(["first"], h.steps);
            t.Step();
            Assert.Equal(started + 1, h.waitFrame);
        }
    }

    [Theory]
    [InlineData(1f, 1.0, 1.0)]
    [InlineData(0.01f, 1.0, 100.0)]
    [InlineData(0.5f, 2.0, 4.0)]
    public void Wait_for_seconds_stretches_with_the_time_scale(float scale, double waitSeconds, double realSeconds)
    {
        var (t, h) = Setup();
        using (t)
        {
            // A wait counts scaled time while the test measures unscaled time, so the real length
            // is waitSeconds / scale: 1 s at scale 0.01 takes 100 s.
            Time.timeScale = scale;
            h.StartCoroutine(h.Waits((float)waitSeconds));
            double realStart = t.Engine.Time.unscaledTimeAsDouble;
            while (h.waitFrame < 0) t.Step();
            double real = t.Engine.Time.unscaledTimeAsDouble - realStart;
            // A wait can end only on a frame, so it may overrun by up to one frame; 1e-6 absorbs
            // rounding.
            Assert.InRange(real, realSeconds - 1e-6, realSeconds + TestEngine.Frame + 1e-6);
        }
    }

    [Fact]
    public void Wait_until_is_tested_once_per_frame()
    {
        var (t, h) = Setup();
        using (t)
        {
            int tests = 0;
            bool open = false;
            IEnumerator Gate()
            {
                yield return new WaitUntil(() => { tests++; return open; });
                h.steps.Add("through");
            }
            h.StartCoroutine(Gate());
            t.Step(3);
            // Three tests after the start and three steps, so StartCoroutine adds no test of its
            // own.
            Assert.Equal(3, tests);
            open = true;
            t.Step();
            Assert.Equal(["through"], h.steps);
        }
    }

    [Fact]
    public void Thousand_sequences_all_finish_and_leave_the_scheduler_empty()
    {
        var (t, h) = Setup();
        using (t)
        {
            // Waits run from 0 to 0.049 s, twenty sequences of each length, so 0.1 s outlasts them
            // all.
            for (int i = 0; i < 1000; i++) h.StartCoroutine(h.Waits(0.001f * (i % 50)));
            t.StepSeconds(0.1);
            Assert.Equal(1000, h.steps.Count(s => s == "after"));
            Assert.Equal(0, t.Engine.Sequences.Count);
        }
    }

    [Fact]
    public void A_yielded_value_that_is_no_wait_is_reported_once_per_sequence_and_waits_a_frame()
    {
        var (t, h) = Setup();
        using (t)
        {
            IEnumerator Stray(string name)
            {
                for (int i = 0; i < 3; i++)
                {
                    h.steps.Add($"{name}{i}");
                    // Both branches become float, so the values are 1.5, 1.5 and 5. The 5 goes
                    // unreported because its sequence has already been reported, which leaves two
                    // errors for two sequences.
                    yield return i == 2 ? 5 : 1.5f;
                }
            }
            h.StartCoroutine(Stray("a"));
            h.StartCoroutine(Stray("b"));
            Assert.Equal(["a0", "b0"], h.steps);
            t.Step();
            Assert.Equal(["a0", "b0", "a1", "b1"], h.steps);
            t.Step(2);

            Assert.Equal(["a0", "b0", "a1", "b1", "a2", "b2"], h.steps);
            var errors = t.Errors.ToList();
            Assert.Equal(2, errors.Count);
            Assert.All(errors, e => Assert.Contains("of Host yielded 1.5 (Single), which is no wait", e));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_loop_that_waits_at_the_back_keeps_the_order_of_a_check_that_starts_itself_anew(bool loop)
    {
        var (t, h) = Setup();
        using (t)
        {
            var helperStarted = false;
            IEnumerator Every(string name)
            {
                while (true)
                {
                    yield return null;
                    h.steps.Add(name);
                }
            }
            void Check()
            {
                h.steps.Add("check");
                if (helperStarted) return;
                helperStarted = true;
                // Started from inside the check, in the middle of a frame; Every yields before it
                // adds its name, so "helper" first shows up one frame later.
                h.StartCoroutine(Every("helper"));
            }
            IEnumerator Restarting()
            {
                yield return null;
                Check();
                // The new run queues up behind everything started so far, including the helper
                // that Check has just started, while this run ends. That puts the check last from
                // frame 2 on.
                h.StartCoroutine(Restarting());
            }
            IEnumerator Looping()
            {
                var next = new WaitForNextFrameAtBack();
                while (true)
                {
                    // A plain yield return null would keep the loop's place between "before" and
                    // "after"; this wait moves it to the back, as a restart does. One wait object
                    // serves every round.
                    yield return next;
                    Check();
                }
            }
            h.StartCoroutine(Every("before"));
            h.StartCoroutine(loop ? Looping() : Restarting());
            h.StartCoroutine(Every("after"));

            var frames = new List<string>();
            for (var frame = 0; frame < 3; frame++)
            {
                h.steps.Clear();
                t.Step();
                frames.Add(string.Join(" ", h.steps));
            }

            // The helper started by the first check runs before the check from the next frame on.
            Assert.Equal(["before check after", "before after helper check", "before after helper check"], frames);
            // Before, after, helper and one check: finished runs of Restarting must not pile up.
            Assert.Equal(4, t.Engine.Sequences.Count);
        }
    }
}
