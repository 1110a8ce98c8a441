/*
 * Checks that PrimitiveBounds recovers a primitive's size from its world matrix, whatever its
 * rotation, and that the radius is half the box's diagonal.
 */
using System.Numerics;
using Hideout.Desktop.Drawing;

namespace Hideout.Desktop.Tests;

public class PrimitiveBoundsTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(90f, 45f)]
    public void A_placed_primitive_keeps_its_size_whichever_way_it_turns(float yaw, float pitch)
    {
        // Scaling comes first, along the primitive's own axes, so the turn cannot mix the three
        // lengths.
        var world = Matrix4x4.CreateScale(2f, 3f, 4f)
            * Matrix4x4.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f)
            * Matrix4x4.CreateTranslation(5f, -1f, 7f);

        var size = PrimitiveBounds.Size(world);

        Assert.True(Vector3.Distance(new Vector3(2f, 3f, 4f), size) < 1e-4f, $"size {size}");
        // 2² + 3² + 4² = 29.
        Assert.Equal(0.5f * MathF.Sqrt(29f), PrimitiveBounds.Radius(size), 4);
    }
}
