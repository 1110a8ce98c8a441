using System.Numerics;
using Hideout.Desktop.Rendering;

namespace Hideout.Desktop.Drawing;

/// <summary>
/// Cuts a long box (a wall, a floor) into pieces of about <see cref="Length"/> a side, smaller unit boxes
/// placed inside it. Textured by world position they look the same as the whole, but each piece is culled
/// on its own and lit only by the lamps that reach it, where the whole box takes every lamp along it.
/// </summary>
static class BoxPieces
{
    /// <summary>Metres, about half a lamp's reach.</summary>
    public const float Length = 4f;

    /// <summary>Writes the pieces of a unit primitive placed by <paramref name="world"/> into <paramref name="pieces"/> (grown to fit).</summary>
    /// <param name="size">Its size along its own axes.</param>
    /// <param name="cut">False keeps it whole: one piece.</param>
    /// <returns>How many pieces there are.</returns>
    public static int Cut(Matrix4x4 world, Vector3 size, bool cut, ref MeshPiece[] pieces)
    {
        var (across, up, along) = cut ? (Count(size.X), Count(size.Y), Count(size.Z)) : (1, 1, 1);
        var count = across * up * along;
        if (pieces.Length < count)
            pieces = new MeshPiece[count];
        var counts = new Vector3(across, up, along);
        var scale = Matrix4x4.CreateScale(Vector3.One / counts);
        var radius = PrimitiveBounds.Radius(size / counts);
        var next = 0;
        for (var x = 0; x < across; x++)
            for (var y = 0; y < up; y++)
                for (var z = 0; z < along; z++)
                {
                    var middle = (new Vector3(x, y, z) + new Vector3(0.5f)) / counts - new Vector3(0.5f);
                    var piece = scale * Matrix4x4.CreateTranslation(middle) * world;
                    pieces[next++] = new MeshPiece(Handedness.ToDevice(piece), piece.Translation, radius);
                }
        return count;
    }

    // Pieces between two thirds and one and a half of the length: a wall is not cut for its height.
    static int Count(float length) => Math.Max(1, (int)MathF.Round(length / Length));
}

/// <summary>One draw of a mesh renderer: where it goes, and the sphere around it in engine space.</summary>
readonly record struct MeshPiece(Matrix4x4 DeviceTransform, Vector3 Centre, float Radius);
