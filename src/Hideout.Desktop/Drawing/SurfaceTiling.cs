using System.Numerics;

namespace Hideout.Desktop.Drawing;

/// <summary>
/// How a material's tiling becomes the lighting shader's texture mapping. A tiled material repeats
/// across the object's two largest sides; the shader maps it by world position at the density that
/// gives, which keeps walls built of many boxes seamless. An untiled one keeps the mesh's own
/// texture coordinates, which the shader is told by a scale of 0.
/// </summary>
public static class SurfaceTiling
{
    /// <param name="size">The object's size along its own axes (its world scale).</param>
    /// <returns>Texture repeats per metre, or 0 for the mesh's own coordinates.</returns>
    public static float WorldUvScale(Vector2 tiling, Vector3 size)
    {
        var sides = Sides(size);
        return tiling == Vector2.One || sides <= 0f ? 0f : (tiling.X + tiling.Y) / sides;
    }

    /// <summary>The two largest sides added up: the extent a tiling is spread over.</summary>
    public static float Sides(Vector3 size) => size.X + size.Y + size.Z - MathF.Min(size.X, MathF.Min(size.Y, size.Z));
}
