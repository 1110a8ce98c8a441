using System.Numerics;
using DeviceMaterial = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

namespace Hideout.Desktop.Drawing;

/// <summary>What one draw of the 3D view takes: a mesh, its look and its placement.</summary>
abstract class DrawItem
{
    public Mesh Mesh;
    public DeviceMaterial Material;
    /// <summary>In Raylib's layout, as <see cref="Rendering.LightingShader"/> takes it.</summary>
    public Matrix4x4 DeviceTransform;
    /// <summary>The bounding sphere, in engine space.</summary>
    public Vector3 Centre;
    public float Radius;
    public Raylib_cs.Color Tint;
    public Vector3 Emissive;
    public float WorldUvScale;
    public bool Transparent;
}
