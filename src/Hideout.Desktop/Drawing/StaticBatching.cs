using System.Numerics;
using Hideout.Desktop.Rendering;

namespace Hideout.Desktop.Drawing;

/// <summary>
/// Draws the pieces of a level that stay put in batches. Opaque pieces drawn the same for some frames in a row
/// are merged, per 8 m cell and per look, into as few meshes as the lamps they are lit by allow (together they
/// must fit one draw's slots): the software rasteriser pays for every draw about as much as for the pixels of a
/// small piece, and a level is mostly walls and furniture that never move. A batch a member changed in or left
/// is broken up and the others are merged again; a member that changed must stand still for seconds before it
/// joins one again, so a swinging door costs a rebuild now and then rather than every few frames.
/// </summary>
sealed class StaticBatching(IMeshMerger merger) : IDisposable
{
    public const int SettleFrames = 3;
    public const int SettleFramesAfterMoving = 150;
    const float CellSize = 8f;
    // Indices are 16-bit.
    const int MostVertices = ushort.MaxValue + 1;

    readonly List<MeshBatch> batches = [];
    readonly Dictionary<BatchKey, List<MeshDrawable>> joining = [];
    readonly List<Bin> bins = [];
    int frame;

    public IReadOnlyList<MeshBatch> Batches => batches;

    /// <summary>Call each frame with every live drawable, updated; a drawable with a batch is drawn by it.</summary>
    /// <param name="lights">The frame's lights, which new batches are packed by.</param>
    public void Refresh(List<MeshDrawable> live, ReadOnlySpan<PointLightData> lights, int slots)
    {
        frame++;
        foreach (var drawable in live)
            drawable.SeenFrame = frame;
        for (var i = batches.Count - 1; i >= 0; i--)
            if (!Holds(batches[i]))
                BreakUp(i);

        foreach (var drawable in live)
            if (drawable is { Batch: null, Transparent: false } && drawable.StillFrames >= (drawable.Moved ? SettleFramesAfterMoving : SettleFrames))
                Joining(KeyOf(drawable)).Add(drawable);
        foreach (var (key, members) in joining)
        {
            for (var i = batches.Count - 1; i >= 0; i--)
            {
                if (batches[i].Key != key)
                    continue;
                members.AddRange(batches[i].Members);
                BreakUp(i);
            }
            Merge(key, members, lights, slots);
        }
        joining.Clear();
    }

    /// <summary>Breaks every batch up, as when the materials their keys name were freed.</summary>
    public void BreakAll()
    {
        for (var i = batches.Count - 1; i >= 0; i--)
            BreakUp(i);
    }

    public void Dispose() => BreakAll();

    // Every member still live and as it was; one that changed is marked as having moved.
    bool Holds(MeshBatch batch)
    {
        var holds = true;
        foreach (var member in batch.Members)
        {
            if (member.SeenFrame != frame)
                holds = false;
            else if (member.StillFrames == 0)
            {
                member.Moved = true;
                holds = false;
            }
        }
        return holds;
    }

    void BreakUp(int index)
    {
        var batch = batches[index];
        foreach (var member in batch.Members)
            member.Batch = null;
        merger.Free(batch.Mesh);
        batches.RemoveAt(index);
    }

    // Packs the pieces of one key into as few batches as the slots and the 16-bit indices allow, first fit.
    void Merge(BatchKey key, List<MeshDrawable> members, ReadOnlySpan<PointLightData> lights, int slots)
    {
        bins.Clear();
        foreach (var member in members)
        {
            var placed = false;
            foreach (var bin in bins)
                if (placed = bin.TryAdd(member, lights, slots))
                    break;
            if (!placed)
            {
                var bin = new Bin();
                bins.Add(bin);
                bin.TryAdd(member, lights, slots);
            }
        }
        foreach (var bin in bins)
            batches.Add(new MeshBatch(key, bin.Members, merger.Merge(bin.Members)));
    }

    List<MeshDrawable> Joining(BatchKey key)
    {
        if (!joining.TryGetValue(key, out var members))
            joining[key] = members = [];
        return members;
    }

    static unsafe BatchKey KeyOf(MeshDrawable drawable)
    {
        var cell = drawable.Centre / CellSize;
        var tint = drawable.Tint;
        return new BatchKey((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y), (int)MathF.Floor(cell.Z),
            (nint)drawable.Material.Maps, tint.R | tint.G << 8 | tint.B << 16 | tint.A << 24, drawable.Emissive);
    }

    sealed class Bin
    {
        readonly LampUnion lamps = new();
        int vertices;

        public List<MeshDrawable> Members { get; } = [];

        public bool TryAdd(MeshDrawable member, ReadOnlySpan<PointLightData> lights, int slots)
        {
            if (vertices + member.Mesh.VertexCount > MostVertices || !lamps.TryAdd(lights, member, slots))
                return false;
            vertices += member.Mesh.VertexCount;
            Members.Add(member);
            return true;
        }
    }
}
