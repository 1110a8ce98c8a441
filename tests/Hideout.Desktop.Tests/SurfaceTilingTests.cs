/*
 * Checks how SurfaceTiling turns a texture's tile counts and an object's size into one number of
 * repeats per metre.
 */
using System.Numerics;
using Hideout.Desktop.Drawing;

namespace Hideout.Desktop.Tests;

public class SurfaceTilingTests
{
    /// <summary>
    /// The expected values equal both tile counts added up over the two largest sides added up: the
    /// house gives (4 + 3) / (14 + 9) = 7/23. A 1 x 1 tiling gives 0.
    /// </summary>
    [Theory]
    [InlineData("an untiled prop keeps its mesh's mapping", 1f, 1f, 0.5f, 0.5f, 0.5f, 0f)]
    [InlineData("a wall tiled once per two metres", 3f, 1.5f, 6f, 3f, 0.2f, 0.5f)]
    [InlineData("the same wall standing along the other axis", 3f, 1.5f, 0.2f, 3f, 6f, 0.5f)]
    [InlineData("ground of 220 m tiled 44 times", 44f, 44f, 220f, 1f, 220f, 0.2f)]
    [InlineData("a house box of 14 x 9 x 9 tiled 4 x 3", 4f, 3f, 14f, 9f, 9f, 7f / 23f)]
    public void A_tiling_becomes_repeats_per_metre_across_the_largest_sides(string what, float tileX, float tileY, float x, float y, float z, float perMetre) =>
        Assert.True(MathF.Abs(SurfaceTiling.WorldUvScale(new Vector2(tileX, tileY), new Vector3(x, y, z)) - perMetre) < 1e-5f, what);
}
