/*
 * Bundles a ray query's result; transform is read through the collider, so a default value, as
 * after a miss, has none to give.
 */
using System.Numerics;

namespace Hideout.Platform;

/// <summary>Where a ray met a solid collider.</summary>
public readonly struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
{
    public Vector3 point { get; } = point;
    public Vector3 normal { get; } = normal;
    public float distance { get; } = distance;
    public Collider collider { get; } = collider;
    public Transform transform => collider.transform;
}
