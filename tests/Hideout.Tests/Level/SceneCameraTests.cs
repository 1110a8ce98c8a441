using System.Numerics;
using Hideout.Content;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>
/// Every cut scene's camera stands in the level's open space and looks into it, from the start of its move to the
/// end; every scare has a dark place of its own, its face beyond the lens.
/// </summary>
public class SceneCameraTests
{
    // The near plane and a margin around the lens, and open ground ahead of it.
    const float AroundLens = 0.5f;
    const float Ahead = 1.4f;

    [Theory]
    [MemberData(nameof(FigureTests.LevelFiles), MemberType = typeof(FigureTests))]
    public void Every_scene_camera_looks_into_the_open_from_clear_of_the_walls(string file)
    {
        var description = LevelFileParser.Load(Path.Combine(LevelContent.Folder, file));
        using var world = new LevelWorld(LevelBuilder.Build(description));
        world.Step(2);
        var level = world.Level;
        GameObject[] cutScenes = [.. new[] { level.StartCutScene }.OfType<GameObject>(), level.EndCutScene];
        Assert.Equal(description.ContainsCutScene ? 2 : 1, cutScenes.Length);

        foreach (var scene in cutScenes)
        {
            scene.SetActive(true);
            world.Step();
            var camera = scene.GetComponentInChildren<Camera>()!.transform;
            AssertClear(world, description, scene.name + " at its start", camera);
            world.StepSeconds((camera.GetComponent<MoveOnEnable>()?.seconds ?? 0f) + 0.5);
            AssertClear(world, description, scene.name + " at its end", camera);
            scene.SetActive(false);
        }
        foreach (var scene in level.DeathScenes)
        {
            scene.SetActive(true);
            world.StepSeconds(0.5);
            var camera = scene.GetComponentInChildren<Camera>()!;
            var face = scene.transform.Find("Face")!.position - camera.transform.position;
            Assert.True(camera.transform.position.Y < -40f, $"{scene.name}: within sight of the level");
            Assert.InRange(Vector3.Dot(face, camera.transform.forward), camera.nearClipPlane + 0.5f, 1f);
            scene.SetActive(false);
        }
        Assert.Empty(world.Errors);
    }

    // The turn away from a blocked look is a safety net: a shipped level films the way its file says.
    [Theory]
    [MemberData(nameof(FigureTests.LevelFiles), MemberType = typeof(FigureTests))]
    public void Every_shipped_camera_keeps_the_look_its_file_gives(string file)
    {
        var description = LevelFileParser.Load(Path.Combine(LevelContent.Folder, file));
        foreach (var marker in description.Of(CellKind.Camera))
        {
            var (_, yaw, _) = SceneCameras.AtMarker(description, marker, LevelScenes.Dolly);
            Assert.True((int)(marker.Options.Look ?? Facing.North) * 90f == yaw,
                $"{file}: the {marker.Options.Variant} camera at column {marker.Column}, row {marker.Row} turns to {yaw}°: its look is blocked");
        }
    }

    [Theory]
    // Looking straight into the wardrobe beside it, or out of the window a step away: it turns down the room.
    [InlineData("} = camera end look=north", "4...E.a}5", 270f, 3f)]
    [InlineData("} = camera end look=east", "4...E.a}5", 270f, 3f)]
    // Its own look along the room is kept; with a wall two steps ahead the move stops short of it.
    [InlineData("} = camera end look=west", "4...E.a}5", 270f, 3f)]
    [InlineData("} = camera end look=east", "4}.#E.a.5", 90f, 1.5f)]
    public void A_cut_scene_camera_turns_from_what_stands_before_it_and_stops_short_of_it(string legend, string row, float yaw, float move)
    {
        var text = LevelWorld.Fixture.Replace("} = camera end look=north", legend).Replace("4...E.a}5", row);
        using var world = new LevelWorld(LevelWorld.Build(text));
        var camera = world.Level.EndCutScene.GetComponentInChildren<Camera>(true)!.transform;
        Assert.Equal(yaw, MathX.ToEuler(camera.localRotation).Y, 0.01f);
        var dolly = camera.GetComponent<MoveOnEnable>()!.offset;
        Assert.Equal(move, (dolly with { Y = 0f }).Length(), 0.01f);
    }

    static void AssertClear(LevelWorld world, LevelDescription level, string what, Transform camera)
    {
        var at = camera.position;
        var (column, row) = ((int)MathF.Floor((at.X - LevelDescription.Origin.X) / LevelDescription.CellSize),
            level.Rows - 1 - (int)MathF.Floor((at.Z - LevelDescription.Origin.Z) / LevelDescription.CellSize));
        Assert.True(column >= 0 && row >= 0 && column < level.Columns && row < level.Rows, $"{what}: outside the plan");
        Assert.True(level.Cells[column, row].Ground != Ground.None, $"{what}: in a {level.Cells[column, row].Kind} cell");
        Assert.InRange(at.Y, 1f, level.WallHeight - 0.3f);

        Physics.SyncTransforms();
        bool Blocked(Vector3 direction, float distance) =>
            Physics.Raycast(at, direction, out var hit, distance) &&
            !hit.collider.transform.IsChildOf(world.Level.EnemiesAI.transform) && hit.collider.GetComponentInParent<FirstPersonController>() is null;
        for (int k = 0; k < 8; k++)
        {
            var around = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, 45f * k, 0f));
            Assert.False(Blocked(around, AroundLens), $"{what}: something solid within {AroundLens} m of the lens");
        }
        Assert.False(Blocked(camera.forward, Ahead), $"{what}: looking at something solid nearer than {Ahead} m");
    }
}
