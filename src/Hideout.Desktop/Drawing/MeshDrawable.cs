using System.Numerics;
using Hideout.Desktop.Rendering;
using Hideout.Platform;
using DeviceMaterial = Raylib_cs.Material;
using DeviceShape = Hideout.Desktop.Rendering.PrimitiveShape;
using Mesh = Raylib_cs.Mesh;
using Shape = Hideout.Platform.PrimitiveShape;

namespace Hideout.Desktop.Drawing;

/// <summary>What the device keeps of one mesh renderer: its mesh and material looked up once, its placement each frame.</summary>
sealed class MeshDrawable
{
    // The quad stands upright facing -Z (towards a camera looking down +Z); the plane mesh lies facing +Y.
    static readonly Matrix4x4 QuadFromPlane = Matrix4x4.CreateRotationX(-MathF.PI / 2f);

    Platform.Material? source;
    string? texture;
    Shape shape;

    public Mesh Mesh;
    public DeviceMaterial Material;
    public Matrix4x4 DeviceTransform;
    public Vector3 Centre;
    public float Radius;
    public Raylib_cs.Color Tint;
    public Vector3 Emissive;
    public float WorldUvScale;
    public bool Transparent;

    /// <summary>Follows the renderer's object and material; meshes and materials are fetched again only when they change.</summary>
    public void Update(MeshRenderer renderer, MeshLibrary meshes, MaterialLibrary materials, DeviceMaterial plain)
    {
        var material = renderer.material;
        if (!ReferenceEquals(material, source) || material.texture != texture || Mesh.VertexCount == 0 || renderer.shape != shape)
        {
            source = material;
            texture = material.texture;
            shape = renderer.shape;
            Mesh = meshes.Get(DeviceShapeOf(shape));
            Material = texture is null ? plain : materials.Get(texture);
        }

        var world = renderer.transform.localToWorldMatrix;
        if (shape == Shape.Quad)
            world = QuadFromPlane * world;
        DeviceTransform = Handedness.ToDevice(world);
        Centre = world.Translation;
        var size = PrimitiveBounds.Size(world);
        Radius = PrimitiveBounds.Radius(size);

        Tint = DeviceColor.Bytes(material.color);
        Emissive = DeviceColor.Rgb(material.emission);
        Transparent = material.color.a < 1f;
        WorldUvScale = SurfaceTiling.WorldUvScale(material.tiling, size);
    }

    /// <summary>Drops the material, which the next update fetches again (after the library freed some).</summary>
    public void ForgetMaterial() => source = null;

    static DeviceShape DeviceShapeOf(Shape shape) => shape switch
    {
        Shape.Cube => DeviceShape.Cube,
        Shape.Plane or Shape.Quad => DeviceShape.Plane,
        Shape.Cylinder => DeviceShape.Cylinder,
        Shape.Sphere => DeviceShape.Sphere,
        Shape.Cone => DeviceShape.Cone,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };
}
