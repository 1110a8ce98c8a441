using System.Numerics;

namespace Hideout.Desktop.Rendering;

/// <param name="Direction">Need not be normalised.</param>
/// <param name="InnerAngle">Full cone angle in degrees inside which the light is at full strength.</param>
/// <param name="OuterAngle">Full cone angle in degrees outside which there is no light.</param>
/// <param name="Color">sRGB, 0..1 per channel.</param>
public readonly record struct SpotLightData(
    Vector3 Position,
    Vector3 Direction,
    float InnerAngle,
    float OuterAngle,
    Vector3 Color,
    float Intensity,
    float Range);
