using Hideout.Desktop.Rendering;

namespace Hideout.Desktop.Drawing;

/// <summary>The lamps several pieces drawn as one are lit by: every lamp any of them would get on its own.</summary>
sealed class LampUnion
{
    readonly int[] lamps = new int[LightingShaderSource.MaxPointLights];

    public ReadOnlySpan<int> Lamps => lamps.AsSpan(0, Count);

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds the lamps of <paramref name="piece"/>, picked as <see cref="DrawLights.Add(ReadOnlySpan{PointLightData}, System.Numerics.Vector3, float, int)"/> picks them.</summary>
    /// <returns>False, with the union as it was, when they would pass <paramref name="slots"/>.</returns>
    public bool TryAdd(ReadOnlySpan<PointLightData> lights, DrawItem piece, int slots)
    {
        var most = Math.Min(slots, lamps.Length);
        Span<int> own = stackalloc int[LightingShaderSource.MaxPointLights];
        var picked = own[..LightRanking.PickNearest(lights, Handedness.ToDevice(piece.Centre), piece.Radius, own[..most])];
        var added = Count;
        foreach (var lamp in picked)
            if (!Lamps.Contains(lamp) && ++added > most)
                return false;
        foreach (var lamp in picked)
            if (!Lamps.Contains(lamp))
                lamps[Count++] = lamp;
        return true;
    }
}
