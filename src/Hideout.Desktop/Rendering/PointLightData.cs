using System.Numerics;

namespace Hideout.Desktop.Rendering;

/// <param name="Color">sRGB, 0..1 per channel.</param>
/// <param name="Range">Distance at which the light has faded to nothing.</param>
public readonly record struct PointLightData(Vector3 Position, Vector3 Color, float Intensity, float Range);
