using System.Numerics;
using Hideout.Desktop.Rendering;
using Hideout.Platform;
using DeviceMaterial = Raylib_cs.Material;
using DeviceShape = Hideout.Desktop.Rendering.PrimitiveShape;
using Mesh = Raylib_cs.Mesh;
using Shape = Hideout.Platform.PrimitiveShape;

namespace Hideout.Desktop.Drawing;

/// <summary>What the device keeps of one mesh renderer: its mesh and material looked up once, its placement each frame.</summary>
sealed class MeshDrawable : DrawItem
{
    // The quad stands upright facing -Z (towards a camera looking down +Z); the plane mesh lies facing +Y.
    static readonly Matrix4x4 QuadFromPlane = Matrix4x4.CreateRotationX(-MathF.PI / 2f);

    Platform.Material? source;
    string? texture;
    Shape shape;

    /// <summary>Frames in a row that drew it exactly as the one before; 0 after a change.</summary>
    public int StillFrames;
    /// <summary>It changed while in a batch: a piece that moves, which must stand still longer to join one again.</summary>
    public bool Moved;
    /// <summary>The batch that draws it, if one does.</summary>
    public MeshBatch? Batch;
    /// <summary>The last frame its renderer was among the live ones.</summary>
    public int SeenFrame;

    /// <summary>Follows the renderer's object and material; meshes and materials are fetched again only when they change.</summary>
    public void Update(MeshRenderer renderer, MeshLibrary meshes, MaterialLibrary materials, DeviceMaterial plain)
    {
        var material = renderer.material;
        var still = true;
        if (!ReferenceEquals(material, source) || material.texture != texture || Mesh.VertexCount == 0 || renderer.shape != shape)
        {
            source = material;
            texture = material.texture;
            shape = renderer.shape;
            Mesh = meshes.Get(DeviceShapeOf(shape));
            Material = texture is null ? plain : materials.Get(texture);
            still = false;
        }

        var world = renderer.transform.localToWorldMatrix;
        if (shape == Shape.Quad)
            world = QuadFromPlane * world;
        var size = PrimitiveBounds.Size(world);
        var transform = Handedness.ToDevice(world);
        var tint = DeviceColor.Bytes(material.color);
        var emissive = DeviceColor.Rgb(material.emission);
        var uvScale = SurfaceTiling.WorldUvScale(material.tiling, size);
        still &= transform == DeviceTransform && SameColor(tint, Tint) && emissive == Emissive && uvScale == WorldUvScale;
        StillFrames = still ? StillFrames + 1 : 0;

        DeviceTransform = transform;
        Centre = world.Translation;
        Radius = PrimitiveBounds.Radius(size);
        Tint = tint;
        Emissive = emissive;
        Transparent = material.color.a < 1f;
        WorldUvScale = uvScale;
    }

    /// <summary>Drops the material, which the next update fetches again (after the library freed some).</summary>
    public void ForgetMaterial() => source = null;

    static bool SameColor(Raylib_cs.Color one, Raylib_cs.Color other) =>
        one.R == other.R && one.G == other.G && one.B == other.B && one.A == other.A;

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
