/*
 * Checks which spheres ViewFrustum counts as touching the view, the question that decides whether
 * something can be seen. The first test goes through the sides and ends of one fixed view. The
 * others change the aspect, the place and direction of the eye, and the handedness of the
 * coordinates, and check that the answers follow.
 */
using System.Numerics;
using Hideout.Desktop.Rendering;

namespace Hideout.Desktop.Tests;

public class ViewFrustumTests
{
    // Looking down +Z with 60° both ways (aspect 1): at 10 m ahead the view is 5.77 m to each side.
    static readonly ViewFrustum Ahead = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 1f, 100f);

    /// <summary>
    /// The side planes lean 30° from the line of sight. A centre at x = 8, z = 10 lies 8 · 0.866 -
    /// 10 · 0.5 = 1.93 m outside the right one, so a radius of 1 stays out and 2.5 reaches in.
    /// </summary>
    [Theory]
    [InlineData("straight ahead", 0f, 0f, 10f, 0.1f, true)]
    [InlineData("behind", 0f, 0f, -10f, 1f, false)]
    [InlineData("behind but reaching past the eye", 0f, 0f, -0.5f, 1f, true)]
    [InlineData("beyond the far end", 0f, 0f, 101.5f, 1f, false)]
    [InlineData("reaching back over the far end", 0f, 0f, 100.5f, 1f, true)]
    [InlineData("off to the right", 8f, 0f, 10f, 1f, false)]
    [InlineData("off to the left", -8f, 0f, 10f, 1f, false)]
    [InlineData("above", 0f, 8f, 10f, 1f, false)]
    [InlineData("below", 0f, -8f, 10f, 1f, false)]
    [InlineData("off to the right but big enough to reach in", 8f, 0f, 10f, 2.5f, true)]
    [InlineData("just inside the right edge", 5.5f, 0f, 10f, 0.1f, true)]
    [InlineData("in the top corner", 5.5f, 5.5f, 10f, 0.1f, true)]
    public void A_sphere_counts_as_seen_unless_surely_outside(string what, float x, float y, float z, float radius, bool seen) =>
        Assert.True(Ahead.Touches(new Vector3(x, y, z), radius) == seen, what);

    [Fact]
    public void A_wider_picture_sees_further_to_the_sides_only()
    {
        // The 60° are the vertical angle and the aspect widens only the sides: at 10 m the view
        // now reaches 11.55 m to each side but still 5.77 m up.
        var wide = new ViewFrustum(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 2f, 100f);

        Assert.True(wide.Touches(new Vector3(8f, 0f, 10f), 1f));
        Assert.True(wide.Touches(new Vector3(-8f, 0f, 10f), 1f));
        Assert.False(wide.Touches(new Vector3(0f, 8f, 10f), 1f));
    }

    [Fact]
    public void The_view_follows_where_the_eye_stands_and_looks_however_long_the_forward_is()
    {
        // Looks along +X with a forward of length 3, so the constructor must not depend on a unit
        // vector. The three points lie 10 m ahead, to the side and behind.
        var turned = new ViewFrustum(new Vector3(5f, 1f, 5f), new Vector3(3f, 0f, 0f), Vector3.UnitY, 60f, 1f, 100f);

        Assert.True(turned.Touches(new Vector3(15f, 1f, 5f), 0.5f));
        Assert.False(turned.Touches(new Vector3(5f, 1f, 15f), 0.5f));
        Assert.False(turned.Touches(new Vector3(-5f, 1f, 5f), 0.5f));
    }

    [Fact]
    public void Mirrored_into_the_device_the_same_spheres_are_seen()
    {
        var eye = new Vector3(1f, 1.6f, 2f);
        var rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.2f, 0f);
        // Forward and up are turned by the same rotation, so they stay at right angles to each
        // other.
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var engine = new ViewFrustum(eye, forward, up, 60f, 16f / 9f, 40f);
        // Position, forward and up must all be converted; with one left out the two views would no
        // longer mirror each other.
        var device = new ViewFrustum(Handedness.ToDevice(eye), Handedness.ToDevice(forward), Handedness.ToDevice(up), 60f, 16f / 9f, 40f);
        var random = new Random(3);

        for (var i = 0; i < 500; i++)
        {
            // The centres spread up to 50 m each way around an eye near the middle, so they fall
            // on all sides of it, and some lie beyond the far end at 40 m.
            var centre = new Vector3(random.NextSingle() * 100f - 50f, random.NextSingle() * 20f - 10f, random.NextSingle() * 100f - 50f);
            var radius = random.NextSingle() * 3f;
            // The radius is passed unchanged, because mirroring keeps lengths.
            Assert.Equal(engine.Touches(centre, radius), device.Touches(Handedness.ToDevice(centre), radius));
        }
    }
}
