/*
 * Checks how LightRanking chooses lamps for a limited number of slots. The tests build lamps with
 * At and rank them through Pick, which looks from the origin. What counts is the gap, the distance
 * to a lamp less its range, and the results are indices into the lamp array, smallest gap first.
 */
using System.Numerics;
using Hideout.Desktop.Rendering;

namespace Hideout.Desktop.Tests;

public class LightRankingTests
{
    static PointLightData At(float z, float range = 1f, float intensity = 1f) =>
        new(new Vector3(0f, 0f, z), Vector3.One, intensity, range);

    /// <summary>
    /// The length of the picked array sets the number of slots. The returned count cuts off slots
    /// that stayed empty, which would otherwise read as lamp 0.
    /// </summary>
    static int[] Pick(PointLightData[] lights, int slots, float viewDistance = float.PositiveInfinity)
    {
        var picked = new int[slots];
        var count = LightRanking.PickNearest(lights, Vector3.Zero, viewDistance, picked);
        return picked[..count];
    }

    [Fact]
    public void The_nearest_lights_take_the_slots_nearest_first() =>
        Assert.Equal([1, 3], Pick([At(10f), At(2f), At(6f), At(4f)], slots: 2));

    /// <summary>
    /// The gaps are 5 - 1 = 4 and 20 - 18 = 2, so the farther lamp comes first.
    /// </summary>
    [Fact]
    public void Reach_counts_not_the_bulb_a_wide_far_lamp_beats_a_small_near_one() =>
        Assert.Equal([1, 0], Pick([At(5f, range: 1f), At(20f, range: 18f)], slots: 2));

    [Fact]
    public void Lights_that_cannot_light_anything_are_left_out()
    {
        // The fourth lamp has range and intensity but a gap of 50 - 5 = 45, past the view distance
        // of 40. Only the last one is left.
        PointLightData[] lights = [At(1f, range: 0f), At(1f, intensity: 0f), At(1f, range: -2f), At(50f, range: 5f), At(3f)];

        Assert.Equal([4], Pick(lights, slots: 4, viewDistance: 40f));
    }

    [Fact]
    public void With_room_for_all_every_light_is_picked_and_with_none_no_light_is()
    {
        PointLightData[] lights = [At(3f), At(1f), At(2f)];

        Assert.Equal([1, 2, 0], Pick(lights, slots: 8));
        Assert.Empty(Pick(lights, slots: 0));
        Assert.Empty(Pick([], slots: 4));
    }

    /// <summary>
    /// The gaps are 1, 4, 1, 4, 1. Lamps 0 and 2 fill both slots, and lamp 4 only ties with the
    /// last of them.
    /// </summary>
    [Fact]
    public void Equally_near_lights_keep_their_order_and_a_tie_with_the_last_slot_does_not_push_in() =>
        Assert.Equal([0, 2], Pick([At(2f), At(5f), At(2f), At(5f), At(2f)], slots: 2));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(8)]
    public void Many_lamps_are_ranked_as_a_full_sort_would(int slots)
    {
        // The fixed seed repeats the same lamps on each run, so a failure can be reproduced.
        var random = new Random(7);
        var lights = Enumerable.Range(0, 60)
            .Select(_ => new PointLightData(
                new Vector3(random.NextSingle() * 80f - 40f, random.NextSingle() * 4f, random.NextSingle() * 80f - 40f),
                Vector3.One, 1f, 1f + random.NextSingle() * 9f))
            .ToArray();
        // The plain but slower way to the same answer: filter by gap, sort with the index as
        // tie-breaker, then cut to the slots.
        var expected = lights
            .Select((light, index) => (Gap: light.Position.Length() - light.Range, Index: index))
            .Where(light => light.Gap <= 20f)
            .OrderBy(light => light.Gap).ThenBy(light => light.Index)
            .Take(slots)
            .Select(light => light.Index);

        Assert.Equal(expected, Pick(lights, slots, viewDistance: 20f));
    }
}
