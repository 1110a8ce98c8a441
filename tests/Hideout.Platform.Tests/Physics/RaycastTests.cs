/*
 * Checks Physics.Raycast against small scenes built from Bodies and booted through
 * TestEngine.Load. Two theories feed tables of rays, one into mixed shapes along +Z and one along
 * a row of boxes on X, and compare the hit flag and the collider's name with the table. Another
 * test switches the front box off in two ways and casts again after a sync. No frame is stepped,
 * so the rays meet the world as loading or SyncTransforms left it.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Physics;

public class RaycastTests
{
    const int BackLayer = 8;

    /// <summary>
    /// Along +Z: a trigger at z = 2 (never hit), a box at z = 5 with a box on layer 8 behind it at z = 8;
    /// a sphere at x = 3 and an upright capsule (y from -1 to 1) at x = -3, both at z = 5.
    /// </summary>
    static void BuildRange(TestEngine t)
    {
        // Kept in a variable so that its layer is set before loading; the masked case in Rays
        // leaves this box out by that layer.
        var back = Bodies.Box("back", new Vector3(0f, 0f, 8f), Vector3.One);
        back.layer = BackLayer;
        t.Load(
            Bodies.Box("trigger", new Vector3(0f, 0f, 2f), Vector3.One, trigger: true),
            Bodies.Box("box", new Vector3(0f, 0f, 5f), Vector3.One),
            back,
            Bodies.Sphere("sphere", new Vector3(3f, 0f, 5f), 0.5f),
            Bodies.Capsule("capsule", new Vector3(-3f, 0f, 5f), 0.5f, 2f));
    }

    /// <summary>
    /// Distances run to the near surface, so a box at 5 with half size 0.5 gives 4.5. The capsule's
    /// upper cap is centred at y = 0.5: a ray at y = 0.8 passes 0.3 above that and meets it at 5 -
    /// sqrt(0.25 - 0.09) = 4.6. A box does not stop a ray that starts inside it, so from z = 5.2
    /// the next face is at 7.5, which is 2.3 away.
    /// </summary>
    public static TheoryData<string, Vector3, float, int, string?, float> Rays => new()
    {
        { "through the trigger to the box", Vector3.Zero, float.PositiveInfinity, Platform.Physics.AllLayers, "box", 4.5f },
        { "to the sphere", new Vector3(3f, 0f, 0f), float.PositiveInfinity, Platform.Physics.AllLayers, "sphere", 4.5f },
        { "to the capsule's round top", new Vector3(-3f, 0.8f, 0f), float.PositiveInfinity, Platform.Physics.AllLayers, "capsule", 4.6f },
        { "too short", Vector3.Zero, 4f, Platform.Physics.AllLayers, null, 0f },
        { "from inside the box out to the back", new Vector3(0f, 0f, 5.2f), float.PositiveInfinity, Platform.Physics.AllLayers, "back", 2.3f },
        { "from inside the box, back layer masked", new Vector3(0f, 0f, 5.2f), float.PositiveInfinity, ~(1 << BackLayer), null, 0f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_meets_the_nearest_solid_shape_in_its_layers(string ray, Vector3 origin, float maxDistance, int mask, string? expected, float distance)
    {
        using var t = new TestEngine();
        BuildRange(t);

        var hit = Platform.Physics.Raycast(origin, Vector3.UnitZ, out var info, maxDistance, mask);

        Assert.True(hit == (expected is not null), ray);
        if (expected is null) return;
        Assert.Equal(expected, info.collider.name);
        Assert.Equal(distance, info.distance, 0.01f);
        Assert.True(Vector3.Distance(origin + Vector3.UnitZ * distance, info.point) < 0.01f, $"{ray}: point {info.point}");
        // The cap hit is the slanted case: its normal has z = -0.4 / 0.5 = -0.8, still past the
        // limit.
        Assert.True(Vector3.Dot(info.normal, Vector3.UnitZ) < -0.5f, $"{ray}: normal {info.normal} should face the ray");
    }

    [Fact]
    public void A_switched_off_or_disabled_collider_is_not_hit_once_the_world_is_synced()
    {
        using var t = new TestEngine();
        BuildRange(t);
        // Drops the hit flag, so it relies on a solid box being in the way; "back" stays on
        // throughout.
        GameObject Hit() { Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h); return h.collider.gameObject; }
        var front = Hit();
        Assert.Equal("box", front.name);
        front.GetComponent<BoxCollider>()!.enabled = false;
        Platform.Physics.SyncTransforms();
        Assert.Equal("back", Hit().name);
        // Enabled again first, so that the inactive object alone has to hide the box in the second
        // half.
        front.GetComponent<BoxCollider>()!.enabled = true;
        front.SetActive(false);
        Platform.Physics.SyncTransforms();
        Assert.Equal("back", Hit().name);
    }

    /// <summary>
    /// Faces lie 0.5 from the centres: going left from 0 the first is at -2.5, out of reach for a
    /// length of 2. The slanting direction is not of unit length and passes through the centre of
    /// x-6.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, string?> RaysAlongTheRow => new()
    {
        { "right from the middle", Vector3.Zero, Vector3.UnitX, float.PositiveInfinity, "x3" },
        { "left from the middle", Vector3.Zero, -Vector3.UnitX, float.PositiveInfinity, "x-3" },
        { "left from past the right end", new Vector3(10f, 0f, 0f), -Vector3.UnitX, float.PositiveInfinity, "x6" },
        { "right from past the left end, slanting", new Vector3(-10f, 0f, -4f), new Vector3(1f, 0f, 1f), float.PositiveInfinity, "x-6" },
        { "left from the middle, too short", Vector3.Zero, -Vector3.UnitX, 2f, null },
    };

    [Theory]
    [MemberData(nameof(RaysAlongTheRow))]
    public void A_ray_along_a_row_of_boxes_meets_the_nearest_whichever_way_it_runs(string ray, Vector3 origin, Vector3 direction, float maxDistance, string? expected)
    {
        using var t = new TestEngine();
        t.Load([.. new[] { -6f, -3f, 3f, 6f }.Select(x => Bodies.Box($"x{x}", new Vector3(x, 0f, 0f), Vector3.One))]);

        var hit = Platform.Physics.Raycast(origin, direction, out var info, maxDistance);

        Assert.True(hit == (expected is not null), ray);
        if (expected is not null) Assert.Equal(expected, info.collider.name);
    }
}
