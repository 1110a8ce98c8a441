using System.Numerics;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>The theatre's, library's, morgue's and attic's furniture stands in its cell: on the floor, under the ceiling, and solid.</summary>
public class FurnitureKindTests
{
    const float WallHeight = 3f;

    public static TheoryData<string, string> Kinds => new()
    {
        { "prop", "seats" }, { "prop", "stage" }, { "prop", "grand" }, { "prop", "bookcase" }, { "prop", "reading" },
        { "prop", "drawers" }, { "prop", "autopsy" }, { "prop", "beam" }, { "prop", "boxes" }, { "prop", "trunk" },
        { "prop", "sheeted" }, { "hide", "rack" }, { "hide", "drawer" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_piece_stands_on_the_floor_inside_its_cell_and_under_the_ceiling(string kind, string variant)
    {
        // A prop stands in the second row against the south wall; a hiding place takes the first one's place by the north wall.
        var text = LevelWorld.Fixture.Replace("legend:", $"legend:\nv = {kind} {variant}\nw = hide wardrobe");
        text = kind == "prop" ? text.Replace("4...E.a}5", "4.v.E.a}5") : text.Replace("#S.A.B.C#", "#S.v.B.C#").Replace("} = camera", "A = hide curtain\n} = camera").Replace("4...E.a}5", "4.A.E.a}5");
        using var world = new LevelWorld(LevelWorld.Build(text));
        var piece = world.Level.GetComponentsInChildren<Transform>(true).First(t => t.name == variant || t.name == $"Hide {variant}");
        var corners = piece.GetComponentsInChildren<MeshRenderer>(true).SelectMany(r => Corners(r.transform)).ToList();
        var centre = piece.position;

        Assert.InRange(corners.Min(c => c.Y), -0.01f, 0.08f);
        Assert.InRange(corners.Max(c => c.Y), 0.3f, WallHeight);
        // Hiding places may swing a door a little past their cell, as the wardrobe's do.
        var reach = kind == "prop" ? 1.01f : 1.2f;
        Assert.All(corners, c => Assert.True(MathF.Abs(c.X - centre.X) <= reach && MathF.Abs(c.Z - centre.Z) <= reach, $"{variant} reaches {c - centre}"));
        Assert.Contains(piece.GetComponentsInChildren<BoxCollider>(true), b => !b.isTrigger);
        Assert.Empty(world.Errors);
    }

    static IEnumerable<Vector3> Corners(Transform part)
    {
        foreach (var x in new[] { -0.5f, 0.5f })
            foreach (var y in new[] { -0.5f, 0.5f })
                foreach (var z in new[] { -0.5f, 0.5f })
                    yield return part.TransformPoint(new Vector3(x, y, z));
    }
}
