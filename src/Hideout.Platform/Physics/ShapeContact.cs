using System.Numerics;

namespace Hideout.Platform;

/// <summary>Overlap and penetration tests between world shapes.</summary>
static class ShapeContact
{
    const float Epsilon = 1e-6f;

    /// <summary>
    /// Exact contact counts as overlap here, while Penetration returns false at depth 0.
    /// </summary>
    public static bool Overlap(in Shape a, in Shape b)
    {
        if (a.IsBox && b.IsBox) return BoxesOverlap(a, b);
        if (a.IsBox) return SegmentBoxDistance(b.A, b.B, a) <= b.Radius;
        if (b.IsBox) return SegmentBoxDistance(a.A, a.B, b) <= a.Radius;
        var (p, q) = ClosestPoints(a.A, a.B, b.A, b.B);
        return Vector3.Distance(p, q) <= a.Radius + b.Radius;
    }

    /// <summary>How far and which way a capsule must move to stop overlapping another shape.</summary>
    public static bool Penetration(in Shape capsule, in Shape other, out Vector3 normal, out float depth)
    {
        // The first shape must be a capsule, as only its A, B and Radius are read. The normal
        // points from the other shape towards the capsule, so moving the capsule by normal * depth
        // parts them.
        if (other.IsBox) return CapsuleOutOfBox(capsule, other, out normal, out depth);
        var (p, q) = ClosestPoints(capsule.A, capsule.B, other.A, other.B);
        var gap = p - q;
        var distance = gap.Length();
        depth = capsule.Radius + other.Radius - distance;
        // Coinciding axes give no direction; any sideways one will do.
        normal = distance > Epsilon ? gap / distance : Vector3.UnitX;
        return depth > 0f;
    }

    /// <summary>The closest points of two segments.</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        // A segment shorter than about 0.001 is treated as a point, which keeps a and e out of the
        // divisions below.
        if (a <= Epsilon && e <= Epsilon) return (p1, p2);
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Parallel segments make the denominator zero; s = 0 then serves as a start and t
                // follows from it.
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                // This is the best t for the chosen s. If it falls outside 0..1 it is pinned to an
                // end, and s must be solved again for that end point.
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return (p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>Distance from a point in box space to the box.</summary>
    public static float PointBoxDistance(Vector3 local, Vector3 half) =>
        Vector3.Distance(local, Vector3.Clamp(local, -half, half));

    static float SegmentBoxDistance(Vector3 a, Vector3 b, in Shape box)
    {
        var p0 = box.ToBoxSpace(a);
        var p1 = box.ToBoxSpace(b);
        return PointBoxDistance(Vector3.Lerp(p0, p1, ClosestParameter(p0, p1, box.HalfSize)), box.HalfSize);
    }

    /// <summary>
    /// Where on a box-space segment the box is nearest. The distance to a box is convex along a line,
    /// so a golden-section search finds it without case analysis.
    /// </summary>
    static float ClosestParameter(Vector3 p0, Vector3 p1, Vector3 half)
    {
        const float ratio = 0.618034f;
        if (Vector3.DistanceSquared(p0, p1) <= Epsilon) return 0f;
        float lo = 0f, hi = 1f;
        var x1 = hi - ratio * (hi - lo);
        var x2 = lo + ratio * (hi - lo);
        var f1 = PointBoxDistance(Vector3.Lerp(p0, p1, x1), half);
        var f2 = PointBoxDistance(Vector3.Lerp(p0, p1, x2), half);
        for (var i = 0; i < 40; i++)
        {
            if (f1 <= f2)
            {
                (hi, x2, f2) = (x2, x1, f1);
                x1 = hi - ratio * (hi - lo);
                f1 = PointBoxDistance(Vector3.Lerp(p0, p1, x1), half);
            }
            else
            {
                (lo, x1, f1) = (x1, x2, f2);
                x2 = lo + ratio * (hi - lo);
                f2 = PointBoxDistance(Vector3.Lerp(p0, p1, x2), half);
            }
        }
        return (lo + hi) * 0.5f;
    }

    static bool CapsuleOutOfBox(in Shape capsule, in Shape box, out Vector3 normal, out float depth)
    {
        var half = box.HalfSize;
        var p0 = box.ToBoxSpace(capsule.A);
        var p1 = box.ToBoxSpace(capsule.B);
        var nearest = Vector3.Lerp(p0, p1, ClosestParameter(p0, p1, half));
        var onBox = Vector3.Clamp(nearest, -half, half);
        var distance = Vector3.Distance(nearest, onBox);
        if (distance > Epsilon)
        {
            depth = capsule.Radius - distance;
            normal = box.BoxDirectionToWorld((nearest - onBox) / distance);
            return depth > 0f;
        }

        // The segment reaches inside: push it out through the nearest face.
        var low = Vector3.Min(p0, p1);
        var high = Vector3.Max(p0, p1);
        depth = float.PositiveInfinity;
        var local = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var up = half[axis] - low[axis] + capsule.Radius;
            var down = high[axis] + half[axis] + capsule.Radius;
            if (up < depth) (depth, local) = (up, Axis(axis, 1f));
            if (down < depth) (depth, local) = (down, Axis(axis, -1f));
        }
        normal = box.BoxDirectionToWorld(local);
        return true;
    }

    static Vector3 Axis(int axis, float sign)
    {
        var v = Vector3.Zero;
        v[axis] = sign;
        return v;
    }

    /// <summary>Separating-axis test of two oriented boxes: 3 + 3 face axes and 9 edge-pair axes.</summary>
    static bool BoxesOverlap(in Shape a, in Shape b)
    {
        Span<Vector3> axesA = [a.BoxDirectionToWorld(Vector3.UnitX), a.BoxDirectionToWorld(Vector3.UnitY), a.BoxDirectionToWorld(Vector3.UnitZ)];
        Span<Vector3> axesB = [b.BoxDirectionToWorld(Vector3.UnitX), b.BoxDirectionToWorld(Vector3.UnitY), b.BoxDirectionToWorld(Vector3.UnitZ)];
        var between = b.Center - a.Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separated(axesA[i], a, axesA, b, axesB, between)) return false;
            if (Separated(axesB[i], a, axesA, b, axesB, between)) return false;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                if (axis.LengthSquared() > Epsilon && Separated(axis, a, axesA, b, axesB, between)) return false;
            }
        return true;
    }

    static bool Separated(Vector3 axis, in Shape a, ReadOnlySpan<Vector3> axesA, in Shape b, ReadOnlySpan<Vector3> axesB, Vector3 between) =>
        MathF.Abs(Vector3.Dot(between, axis)) > Reach(axis, a.HalfSize, axesA) + Reach(axis, b.HalfSize, axesB);

    static float Reach(Vector3 axis, Vector3 half, ReadOnlySpan<Vector3> axes) =>
        half.X * MathF.Abs(Vector3.Dot(axes[0], axis)) +
        half.Y * MathF.Abs(Vector3.Dot(axes[1], axis)) +
        half.Z * MathF.Abs(Vector3.Dot(axes[2], axis));
}
