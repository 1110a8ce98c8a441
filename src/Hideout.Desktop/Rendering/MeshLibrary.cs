using Raylib_cs;

namespace Hideout.Desktop.Rendering;

/// <summary>
/// Unit primitives, each generated and uploaded once: 1 m across, centred on the origin
/// (the plane lies in XZ facing +Y), so a transform's scale is the object's size.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    // Enough for props a metre or less across; the fog and the dark hide the facets.
    const int Slices = 12;

    readonly Dictionary<PrimitiveShape, Mesh> meshes = [];

    public Mesh Get(PrimitiveShape shape)
    {
        if (!meshes.TryGetValue(shape, out var mesh))
        {
            mesh = Generate(shape);
            meshes[shape] = mesh;
        }
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values)
            Raylib.UnloadMesh(mesh);
        meshes.Clear();
    }

    static Mesh Generate(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => Raylib.GenMeshCube(1f, 1f, 1f),
        PrimitiveShape.Plane => Raylib.GenMeshPlane(1f, 1f, 1, 1),
        PrimitiveShape.Sphere => Raylib.GenMeshSphere(0.5f, Slices / 2, Slices),
        PrimitiveShape.Cylinder => LatheMesh.Build(0.5f, 0.5f, Slices),
        PrimitiveShape.Cone => LatheMesh.Build(0.5f, 0f, Slices),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };
}
