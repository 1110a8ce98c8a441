/*
 * Builds a playable placeholder level wholly from code. Build makes the root with its
 * LevelManager, raises the room through Walls, then fills the manager's fields with the spawn
 * point, timer, waves and scenes. The countdown, waves, glass and scenes are left switched off, so
 * nothing of them runs until other code activates them. The root stays at the origin, which is why
 * each placed piece adds Room to its own offset.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>
/// A stand-in level for a slot that has no level file yet: one lamp-lit room, a one-minute countdown with its
/// five (empty) waves, an end scene and a death scene, so that the level's road runs from start to end.
/// </summary>
public static class StandInLevelTemplate
{
    /// <summary>
    /// Centre of the room at floor level; the walls, lamp, spawn point and scene cameras are all
    /// placed from it.
    /// </summary>
    static readonly Vector3 Room = new(0f, 0f, 300f);
    const float Size = 12f;
    const float WallHeight = 3f;
    const float Countdown = 60f;
    /// <summary>
    /// Descending and all within the 60 of Countdown. The length also sets how many wave and glass
    /// nodes Build makes, so an added time brings its own pair.
    /// </summary>
    static readonly int[] WaveTimes = [50, 40, 30, 20, 10];

    public static GameObject Build(int index)
    {
        var root = new GameObject($"Level {index + 1} (stand-in)");
        var at = root.transform;
        var manager = root.AddComponent<LevelManager>();
        Walls(at);
        var lamp = Shapes.Node(at, "Lamp", Room + new Vector3(0f, WallHeight - 0.3f, 0f)).AddComponent<Light>();
        lamp.color = new Color(1f, 0.7f, 0.42f);
        lamp.range = Size * 1.5f;
        // 1.5 units in from the wall at the low z end: 300 - 6 + 1.5 = 295.5.
        manager.PlayerSpawnPoint = Shapes.Node(at, "PlayerSpawnPoint", Room + new Vector3(0f, 0f, -Size / 2f + 1.5f)).transform;

        var countdown = Shapes.Node(at, "Countdown", Vector3.Zero);
        var timer = countdown.AddComponent<TimerScript>();
        timer.WaveTimes = [.. WaveTimes];
        countdown.SetActive(false);
        manager.timerScript = timer;
        manager.timeAloted = Countdown;
        manager.PrimaryObjectives = "Survive until the clock runs out.";

        manager.Waves = [.. WaveTimes.Select((_, k) => Inactive(at, $"Wave{k + 1}"))];
        manager.WavesBreakableGlass = [.. WaveTimes.Select((_, k) => Inactive(at, $"Glass{k + 1}"))];
        manager.EnemiesAI = Shapes.Node(at, "EnemiesAI", Vector3.Zero);
        // Depths 30 and 40 put both scenes above the menu camera's 10, and the death scene above
        // the end scene.
        manager.EndCutScene = Scene(at, "EndCutScene", 30f);
        manager.DeathScenes = [Scene(at, "DeathScene", 40f)];
        return root;
    }

    static void Walls(Transform at)
    {
        var floor = Shapes.Tiled("wood_floor", Size, Size);
        var wall = Shapes.Tiled("wallpaper", Size, WallHeight);
        Shapes.Box(at, "Floor", Room + new Vector3(0f, -0.1f, 0f), new(Size, 0.2f, Size), floor, solid: true);
        Shapes.Box(at, "Ceiling", Room + new Vector3(0f, WallHeight + 0.1f, 0f), new(Size, 0.2f, Size), Shapes.Plain(Color.FromHex("#2B2420")));
        // Offset from Room and size of each wall. The walls are centred on the room's edge, 6
        // units out, so with a thickness of 0.2 the inner faces stand at 5.9.
        foreach (var (offset, size) in new (Vector3, Vector3)[]
        {
            (new(0f, WallHeight / 2f, Size / 2f), new(Size, WallHeight, 0.2f)),
            (new(0f, WallHeight / 2f, -Size / 2f), new(Size, WallHeight, 0.2f)),
            (new(Size / 2f, WallHeight / 2f, 0f), new(0.2f, WallHeight, Size)),
            (new(-Size / 2f, WallHeight / 2f, 0f), new(0.2f, WallHeight, Size)),
        })
            Shapes.Box(at, "Wall", Room + offset, size, wall, solid: true);
    }

    static GameObject Inactive(Transform at, string name)
    {
        var node = Shapes.Node(at, name, Room);
        node.SetActive(false);
        return node;
    }

    // A camera above the player's, looking down the room.
    static GameObject Scene(Transform at, string name, float depth)
    {
        // High in one corner, at (5, 2.5, 305), turned towards the middle of the floor.
        var scene = Shapes.Node(at, name, Room + new Vector3(Size / 2f - 1f, WallHeight - 0.5f, Size / 2f - 1f));
        scene.transform.LookAt(Room);
        scene.AddComponent<Camera>().depth = depth;
        scene.SetActive(false);
        return scene;
    }
}
