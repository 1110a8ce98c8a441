using System.Numerics;
using Hideout.Desktop.Drawing;
using Hideout.Desktop.Rendering;
using Raylib_cs;

namespace Hideout.Desktop.Tests.Harness.Bench;

/// <summary>A demo prop made ready to draw: its device data and its bounding sphere in engine space.</summary>
sealed unsafe class BenchDrawable(DemoProp prop, Mesh mesh, Material material)
{
    public DemoProp Prop { get; } = prop;

    public Mesh Mesh { get; } = mesh;

    public Material Material { get; } = material;

    /// <summary>Tells materials apart for grouping draws; there is one material per texture.</summary>
    public uint TextureId { get; } = material.Maps[(int)MaterialMapIndex.Diffuse].Texture.Id;

    public Matrix4x4 DeviceTransform { get; } = Handedness.ToDevice(prop.Transform);

    public Vector3 Centre { get; } = prop.Transform.Translation;

    public float Radius { get; } = PrimitiveBounds.Radius(PrimitiveBounds.Size(prop.Transform));
}
