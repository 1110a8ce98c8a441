using System.Numerics;
using Raylib_cs;

namespace Hideout.Desktop.Rendering;

/// <summary>
/// Cylinders and cones with one band of side faces. Raylib's own cut the side into eight stacks,
/// which a software rasteriser pays for many times over on a level full of table legs.
/// </summary>
static class LatheMesh
{
    /// <summary>A closed solid from y = -0.5 (radius <paramref name="bottom"/>) to y = 0.5 (radius <paramref name="top"/>; 0 makes a cone).</summary>
    public static Mesh Build(float bottom, float top, int slices)
    {
        // Each ring repeats its first vertex to close the texture seam; a cap adds its centre.
        var ring = slices + 1;
        var caps = top > 0f ? 2 : 1;
        var mesh = new Mesh(2 * ring + caps * (ring + 1), slices * (2 + caps));
        var writer = new MeshWriter(ref mesh);

        for (var s = 0; s < ring; s++)
        {
            var (sin, cos) = Around(s, slices);
            var normal = Vector3.Normalize(new Vector3(cos, bottom - top, sin));
            writer.Vertex(new(bottom * cos, -0.5f, bottom * sin), normal, new((float)s / slices, 1f));
            writer.Vertex(new(top * cos, 0.5f, top * sin), normal, new((float)s / slices, 0f));
        }
        for (var s = 0; s < slices; s++)
        {
            writer.Triangle(2 * s, 2 * s + 1, 2 * s + 2);
            writer.Triangle(2 * s + 1, 2 * s + 3, 2 * s + 2);
        }

        Cap(ref writer, bottom, -0.5f, slices);
        if (caps == 2)
            Cap(ref writer, top, 0.5f, slices);

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    // A fan around a centre vertex, facing down at the bottom and up at the top.
    static void Cap(ref MeshWriter writer, float radius, float y, int slices)
    {
        var normal = new Vector3(0f, MathF.Sign(y), 0f);
        var first = writer.VertexCount;
        for (var s = 0; s <= slices; s++)
        {
            var (sin, cos) = Around(s, slices);
            writer.Vertex(new(radius * cos, y, radius * sin), normal, new(0.5f + 0.5f * cos, 0.5f + 0.5f * sin));
        }
        var centre = writer.VertexCount;
        writer.Vertex(new(0f, y, 0f), normal, new(0.5f, 0.5f));
        for (var s = 0; s < slices; s++)
        {
            if (y > 0f)
                writer.Triangle(centre, first + s + 1, first + s);
            else
                writer.Triangle(centre, first + s, first + s + 1);
        }
    }

    static (float Sin, float Cos) Around(int step, int slices) => MathF.SinCos(2f * MathF.PI * step / slices);
}
