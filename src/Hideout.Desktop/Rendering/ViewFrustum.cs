using System.Numerics;

namespace Hideout.Desktop.Rendering;

/// <summary>
/// A perspective camera's view volume, for skipping objects that cannot show. The far end is
/// where the fog swallows everything. Works in any one handedness, as long as it is one.
/// </summary>
public readonly struct ViewFrustum
{
    readonly Vector3 eye;
    readonly Vector3 forward;
    readonly float far;
    readonly Vector3 oneSide, otherSide, top, bottom;

    /// <param name="verticalFieldOfView">Degrees, top to bottom.</param>
    /// <param name="aspect">Width over height.</param>
    public ViewFrustum(Vector3 eye, Vector3 forward, Vector3 up, float verticalFieldOfView, float aspect, float far)
    {
        this.eye = eye;
        this.forward = Vector3.Normalize(forward);
        this.far = far;
        var sideways = Vector3.Normalize(Vector3.Cross(up, this.forward));
        var trueUp = Vector3.Cross(this.forward, sideways);
        var vertical = float.DegreesToRadians(verticalFieldOfView * 0.5f);
        var horizontal = MathF.Atan(MathF.Tan(vertical) * aspect);

        // Inward normals of the four side planes, all through the eye.
        oneSide = sideways * MathF.Cos(horizontal) + this.forward * MathF.Sin(horizontal);
        otherSide = -sideways * MathF.Cos(horizontal) + this.forward * MathF.Sin(horizontal);
        bottom = trueUp * MathF.Cos(vertical) + this.forward * MathF.Sin(vertical);
        top = -trueUp * MathF.Cos(vertical) + this.forward * MathF.Sin(vertical);
    }

    /// <summary>Whether any part of the sphere may be inside (false only when it is surely outside).</summary>
    public bool Touches(Vector3 centre, float radius)
    {
        var offset = centre - eye;
        var depth = Vector3.Dot(offset, forward);
        return depth > -radius
            && depth - radius < far
            && Vector3.Dot(offset, oneSide) > -radius
            && Vector3.Dot(offset, otherSide) > -radius
            && Vector3.Dot(offset, top) > -radius
            && Vector3.Dot(offset, bottom) > -radius;
    }
}
