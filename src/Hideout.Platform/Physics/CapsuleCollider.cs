/*
 * Turns the collider's radius, height and centre into a world capsule, given as a segment and a
 * radius.
 */
using System.Numerics;

namespace Hideout.Platform;

/// <summary>A capsule along the object's own Y axis; height counts the round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    public float height = 2f;

    private protected override ShapeInputs Inputs => new(isTrigger, center, new Vector3(radius, height, 0f));

    internal override Shape WorldShape()
    {
        var scale = Vector3.Abs(transform.lossyScale);
        var r = radius * MathF.Max(scale.X, scale.Z);
        // Height 2 and radius 0.5 at scale 1 give 0.5; a capsule shorter than its round ends
        // becomes a sphere.
        var halfSegment = MathF.Max(0f, height * scale.Y * 0.5f - r);
        var c = transform.TransformPoint(center);
        var axis = transform.up * halfSegment;
        return Shape.Capsule(c - axis, c + axis, r);
    }
}
