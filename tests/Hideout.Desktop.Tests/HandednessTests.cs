/*
 * Checks the conversion from engine space to device space, which negates z for points, lights and
 * whole placement matrices. The vector overload is pinned first with plain numbers, and the matrix
 * tests then use it as their yardstick. Both matrix tests run over the same Placements, one
 * following points and one comparing determinants.
 */
using System.Numerics;
using Hideout.Desktop.Rendering;

namespace Hideout.Desktop.Tests;

public class HandednessTests
{
    [Fact]
    public void Only_z_is_mirrored_and_mirroring_twice_gives_it_back()
    {
        var engine = new Vector3(1f, 2f, 3f);

        Assert.Equal(new Vector3(1f, 2f, -3f), Handedness.ToDevice(engine));
        Assert.Equal(engine, Handedness.ToDevice(Handedness.ToDevice(engine)));
    }

    [Fact]
    public void Lights_move_and_turn_with_the_mirror_and_keep_everything_else()
    {
        var point = new PointLightData(new Vector3(1f, 2f, 3f), new Vector3(0.5f, 0.4f, 0.3f), 2f, 7f);
        // The direction is deliberately not of unit length, so a conversion that normalized it
        // would fail the comparison below.
        var spot = new SpotLightData(new Vector3(1f, 2f, 3f), new Vector3(0f, -0.5f, 1f), 12f, 32f, Vector3.One, 3.5f, 20f);

        Assert.Equal(point with { Position = new Vector3(1f, 2f, -3f) }, Handedness.ToDevice(point));
        Assert.Equal(spot with { Position = new Vector3(1f, 2f, -3f), Direction = new Vector3(0f, -0.5f, -1f) }, Handedness.ToDevice(spot));
    }

    /// <summary>
    /// System.Numerics multiplies row vectors, so a product applies from left to right: scale, then
    /// turn, then move.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Placements => new()
    {
        { "moved", Matrix4x4.CreateTranslation(2f, -1f, 5f) },
        { "turned about y", Matrix4x4.CreateRotationY(0.7f) },
        { "tipped about x", Matrix4x4.CreateRotationX(-1.1f) },
        { "stretched", Matrix4x4.CreateScale(2f, 0.5f, 3f) },
        { "stretched, turned and moved", Matrix4x4.CreateScale(1f, 2f, 4f) * Matrix4x4.CreateFromYawPitchRoll(0.4f, -0.3f, 0.2f) * Matrix4x4.CreateTranslation(-3f, 1f, 8f) },
        { "itself mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 0f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placed_point_lands_where_the_mirror_of_its_engine_place_is(string what, Matrix4x4 engine)
    {
        // The device matrix is in Raylib's column-vector layout: transposed back, it applies like any System.Numerics matrix.
        var device = Matrix4x4.Transpose(Handedness.ToDevice(engine));

        // The origin shows only the translation, while the other points also show rotation and
        // scale, including along z.
        foreach (var local in (Vector3[])[Vector3.Zero, Vector3.UnitX, new(0.5f, -0.5f, 0.5f), new(-1f, 2f, 3f)])
        {
            // Two routes must meet: place in the engine and then mirror, or mirror the local point
            // and then place with the device matrix. For "moved", the origin goes to (2, -1, 5)
            // and is mirrored to (2, -1, -5).
            var expected = Handedness.ToDevice(Vector3.Transform(local, engine));
            var actual = Vector3.Transform(Handedness.ToDevice(local), device);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: {local} went to {actual}, not {expected}");
        }
    }

    /// <summary>
    /// Mirroring both the local and the world side multiplies the determinant by -1 twice, so its
    /// sign stays; a mirror on one side only would flip it and turn front faces into back faces.
    /// "itself mirrored" has determinant -1 and must stay negative. The transposed layout does not
    /// matter, as a transpose has the same determinant.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Triangles_keep_their_winding(string what, Matrix4x4 engine) =>
        Assert.True(MathF.Sign(Handedness.ToDevice(engine).GetDeterminant()) == MathF.Sign(engine.GetDeterminant()), what);
}
