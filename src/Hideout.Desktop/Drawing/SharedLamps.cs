using Hideout.Desktop.Rendering;

namespace Hideout.Desktop.Drawing;

/// <summary>The lamps that several pieces drawn as one are lit by: every lamp any of them would get on its own.</summary>
static class SharedLamps
{
    /// <summary>
    /// Adds the lamps of <paramref name="piece"/>, picked as <see cref="DrawLights.Add"/> picks them, to the first
    /// <paramref name="count"/> of <paramref name="union"/>.
    /// </summary>
    /// <returns>The new count; -1, with the union as it was, when they would pass <paramref name="slots"/>.</returns>
    public static int Add(ReadOnlySpan<PointLightData> lights, DrawItem piece, int slots, Span<int> union, int count)
    {
        Span<int> own = stackalloc int[LightingShaderSource.MaxPointLights];
        var picked = own[..LightRanking.PickNearest(lights, Handedness.ToDevice(piece.Centre), piece.Radius, own[..Math.Min(slots, own.Length)])];
        var most = Math.Min(slots, union.Length);
        var added = count;
        foreach (var lamp in picked)
        {
            if (union[..count].Contains(lamp))
                continue;
            if (added == most)
                return -1;
            added++;
        }
        foreach (var lamp in picked)
            if (!union[..count].Contains(lamp))
                union[count++] = lamp;
        return count;
    }
}
