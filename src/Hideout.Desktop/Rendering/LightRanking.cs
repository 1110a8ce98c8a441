using System.Numerics;

namespace Hideout.Desktop.Rendering;

/// <summary>Chooses which point lights get the shader's few slots.</summary>
public static class LightRanking
{
    /// <summary>
    /// Fills <paramref name="picked"/> with the indices of the lights whose reach comes closest
    /// to the viewer (nearest first) and returns how many were picked. Lights whose range cannot
    /// touch anything within <paramref name="viewDistance"/> are left out.
    /// </summary>
    public static int PickNearest(ReadOnlySpan<PointLightData> lights, Vector3 viewer, float viewDistance, Span<int> picked)
    {
        if (picked.IsEmpty)
            return 0;
        Span<float> gaps = stackalloc float[picked.Length];
        var count = 0;
        for (var i = 0; i < lights.Length; i++)
        {
            var gap = Vector3.Distance(lights[i].Position, viewer) - lights[i].Range;
            if (lights[i].Range <= 0f || lights[i].Intensity <= 0f || gap > viewDistance)
                continue;
            if (count == picked.Length && gap >= gaps[count - 1])
                continue;

            // Insertion into the short sorted list; the worst one drops off when it is full.
            var slot = count < picked.Length ? count++ : count - 1;
            while (slot > 0 && gaps[slot - 1] > gap)
            {
                gaps[slot] = gaps[slot - 1];
                picked[slot] = picked[slot - 1];
                slot--;
            }
            gaps[slot] = gap;
            picked[slot] = i;
        }
        return count;
    }
}
