using System.Numerics;

namespace Hideout.Desktop.Drawing;

/// <summary>The extent of a unit primitive placed by a local-to-world matrix (row-vector form).</summary>
public static class PrimitiveBounds
{
    /// <summary>The primitive's size along its own three axes: the lengths of the matrix's scaled axes.</summary>
    public static Vector3 Size(Matrix4x4 localToWorld) => new(
        new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length(),
        new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length(),
        new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length());

    /// <summary>Half the diagonal of the scaled unit box, which holds every unit primitive.</summary>
    public static float Radius(Vector3 size) => 0.5f * size.Length();
}
