using System.Numerics;

namespace Hideout.Platform;

/// <summary>Ray tests against world shapes. A ray that starts inside a shape does not hit it.</summary>
static class ShapeRaycast
{
    /// <param name="direction">Unit length.</param>
    public static bool Hit(in Shape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.IsBox
            ? HitBox(shape, origin, direction, maxDistance, out distance, out normal)
            : HitCapsule(shape, origin, direction, maxDistance, out distance, out normal);

    static bool HitBox(in Shape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = box.ToBoxSpace(origin);
        var d = Vector3.Transform(direction, Quaternion.Inverse(box.Rotation));
        var half = box.HalfSize;
        distance = 0f;
        normal = default;
        if (ShapeContact.PointBoxDistance(o, half) == 0f) return false;

        var near = 0f;
        var far = maxDistance;
        var entryAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(d[axis]) < 1e-9f)
            {
                if (MathF.Abs(o[axis]) > half[axis]) return false;
                continue;
            }
            var t1 = (-half[axis] - o[axis]) / d[axis];
            var t2 = (half[axis] - o[axis]) / d[axis];
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > near) (near, entryAxis) = (t1, axis);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        if (entryAxis < 0) return false;
        var local = Vector3.Zero;
        local[entryAxis] = -MathF.Sign(d[entryAxis]);
        distance = near;
        normal = box.BoxDirectionToWorld(local);
        return true;
    }

    static bool HitCapsule(in Shape capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = maxDistance;
        normal = default;
        var (onAxis, _) = ShapeContact.ClosestPoints(capsule.A, capsule.B, origin, origin);
        if (Vector3.Distance(onAxis, origin) <= capsule.Radius) return false;

        // Each part keeps its hit only when nearer than the best so far.
        var hit = HitSphere(capsule.A, capsule.Radius, origin, direction, ref distance, ref normal);
        hit |= HitSphere(capsule.B, capsule.Radius, origin, direction, ref distance, ref normal);
        hit |= HitCylinder(capsule, origin, direction, ref distance, ref normal);
        return hit;
    }

    static bool HitSphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = Vector3.Dot(m, m) - radius * radius;
        var discriminant = b * b - c;
        if (discriminant < 0f) return false;
        var t = -b - MathF.Sqrt(discriminant);
        if (t < 0f || t > distance) return false;
        distance = t;
        normal = Vector3.Normalize(origin + direction * t - center);
        return true;
    }

    static bool HitCylinder(in Shape capsule, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var axis = capsule.B - capsule.A;
        var length = axis.Length();
        if (length < 1e-6f) return false;
        axis /= length;
        var w = origin - capsule.A;
        var dPerp = direction - axis * Vector3.Dot(direction, axis);
        var wPerp = w - axis * Vector3.Dot(w, axis);
        var a = Vector3.Dot(dPerp, dPerp);
        if (a < 1e-9f) return false;
        var b = Vector3.Dot(wPerp, dPerp);
        var c = Vector3.Dot(wPerp, wPerp) - capsule.Radius * capsule.Radius;
        var discriminant = b * b - a * c;
        if (discriminant < 0f) return false;
        var t = (-b - MathF.Sqrt(discriminant)) / a;
        if (t < 0f || t > distance) return false;
        var along = Vector3.Dot(w + direction * t, axis);
        if (along < 0f || along > length) return false;
        distance = t;
        normal = Vector3.Normalize(wPerp + dPerp * t);
        return true;
    }
}
