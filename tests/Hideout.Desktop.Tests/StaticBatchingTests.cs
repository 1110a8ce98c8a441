/*
 * Checks how StaticBatching merges pieces that stand still into shared meshes and breaks them up
 * again. Scene plays the renderer: Add places pieces, and Frames counts up how long each has been
 * still and calls Refresh once a frame. CountingMerger stands in for the real merging, so no
 * window is needed and each mesh made can be set against the ones freed. The tests then look at
 * the batches, at each piece's Batch and at the lamps a batch reports.
 */
using System.Numerics;
using Hideout.Desktop.Drawing;
using Hideout.Desktop.Rendering;
using Raylib_cs;

namespace Hideout.Desktop.Tests;

public class StaticBatchingTests
{
    const int Slots = 4;

    sealed class CountingMerger : IMeshMerger
    {
        public int Made;
        public int Freed;

        /// <summary>
        /// Only the vertex count is filled in, summed over the members.
        /// </summary>
        public Mesh Merge(IReadOnlyList<MeshDrawable> members)
        {
            Made++;
            return new Mesh { VertexCount = members.Sum(member => member.Mesh.VertexCount) };
        }

        public void Free(Mesh mesh) => Freed++;
    }

    sealed class Scene
    {
        public readonly CountingMerger Merger = new();
        public readonly StaticBatching Batching;
        public readonly List<MeshDrawable> Live = [];
        public PointLightData[] Lamps = [];

        /// <summary>
        /// Merger is set by its initializer before this body runs, so the batching gets the same
        /// counter that the tests read.
        /// </summary>
        public Scene() => Batching = new StaticBatching(Merger);

        // A piece as a level places them: a box of one of a few looks, 1 m across, at floor height.
        public unsafe MeshDrawable Add(float x, float z, int look = 1, bool seeThrough = false, int vertices = 24)
        {
            // The look number becomes the Maps pointer, so pieces of equal look share a material
            // and others differ. It points at no real memory and must not be read through. The
            // radius is half the diagonal of a 1 m cube, 0.87 m.
            var piece = new MeshDrawable
            {
                Mesh = new Mesh { VertexCount = vertices },
                Material = new Raylib_cs.Material { Maps = (MaterialMap*)look },
                Centre = new Vector3(x, 0.5f, z),
                Radius = 0.87f,
                Tint = Raylib_cs.Color.White,
                Transparent = seeThrough,
            };
            Live.Add(piece);
            return piece;
        }

        /// <summary>Frames in which every piece is drawn as before, but for those that changed.</summary>
        public void Frames(int count, params MeshDrawable[] changed)
        {
            for (var frame = 0; frame < count; frame++)
            {
                // The counts must be up to date before Refresh, which goes by them. A changed
                // piece is at 0 for every frame of this call, while the others count on.
                foreach (var piece in Live)
                    piece.StillFrames = changed.Contains(piece) ? 0 : piece.StillFrames + 1;
                Batching.Refresh(Live, Lamps, Slots);
            }
        }

        /// <summary>
        /// Copies the members, so a result keeps its content when later frames change the batches.
        /// </summary>
        public MeshDrawable[][] Batches() => [.. Batching.Batches.Select(batch => batch.Members.ToArray())];
    }

    // A small lamp just over the floor, which reaches the piece under it and no piece 1.5 m away.
    static PointLightData Lamp(float x, float z) =>
        Handedness.ToDevice(new PointLightData(new Vector3(x, 1f, z), Vector3.One, 1f, 0.5f));

    [Fact]
    public void Pieces_that_stand_still_are_merged_per_cell_and_look_and_see_through_ones_never()
    {
        var scene = new Scene();
        var chair = scene.Add(1f, 1f);
        var table = scene.Add(3f, 2f);
        var otherLook = scene.Add(2f, 3f, look: 2);
        var nextRoom = scene.Add(12f, 1f);
        var glass = scene.Add(2f, 2f, seeThrough: true);

        // One frame short of settling nothing may be merged; the next frame brings all the batches
        // at once.
        scene.Frames(StaticBatching.SettleFrames - 1);
        Assert.Empty(scene.Batches());

        scene.Frames(1);
        var batches = scene.Batches();
        // Chair and table share cell and look. The other look and the piece at x = 12 each get a
        // batch of their own, even with a single member.
        Assert.Equal(3, batches.Length);
        Assert.Contains(batches, members => members.SequenceEqual([chair, table]));
        Assert.Contains(batches, members => members.SequenceEqual([otherLook]));
        Assert.Contains(batches, members => members.SequenceEqual([nextRoom]));
        Assert.Null(glass.Batch);
        Assert.Same(chair.Batch, table.Batch);
    }

    [Fact]
    public void A_piece_that_moves_leaves_its_batch_the_others_are_merged_again_at_once_and_it_rejoins_only_after_long_still()
    {
        var scene = new Scene();
        var door = scene.Add(1f, 1f);
        var frame = scene.Add(1.5f, 1f);
        var wall = scene.Add(2f, 1f);
        scene.Frames(StaticBatching.SettleFrames);

        // Only the door's count falls to 0. Frame and wall have long been still, so they are
        // merged again in this same frame.
        scene.Frames(1, door);

        Assert.Null(door.Batch);
        Assert.Equal([[frame, wall]], scene.Batches());
        // The old batch of three gave back its mesh once, when it broke up.
        Assert.Equal(1, scene.Merger.Freed);
        // Having moved, the door has to wait out the longer SettleFramesAfterMoving, again checked
        // one frame short and then on the frame itself.
        scene.Frames(StaticBatching.SettleFramesAfterMoving - 1);
        Assert.Null(door.Batch);
        scene.Frames(1);
        // Compared as a set, because the order of members after rejoining does not matter.
        Assert.True(Assert.Single(scene.Batches()).ToHashSet().SetEquals([frame, wall, door]));
    }

