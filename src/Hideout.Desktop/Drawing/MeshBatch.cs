using System.Numerics;
using Hideout.Desktop.Rendering;
using Mesh = Raylib_cs.Mesh;

namespace Hideout.Desktop.Drawing;

/// <summary>Pieces of one look merged into one mesh in device space, drawn as one.</summary>
sealed class MeshBatch : DrawItem
{
    public MeshBatch(BatchKey key, List<MeshDrawable> members, Mesh mesh)
    {
        Key = key;
        Members = members;
        Mesh = mesh;
        var first = members[0];
        Material = first.Material;
        Tint = first.Tint;
        Emissive = first.Emissive;
        DeviceTransform = Matrix4x4.Identity;

        var low = new Vector3(float.PositiveInfinity);
        var high = new Vector3(float.NegativeInfinity);
        foreach (var member in members)
        {
            low = Vector3.Min(low, member.Centre - new Vector3(member.Radius));
            high = Vector3.Max(high, member.Centre + new Vector3(member.Radius));
            member.Batch = this;
        }
        Centre = (low + high) / 2f;
        foreach (var member in members)
            Radius = MathF.Max(Radius, Vector3.Distance(Centre, member.Centre) + member.Radius);
    }

    readonly LampUnion lamps = new();
    bool lampsFit;
    int lampLayout = -1;

    public BatchKey Key { get; }

    public List<MeshDrawable> Members { get; }

    /// <summary>
    /// Every lamp any member is lit by on its own, worked out again only when the lamps' layout changed
    /// (<see cref="SceneLights.Layout"/>); empty and false when together they pass the slots.
    /// </summary>
    public bool Lamps(ReadOnlySpan<PointLightData> lights, int layout, int slots, out ReadOnlySpan<int> picked)
    {
        if (layout != lampLayout)
        {
            lampLayout = layout;
            lamps.Clear();
            lampsFit = true;
            foreach (var member in Members)
                if (!(lampsFit = lamps.TryAdd(lights, member, slots)))
                    break;
        }
        picked = lampsFit ? lamps.Lamps : [];
        return lampsFit;
    }
}

/// <summary>What pieces must share to be merged: an 8 m cell, and material (told by its maps), tint and glow.</summary>
readonly record struct BatchKey(int X, int Y, int Z, nint Material, int Tint, Vector3 Emissive);
