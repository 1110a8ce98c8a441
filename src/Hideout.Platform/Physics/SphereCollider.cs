using System.Numerics;

namespace Hideout.Platform;

/// <summary>A ball; the largest scale axis sizes it.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    private protected override ShapeInputs Inputs => new(isTrigger, center, new Vector3(radius, 0f, 0f));

    internal override Shape WorldShape()
    {
        var c = transform.TransformPoint(center);
        return Shape.Capsule(c, c, radius * MaxScale(transform.lossyScale));
    }
}
