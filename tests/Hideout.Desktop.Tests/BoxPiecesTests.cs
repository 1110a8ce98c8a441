using System.Numerics;
using Hideout.Desktop.Drawing;
using Hideout.Desktop.Rendering;

namespace Hideout.Desktop.Tests;

public class BoxPiecesTests
{
    static MeshPiece[] Cut(Matrix4x4 world, bool cut = true)
    {
        var pieces = Array.Empty<MeshPiece>();
        var count = BoxPieces.Cut(world, PrimitiveBounds.Size(world), cut, ref pieces);
        return pieces[..count];
    }

    // The unit box's corners through a piece's placement, back in engine space.
    static IEnumerable<Vector3> Corners(MeshPiece piece)
    {
        var world = Handedness.ToDevice(piece.DeviceTransform);
        for (var i = 0; i < 8; i++)
            yield return Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), world);
    }

    [Theory]
    [InlineData("a long wall: along its length only", 20f, 5f, 2f, 5)]
    [InlineData("a nave's floor: both ways", 32f, 0.2f, 28f, 56)]
    [InlineData("a cupboard: whole", 1f, 2f, 0.6f, 1)]
    [InlineData("a room's floor a bit over a piece: whole", 5.5f, 0.2f, 5.5f, 1)]
    public void A_long_box_is_cut_into_pieces_that_fill_it_exactly(string what, float width, float height, float depth, int count)
    {
        var world = Matrix4x4.CreateScale(width, height, depth)
            * Matrix4x4.CreateRotationY(0.4f)
            * Matrix4x4.CreateTranslation(10f, 2.5f, -4f);
        var pieces = Cut(world);

        Assert.True(pieces.Length == count, $"{what}: {pieces.Length} pieces");
        var volume = pieces.Sum(piece => Math.Abs(Handedness.ToDevice(piece.DeviceTransform).GetDeterminant()));
        Assert.Equal(width * height * depth, volume, 2);
        // Every piece lies inside the box, and its sphere holds it.
        Matrix4x4.Invert(world, out var local);
        foreach (var piece in pieces)
            foreach (var corner in Corners(piece))
            {
                var inBox = Vector3.Transform(corner, local);
                Assert.True(Vector3.Abs(inBox).X <= 0.5001f && Vector3.Abs(inBox).Y <= 0.5001f && Vector3.Abs(inBox).Z <= 0.5001f, $"{what}: {corner} is outside");
                Assert.True(Vector3.Distance(corner, piece.Centre) <= piece.Radius + 1e-3f, $"{what}: {corner} is outside the sphere");
            }
        Assert.Equal(pieces.Length, pieces.Select(piece => piece.Centre).Distinct().Count());
    }

    [Fact]
    public void A_box_kept_whole_is_drawn_where_it_stands()
    {
        var world = Matrix4x4.CreateScale(30f, 5f, 2f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);

        var piece = Assert.Single(Cut(world, cut: false));

        Assert.Equal(Handedness.ToDevice(world), piece.DeviceTransform);
        Assert.Equal(new Vector3(1f, 2f, 3f), piece.Centre);
        Assert.Equal(PrimitiveBounds.Radius(new Vector3(30f, 5f, 2f)), piece.Radius, 4);
    }
}
