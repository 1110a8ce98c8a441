using System.Numerics;

namespace Hideout.Platform;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Edge lengths in the object's own space.</summary>
    public Vector3 size = Vector3.One;

    private protected override ShapeInputs Inputs => new(isTrigger, center, size);

    internal override Shape WorldShape() =>
        Shape.Box(transform.TransformPoint(center), transform.rotation, Vector3.Abs(size * transform.lossyScale) * 0.5f);
}
