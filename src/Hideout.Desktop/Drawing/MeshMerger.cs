using System.Numerics;
using Hideout.Desktop.Rendering;
using Raylib_cs;

namespace Hideout.Desktop.Drawing;

/// <summary>Makes and frees the meshes of batches.</summary>
interface IMeshMerger
{
    /// <summary>One mesh in device space holding every member as it is placed now.</summary>
    Mesh Merge(IReadOnlyList<MeshDrawable> members);

    void Free(Mesh mesh);
}

/// <summary>
/// Bakes each member's placement into its vertices, and its world-mapped texture coordinates too, the way
/// the lighting shader's vertex stage would: the merged mesh is then drawn untransformed with the mesh's own
/// coordinates and looks as its members did.
/// </summary>
sealed class MeshMerger : IMeshMerger
{
    public Mesh Merge(IReadOnlyList<MeshDrawable> members)
    {
        int vertices = 0, triangles = 0;
        foreach (var member in members)
        {
            vertices += member.Mesh.VertexCount;
            triangles += member.Mesh.TriangleCount;
        }
        var mesh = new Mesh(vertices, triangles);
        var writer = new MeshWriter(ref mesh);
        foreach (var member in members)
            Append(ref writer, member);
        Raylib.UploadMesh(ref mesh, false);
        DropVertexCopies(ref mesh);
        return mesh;
    }

    public void Free(Mesh mesh) => Raylib.UnloadMesh(mesh);

    // The buffers hold them now; the indices stay, since whether there are any picks the draw call.
    static unsafe void DropVertexCopies(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
    }

    static unsafe void Append(ref MeshWriter writer, MeshDrawable member)
    {
        var source = member.Mesh;
        // The device transform is in Raylib's layout (column vectors); System.Numerics multiplies row vectors.
        var place = Matrix4x4.Transpose(member.DeviceTransform);
        // Normals go by the inverse transpose, which for row vectors is the plain inverse.
        Matrix4x4.Invert(member.DeviceTransform, out var turn);
        var positions = source.VerticesAs<Vector3>();
        var normals = source.NormalsAs<Vector3>();
        var uvs = source.TexCoordsAs<Vector2>();
        var first = writer.VertexCount;
        for (var v = 0; v < source.VertexCount; v++)
        {
            var position = Vector3.Transform(positions[v], place);
            var normal = Vector3.TransformNormal(normals[v], turn);
            var uv = member.WorldUvScale > 0f ? WorldMapped(position, normal) * member.WorldUvScale : uvs[v];
            writer.Vertex(position, normal, uv);
        }
        if (source.Indices == null)
        {
            for (var v = 0; v < source.VertexCount; v += 3)
                writer.Triangle(first + v, first + v + 1, first + v + 2);
            return;
        }
        var indices = source.IndicesAs<ushort>();
        for (var i = 0; i < source.TriangleCount * 3; i += 3)
            writer.Triangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
    }

    // The vertex stage's world mapping: the two axes across the face's main direction.
    static Vector2 WorldMapped(Vector3 position, Vector3 normal)
    {
        var a = Vector3.Abs(normal);
        if (a.Y > MathF.Max(a.X, a.Z))
            return new Vector2(position.X, position.Z);
        return a.X > a.Z ? new Vector2(position.Z, -position.Y) : new Vector2(position.X, -position.Y);
    }
}