    [Fact]
    public void A_piece_that_goes_breaks_up_its_batch_and_the_rest_are_merged_again()
    {
        var scene = new Scene();
        var broken = scene.Add(1f, 1f);
        var kept = scene.Add(2f, 1f);
        scene.Frames(StaticBatching.SettleFrames);

        // The piece just vanishes from the list, with no call to the batching. Refresh has to
        // notice by itself that a member is missing.
        scene.Live.Remove(broken);
        scene.Frames(1);

        Assert.Null(broken.Batch);
        Assert.Equal([[kept]], scene.Batches());
    }

    [Fact]
    public void Pieces_whose_lamps_together_pass_the_slots_are_split_and_each_batch_has_every_lamp_of_its_members()
    {
        var scene = new Scene();
        // Six lamps, each over one piece of a row in one cell.
        scene.Lamps = [.. Enumerable.Range(0, 6).Select(i => Lamp(1.5f * i, 1f))];
        // A lamp is 1.58 m from the centre of the neighbouring piece, more than its range and the
        // piece's radius together (0.5 + 0.87 = 1.37). So each piece has exactly one lamp, and six
        // lamps need two batches of at most four.
        var row = Enumerable.Range(0, 6).Select(i => scene.Add(1.5f * i, 1f)).ToArray();

        scene.Frames(StaticBatching.SettleFrames);

        var batches = scene.Batching.Batches;
        Assert.Equal(2, batches.Count);
        // Sorted by x, the members of both batches give back the whole row: no piece is lost or
        // held twice.
        Assert.Equal(row, batches.SelectMany(batch => batch.Members).OrderBy(piece => piece.Centre.X));
        foreach (var batch in batches)
        {
            Assert.True(batch.Lamps(scene.Lamps, layout: 1, Slots, out var lamps));
            // Piece and lamp i both stand at x = 1.5 i, so dividing gives the lamp's index: 4.5 /
            // 1.5 = 3. Lamps reports indices into the scene's lamps.
            var own = batch.Members.Select(piece => (int)MathF.Round(piece.Centre.X / 1.5f)).Order();
            Assert.Equal(own, lamps.ToArray().Order());
        }
    }

    [Fact]
    public void A_batch_whose_lamps_no_longer_fit_the_slots_says_so_and_its_members_can_be_drawn_alone()
    {
        var scene = new Scene();
        scene.Lamps = [Lamp(0f, 1f), Lamp(1.5f, 1f)];
        scene.Add(0f, 1f);
        scene.Add(1.5f, 1f);
        scene.Frames(StaticBatching.SettleFrames);
        var batch = Assert.Single(scene.Batching.Batches);
        // This first call ties the answer to layout 1.
        Assert.True(batch.Lamps(scene.Lamps, layout: 1, Slots, out _));

        // Lamps brought in over the row in a wave: the old answer stands until the layout says they changed.
        PointLightData[] more = [.. scene.Lamps, Lamp(0.5f, 1f), Lamp(0.2f, 1f), Lamp(1.2f, 1f)];
        Assert.True(batch.Lamps(more, layout: 1, Slots, out _));
        // With the new layout number the lamps are looked at afresh: five now reach the batch, one
        // more than the slots. The caller gets false and an empty list.
        Assert.False(batch.Lamps(more, layout: 2, Slots, out var none));
        Assert.True(none.IsEmpty);
    }

    [Fact]
    public void A_batch_holds_no_more_vertices_than_16_bit_indices_reach()
    {
        var scene = new Scene();
        // Two pieces make 60,000 vertices and fit, while a third would make 90,000 and pass
        // 65,536, so it goes into a second batch.
        var pieces = Enumerable.Range(0, 3).Select(i => scene.Add(i, 1f, vertices: 30_000)).ToArray();

        scene.Frames(StaticBatching.SettleFrames);

        Assert.Equal(2, scene.Batching.Batches.Count);
        Assert.All(scene.Batching.Batches, batch => Assert.True(batch.Members.Sum(piece => piece.Mesh.VertexCount) <= 65_536));
    }

    [Fact]
    public void Every_merged_mesh_is_freed_when_batches_break_up_or_go()
    {
        var scene = new Scene();
        foreach (var x in new[] { 1f, 2f, 12f, 20f })
            scene.Add(x, 1f);
        scene.Frames(StaticBatching.SettleFrames);
        // Meshes are given up in three ways here: by a piece that moves, by BreakAll and at last
        // by Dispose.
        scene.Frames(1, scene.Live[0]);
        scene.Batching.BreakAll();
        scene.Frames(StaticBatching.SettleFrames);

        scene.Batching.Dispose();

        // The pieces at 1 and 2 share a batch, so the first merging makes at most three meshes.
        // More than three shows that merging happened again after the break-ups.
        Assert.True(scene.Merger.Made > 3);
        Assert.Equal(scene.Merger.Made, scene.Merger.Freed);
        Assert.All(scene.Live, piece => Assert.Null(piece.Batch));
    }
}
