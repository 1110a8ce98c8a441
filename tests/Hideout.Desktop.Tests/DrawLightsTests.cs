using System.Numerics;
using Hideout.Desktop.Drawing;
using Hideout.Desktop.Rendering;

namespace Hideout.Desktop.Tests;

public class DrawLightsTests
{
    // Lamps as a level places them, in engine space; the renderer hands them over in device space.
    static PointLightData Lamp(float x, float z, float range = 8f) =>
        Handedness.ToDevice(new PointLightData(new Vector3(x, 3f, z), Vector3.One, 1.3f, range));

    static int[] Picked(PointLightData[] lamps, Vector3 centre, float radius, int slots = 8)
    {
        var lights = new DrawLights();
        lights.Add(lamps, centre, radius, slots);
        return lights.Of(0).ToArray();
    }

    [Theory]
    [InlineData("under the lamp", 0f, 0.5f, true)]
    [InlineData("just inside the reach", 8.3f, 0.5f, true)]
    [InlineData("just beyond the reach", 9f, 0.5f, false)]
    [InlineData("far off but big enough to reach in", 12f, 4.5f, true)]
    public void A_mesh_is_lit_by_a_lamp_whose_reach_touches_it_and_by_no_other(string what, float distance, float radius, bool lit)
    {
        // The lamp's range is 8 m; the mesh's middle lies level with it, this far along.
        var picked = Picked([Lamp(0f, 0f)], new Vector3(distance, 3f, 0f), radius);

        Assert.True(lit == (picked.Length == 1), what);
    }

    [Fact]
    public void A_lamp_ahead_lights_the_mesh_ahead_and_not_the_one_behind()
    {
        PointLightData[] lamps = [Lamp(0f, 10f), Lamp(0f, -10f)];

        Assert.Equal([0], Picked(lamps, new Vector3(0f, 1f, 9f), 1f));
        Assert.Equal([1], Picked(lamps, new Vector3(0f, 1f, -9f), 1f));
    }

    [Fact]
    public void A_mesh_among_more_lamps_than_slots_gets_the_nearest_ones()
    {
        // Ten lamps along a row, the mesh near the fourth: every one reaches it, four fit.
        var lamps = Enumerable.Range(0, 10).Select(i => Lamp(2f * i, 0f, range: 40f)).ToArray();

        Assert.Equal([3, 4, 2, 5], Picked(lamps, new Vector3(6.5f, 3f, 0f), 1f, slots: 4));
    }

    [Fact]
    public void Every_draw_keeps_its_own_lights_however_many_draws_a_frame_has()
    {
        PointLightData[] lamps = [Lamp(0f, 0f), Lamp(100f, 0f)];
        var lights = new DrawLights();
        for (var draw = 0; draw < 300; draw++)
            lights.Add(lamps, new Vector3(draw % 2 == 0 ? 0f : 100f, 0f, 0f), 1f, 8);

        for (var draw = 0; draw < 300; draw++)
            Assert.Equal([draw % 2], lights.Of(draw).ToArray());

        lights.Clear();
        lights.Add(lamps, new Vector3(50f, 0f, 0f), 1f, 8);
        Assert.Empty(lights.Of(0).ToArray());
    }
}
