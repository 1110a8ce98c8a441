using System.Numerics;
using Hideout.Desktop.Rendering;
using Hideout.Platform;
using DeviceMaterial = Raylib_cs.Material;
using DeviceShape = Hideout.Desktop.Rendering.PrimitiveShape;
using Mesh = Raylib_cs.Mesh;
using Shape = Hideout.Platform.PrimitiveShape;

namespace Hideout.Desktop.Drawing;

/// <summary>
/// What the device keeps of one mesh renderer: its mesh and material looked up once, its placement
/// each frame. A long box mapped by world position is drawn in <see cref="BoxPieces"/>.
/// </summary>
sealed class MeshDrawable
{
    // The quad stands upright facing -Z (towards a camera looking down +Z); the plane mesh lies facing +Y.
    static readonly Matrix4x4 QuadFromPlane = Matrix4x4.CreateRotationX(-MathF.PI / 2f);

    Platform.Material? source;
    string? texture;
    Shape shape;
    (Matrix4x4 World, bool Cut) placed;
    MeshPiece[] pieces = new MeshPiece[1];
    int pieceCount;

    public Mesh Mesh;
    public DeviceMaterial Material;
    public uint TextureId;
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
            unsafe
            {
                TextureId = Material.Maps[(int)Raylib_cs.MaterialMapIndex.Diffuse].Texture.Id;
            }
        }

        var world = renderer.transform.localToWorldMatrix;
        if (shape == Shape.Quad)
            world = QuadFromPlane * world;
        var size = PrimitiveBounds.Size(world);
        WorldUvScale = SurfaceTiling.WorldUvScale(material.tiling, size);
        Tint = DeviceColor.Bytes(material.color);
        Emissive = DeviceColor.Rgb(material.emission);
        Transparent = material.color.a < 1f;

        // The seams of a see-through box would show. Most of a level stands still: its pieces are cut once.
        var cut = shape == Shape.Cube && WorldUvScale > 0f && !Transparent;
        if ((world, cut) != placed || pieceCount == 0)
        {
            placed = (world, cut);
            pieceCount = BoxPieces.Cut(world, size, cut, ref pieces);
        }
    }

    /// <summary>The pieces to draw, one unless a long box was cut.</summary>
    public ReadOnlySpan<MeshPiece> Pieces => pieces.AsSpan(0, pieceCount);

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
