using System.Numerics;
using Hideout.Desktop.Rendering;
using Raylib_cs;

namespace Hideout.Desktop.Tests.Harness.Bench;

/// <param name="Transform">Local-to-world in engine (left-handed) space.</param>
/// <param name="Emissive">Glow in sRGB; scaled by the flicker of lamp <paramref name="Lamp"/> when that is not -1.</param>
/// <param name="WorldUvScale">Texture repeats per metre mapped from world position; 0 keeps the mesh's UVs.</param>
public readonly record struct DemoProp(
    PrimitiveShape Shape,
    string Texture,
    Matrix4x4 Transform,
    Color Tint,
    Vector3 Emissive,
    float WorldUvScale,
    int Lamp);
