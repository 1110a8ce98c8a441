using System.Numerics;
using Hideout.Desktop.Rendering;

namespace Hideout.Desktop.Drawing;

/// <summary>
/// The point lights each draw of a frame gets: only those whose range reaches its bounds, the nearest
/// reach first, up to the shader's slots. Most pieces of a level need far fewer than the slots, and
/// every light costs each of their pixels.
/// </summary>
sealed class DrawLights
{
    const int Places = LightingShaderSource.MaxPointLights;

    int[] picked = new int[64 * Places];
    readonly List<int> counts = [];

    public void Clear() => counts.Clear();

    /// <summary>Picks the lights of the next draw, numbered from 0 since <see cref="Clear"/>.</summary>
    /// <param name="lights">The frame's lights, in device space.</param>
    /// <param name="centre">The middle of the draw's bounding sphere, in engine space.</param>
    /// <param name="slots">At most this many (no more than the shader's most).</param>
    /// <returns>How many lights it got.</returns>
    public int Add(ReadOnlySpan<PointLightData> lights, Vector3 centre, float radius, int slots)
    {
        var count = LightRanking.PickNearest(lights, Handedness.ToDevice(centre), radius, NextPlaces()[..Math.Min(slots, Places)]);
        counts.Add(count);
        return count;
    }

    /// <summary>Gives the next draw the given lights, as a batch has them for its members.</summary>
    public int Add(ReadOnlySpan<int> lights)
    {
        lights.CopyTo(NextPlaces());
        counts.Add(lights.Length);
        return lights.Length;
    }

    Span<int> NextPlaces()
    {
        var start = counts.Count * Places;
        if (picked.Length < start + Places)
            Array.Resize(ref picked, 2 * picked.Length);
        return picked.AsSpan(start, Places);
    }

    /// <summary>Indices into the frame's lights, as <see cref="LightingShader.Draw(Raylib_cs.Mesh, Raylib_cs.Material, Matrix4x4, Raylib_cs.Color, Vector3, float, ReadOnlySpan{int})"/> takes them.</summary>
    public ReadOnlySpan<int> Of(int draw) => picked.AsSpan(draw * Places, counts[draw]);
}
