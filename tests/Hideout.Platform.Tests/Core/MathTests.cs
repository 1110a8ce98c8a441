/*
 * Pins down the angle conventions of MathX and of the transform: degrees, left-handed axes and +Z
 * as forward. Some tests call MathX directly and compare quaternions or angles; others turn and
 * move GameObject transforms and read back world-space results. Most comparisons allow a small
 * error, because the values pass through single-precision trigonometry.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Core;

public class MathTests
{
    /// <summary>
    /// A row holds pitch, yaw and roll, then the direction that +Z must end up pointing in. A
    /// positive pitch tips forward down: 30 degrees gives Y = -sin 30 = -0.5 and Z = cos 30 =
    /// 0.866.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(30, 0, 0, 0, -0.5, 0.8660254)]
    public void Euler_angles_turn_forward_as_a_left_handed_engine_does(float x, float y, float z, float fx, float fy, float fz)
    {
        var f = Vector3.Transform(Vector3.UnitZ, MathX.Euler(x, y, z));
        Assert.Equal(fx, f.X, 4);
        Assert.Equal(fy, f.Y, 4);
        Assert.Equal(fz, f.Z, 4);
    }

    [Fact]
    public void Euler_angles_round_trip_through_rotations()
    {
        var rng = new System.Random(7);
        for (int i = 0; i < 500; i++)
        {
            // Next excludes its upper bound, so pitch runs from -89 to 88. That keeps clear of
            // ±90, where yaw and roll turn about the same axis and cannot be told apart.
            var e = new Vector3(rng.Next(-89, 89), rng.Next(0, 360), rng.Next(0, 360));
            var back = MathX.ToEuler(MathX.Euler(e));
            var q1 = MathX.Euler(e);
            var q2 = MathX.Euler(back);
            // Compares the rotations, not the angle triples, since one rotation can be written in
            // several ways; a pitch of -10 may come back as 350.
            Assert.True(MathX.Angle(q1, q2) < 0.05f, $"{e} came back as {back}");
            Assert.InRange(back.Y, 0f, 360f);
        }
    }

    [Fact]
    public void Look_at_and_rotate_towards()
    {
        using var t = new TestEngine();
        var go = new GameObject("eye");
        go.transform.position = new Vector3(0, 0, 0);
        go.transform.LookAt(new Vector3(5, 0, 0));
        Assert.Equal(90f, go.transform.eulerAngles.Y, 3);

        var from = MathX.Euler(0, 0, 0);
        var to = MathX.Euler(0, 90, 0);
        Assert.Equal(30f, MathX.ToEuler(MathX.RotateTowards(from, to, 30f)).Y, 3);
        // A step larger than the 90 degrees left must stop at the target and not overshoot it.
        Assert.Equal(90f, MathX.ToEuler(MathX.RotateTowards(from, to, 500f)).Y, 3);
        // The result is signed and runs from the first angle to the second: 90 - 180 = -90.
        Assert.Equal(-90f, MathX.DeltaAngle(180f, 90f));
        Assert.Equal(90f, MathX.DeltaAngle(180f, 270f));
    }

    [Fact]
    public void Rotate_turns_about_the_object_s_own_axes()
    {
        var go = new GameObject("t");
        go.transform.eulerAngles = new Vector3(0, 90, 0);
        go.transform.Rotate(new Vector3(0, 0, 0));
        go.transform.Rotate(-90, 0, 0);
        // Pitching up about its own right axis after facing +X looks straight up.
        Assert.Equal(1f, go.transform.forward.Y, 4);
    }

    [Fact]
    public void Child_world_position_follows_the_parent()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        child.transform.localPosition = new Vector3(0, 0, 2);
        parent.transform.position = new Vector3(1, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        // The local offset (0, 0, 2) is turned by the parent's yaw of 90 into (2, 0, 0), and the
        // parent's own X of 1 makes 3.
        Assert.Equal(3f, child.transform.position.X, 4);
        Assert.Equal(0f, child.transform.position.Z, 4);
        child.transform.position = new Vector3(1, 0, 0);
        Assert.Equal(Vector3.Zero, child.transform.localPosition);
    }
}
