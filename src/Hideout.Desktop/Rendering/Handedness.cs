using System.Numerics;

namespace Hideout.Desktop.Rendering;

/// <summary>
/// The engine is left-handed (+Z forward), Raylib/OpenGL right-handed. Mirroring Z at the
/// device boundary keeps every engine number as it is; this is the only place that knows.
/// </summary>
public static class Handedness
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToDevice(Vector3 engineVector) => new(engineVector.X, engineVector.Y, -engineVector.Z);

    public static PointLightData ToDevice(PointLightData light) => light with { Position = ToDevice(light.Position) };

    public static SpotLightData ToDevice(SpotLightData light) =>
        light with { Position = ToDevice(light.Position), Direction = ToDevice(light.Direction) };

    /// <summary>
    /// Turns an engine local-to-world matrix (System.Numerics row-vector form) into Raylib's
    /// layout, as DrawMesh and <see cref="LightingShader.Draw"/> take it. Mirroring on both sides (S·M·S) keeps the determinant's sign, so triangle
    /// winding and back-face culling stay as they are; meshes count as authored in device space,
    /// which for the symmetric unit primitives is the same shape.
    /// </summary>
    public static Matrix4x4 ToDevice(Matrix4x4 engineLocalToWorld) =>
        Matrix4x4.Transpose(Mirror * engineLocalToWorld * Mirror);
}
