using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// A collider's world shape: an oriented box, or a capsule (a segment with a radius; a sphere is a
/// capsule whose segment is a point). Two kinds keep the pair tests few.
/// </summary>
readonly struct Shape
{
    Shape(bool isBox, Vector3 center, Quaternion rotation, Vector3 halfSize, Vector3 a, Vector3 b, float radius, Aabb bounds)
    {
        IsBox = isBox;
        Center = center;
        Rotation = rotation;
        HalfSize = halfSize;
        A = a;
        B = b;
        Radius = radius;
        Bounds = bounds;
    }

    public bool IsBox { get; }

    /// <summary>Box centre.</summary>
    public Vector3 Center { get; }

    /// <summary>Box orientation.</summary>
    public Quaternion Rotation { get; }

    /// <summary>Box half extents along its own axes.</summary>
    public Vector3 HalfSize { get; }

    /// <summary>Capsule segment ends.</summary>
    public Vector3 A { get; }

    public Vector3 B { get; }

    public float Radius { get; }

    public Aabb Bounds { get; }

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 halfSize)
    {
        // Extent of the rotated box along each world axis.
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var extent = new Vector3(
            MathF.Abs(m.M11) * halfSize.X + MathF.Abs(m.M21) * halfSize.Y + MathF.Abs(m.M31) * halfSize.Z,
            MathF.Abs(m.M12) * halfSize.X + MathF.Abs(m.M22) * halfSize.Y + MathF.Abs(m.M32) * halfSize.Z,
            MathF.Abs(m.M13) * halfSize.X + MathF.Abs(m.M23) * halfSize.Y + MathF.Abs(m.M33) * halfSize.Z);
        return new Shape(true, center, rotation, halfSize, center, center, 0f, new Aabb(center - extent, center + extent));
    }

    public static Shape Capsule(Vector3 a, Vector3 b, float radius) =>
        new(false, (a + b) * 0.5f, Quaternion.Identity, Vector3.Zero, a, b, radius, Aabb.Around(a, b, radius));

    /// <summary>A point in the box's own frame, relative to its centre.</summary>
    public Vector3 ToBoxSpace(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Inverse(Rotation));

    public Vector3 FromBoxSpace(Vector3 local) => Center + Vector3.Transform(local, Rotation);

    public Vector3 BoxDirectionToWorld(Vector3 local) => Vector3.Transform(local, Rotation);
}
