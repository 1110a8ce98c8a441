namespace Hideout.Platform;

/// <summary>A ball; the largest scale axis sizes it.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    internal override Shape WorldShape()
    {
        var c = transform.TransformPoint(center);
        return Shape.Capsule(c, c, radius * MaxScale(transform.lossyScale));
    }
}
