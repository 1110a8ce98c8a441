/*
 * Checks how an Animator turns a controller's poses into joint rotations and offsets on a small
 * body-and-leg figure. The tests share one controller but build their own engine and objects, set
 * its flags, step frames and read the joints back. Dead leads to the one-shot fall at once; with
 * Dead false, the Walk flag picks walking or idling over a 0.5 s blend.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Animation;

public class PoseTests
{
    // One stride cycle every 4 m; the leg swings 30 degrees either way, the body leans over in one second.
    static readonly AnimatorController walker = new AnimatorController()
        .AddBool("Walk").AddBool("Dead")
        .AddState("Idle", new Pose())
        .AddState("Walk", new Pose(cyclesPerMetre: 0.25f).Joint("Leg", Vector3.Zero, new Vector3(30f, 0f, 0f)))
        .AddState("Dead", new Pose(cyclesPerSecond: 1f, once: true).Joint("Body", Vector3.Zero, new Vector3(90f, 0f, 0f), shift: new Vector3(0f, -0.5f, 0f)))
        .AddTransition(null, "Dead", [new("Dead", true)], duration: 0f)
        .AddTransition(null, "Walk", [new("Dead", false), new("Walk", true)], duration: 0.5f)
        .AddTransition(null, "Idle", [new("Dead", false), new("Walk", false)], duration: 0.5f);

    /// <summary>
    /// The body is built 1 m up and leaning 10 degrees about Z, so a pose that replaced the built
    /// transform instead of adding to it would show.
    /// </summary>
    sealed class Figure : IDisposable
    {
        public readonly TestEngine t = new();
        public readonly GameObject root = new("figure");
        public readonly Transform body;
        public readonly Transform leg;
        public readonly Animator animator;

        public Figure()
        {
            body = new GameObject("Body").transform;
            body.SetParent(root.transform);
            body.localPosition = new Vector3(0f, 1f, 0f);
            body.localRotation = MathX.Euler(0f, 0f, 10f);
            leg = new GameObject("Leg").transform;
            leg.SetParent(body);
            animator = root.AddComponent<Animator>();
            animator.controller = walker;
            t.Load(root);
            t.Step();
        }

        public float LegSwing => Signed(MathX.ToEuler(leg.localRotation).X);

        /// <summary>
        /// Maps angles above 180 to their negative equals, so a backward swing read as 330 degrees
        /// compares as -30.
        /// </summary>
        static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

        /// <summary>Walks forward the given metres at the given speed, a frame at a time.</summary>
        public void Walk(float metres, float speed)
        {
            // The distance is split over the rounded frame count, so the metres come out right and
            // only the speed is off by the rounding.
            var frames = (int)MathF.Round(metres / speed / (float)TestEngine.Frame);
            for (int k = 0; k < frames; k++)
            {
                root.transform.position += new Vector3(0f, 0f, metres / frames);
                t.Step();
            }
        }

        public void Dispose() => t.Dispose();
    }

    /// <summary>
    /// At 0.25 cycles per metre, 1 m is a quarter cycle with the leg at +30 degrees, 2 m is half a
    /// cycle at 0, and 3 m is three quarters at -30.
    /// </summary>
    [Theory]
    [InlineData(1f, 30f)]
    [InlineData(2f, 0f)]
    [InlineData(3f, -30f)]
    public void A_stride_follows_the_ground_covered_whatever_the_speed(float metres, float swing)
    {
        foreach (var speed in new[] { 0.8f, 3.2f })
        {
            using var f = new Figure();
            f.animator.SetBool("Walk", true);
            // Outlasts the 0.5 s blend into Walk, so the swing is measured at full weight.
            f.t.StepSeconds(0.6);
            Assert.Equal(0f, f.LegSwing, 0.5f); // standing on the spot does not swing the leg
            f.Walk(metres, speed);
            Assert.Equal(swing, f.LegSwing, 1f);
        }
    }

    [Fact]
    public void A_one_shot_motion_eases_to_its_end_and_holds_on_top_of_the_built_pose()
    {
        using var f = new Figure();
        f.animator.SetBool("Dead", true);
        f.t.StepSeconds(0.5);
        var halfway = MathX.ToEuler(f.body.localRotation * Quaternion.Inverse(MathX.Euler(0f, 0f, 10f)));
        Assert.InRange(halfway.X, 30f, 60f);
        f.t.StepSeconds(2);
        var expected = MathX.Euler(0f, 0f, 10f) * MathX.Euler(90f, 0f, 0f);
        // A quaternion and its negative are the same rotation, hence the absolute value; 0.9999
        // allows about 1.6 degrees of error.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, f.body.localRotation)) > 0.9999f);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), f.body.localPosition);
    }

    [Fact]
    public void Leaving_a_motion_blends_the_joints_back_to_their_built_pose()
    {
        using var f = new Figure();
        f.animator.SetBool("Walk", true);
        f.t.Step();
        f.Walk(1f, 2f);
        f.animator.SetBool("Walk", false);
        f.t.StepSeconds(0.25);
        // Halfway through the 0.5 s blend to Idle, about half of the 30 degrees reached after 1 m
        // is left.
        Assert.InRange(f.LegSwing, 10f, 20f);
        f.t.StepSeconds(0.5);
        Assert.Equal(0f, f.LegSwing, 0.01f);
        Assert.Equal(new Vector3(0f, 1f, 0f), f.body.localPosition);
    }

    [Fact]
    public void A_joint_missing_from_the_figure_is_warned_about_and_the_rest_still_move()
    {
        using var t = new TestEngine();
        var root = new GameObject("stump");
        var leg = new GameObject("Leg").transform;
        leg.SetParent(root.transform);
        var animator = root.AddComponent<Animator>();
        animator.controller = walker;
        t.Load(root);
        animator.SetBool("Walk", true);
        t.StepSeconds(1);
        root.transform.position = new Vector3(0f, 0f, 1f);
        t.Step();
        // Only the Dead pose names Body and that state is not entered here, so the warning does
        // not wait for the pose to play.
        Assert.Contains(t.Engine.Log.Warnings, l => l.Text.Contains("'Body'"));
        Assert.NotEqual(Quaternion.Identity, leg.localRotation);
    }
}
