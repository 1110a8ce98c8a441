using System.Numerics;
using Raylib_cs;

namespace Hideout.Desktop.Rendering;

/// <summary>Fills a mesh allocated for a known number of vertices and triangles, in order.</summary>
ref struct MeshWriter
{
    readonly Span<Vector3> positions;
    readonly Span<Vector3> normals;
    readonly Span<Vector2> uvs;
    readonly Span<ushort> indices;
    int index;

    public MeshWriter(ref Mesh mesh)
    {
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        positions = mesh.VerticesAs<Vector3>();
        normals = mesh.NormalsAs<Vector3>();
        uvs = mesh.TexCoordsAs<Vector2>();
        indices = mesh.IndicesAs<ushort>();
    }

    /// <summary>How many vertices have been put so far, which is also the next vertex's index.</summary>
    public int VertexCount { get; private set; }

    public void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions[VertexCount] = position;
        normals[VertexCount] = normal;
        uvs[VertexCount] = uv;
        VertexCount++;
    }

    /// <summary>Counter-clockwise seen from the side it faces, as OpenGL culls.</summary>
    public void Triangle(int a, int b, int c)
    {
        indices[index++] = (ushort)a;
        indices[index++] = (ushort)b;
        indices[index++] = (ushort)c;
    }
}
