using System.Numerics;
using Hideout.Desktop.Rendering;
using Raylib_cs;

namespace Hideout.Desktop.Tests.Harness.Bench;

/// <summary>
/// A level-sized test scene in engine (left-handed) space: a farmhouse corridor with ten
/// furnished rooms, four flickering lamps, fog, a walk down the corridor with the torch on,
/// and a figure waiting at the far end. Benches draw it to compare renderers.
/// </summary>
public sealed class DemoScene
{
    const float RoomDepth = 6f;
    const int RoomsPerSide = 5;
    const float CorridorHalfWidth = 1.5f;
    const float HouseHalfWidth = 7.5f;
    const float WalkSpeed = 1.3f;

    static readonly Color Wallpaper = new(150, 138, 115, 255);
    static readonly Color Boards = new(150, 112, 80, 255);
    static readonly Color Plaster = new(160, 155, 145, 255);

    DemoScene(IReadOnlyList<DemoProp> props, IReadOnlyList<DemoLamp> lamps)
    {
        Props = props;
        Lamps = lamps;
    }

    public IReadOnlyList<DemoProp> Props { get; }

    public IReadOnlyList<DemoLamp> Lamps { get; }

    public Vector3 FogColor { get; } = new(0.035f, 0.038f, 0.05f);

    public float FogDensity { get; } = 0.1f;

    /// <summary>Beyond this nothing shows through the fog (less than one step of 8-bit colour is left).</summary>
    public float FogDistance => FogVisibility.Distance(FogDensity);

    public Vector3 Ambient { get; } = new(0.06f, 0.06f, 0.08f);

    public static DemoScene Farmhouse()
    {
        var build = new DemoSceneBuilder();
        var length = RoomDepth * RoomsPerSide;
        var doors = Enumerable.Range(0, RoomsPerSide).Select(room => room * RoomDepth + RoomDepth / 2f).ToArray();

        build.Wall(new(-CorridorHalfWidth, 0f), new(-CorridorHalfWidth, length), "wood_wall", Boards, doors);
        build.Wall(new(CorridorHalfWidth, 0f), new(CorridorHalfWidth, length), "wood_wall", Boards, doors);
        build.Wall(new(-HouseHalfWidth, 0f), new(-HouseHalfWidth, length), "plaster", Plaster);
        build.Wall(new(HouseHalfWidth, 0f), new(HouseHalfWidth, length), "plaster", Plaster);
        build.Wall(new(-HouseHalfWidth, 0f), new(HouseHalfWidth, 0f), "brick", Plaster);
        build.Wall(new(-HouseHalfWidth, length), new(HouseHalfWidth, length), "brick", Plaster);
        build.Block(new(0f, -0.05f, length / 2f), new(CorridorHalfWidth * 2f, 0.1f, length), "wood_floor", Boards);
        build.Block(new(0f, DemoSceneBuilder.WallHeight + 0.05f, length / 2f), new(CorridorHalfWidth * 2f, 0.1f, length), "plaster", Plaster);

        for (var room = 0; room < RoomsPerSide; room++)
        {
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
                Room(build, room, side);
        }

        for (var lamp = 1; lamp < RoomsPerSide; lamp++)
            build.HangingLamp(DemoSceneBuilder.At(0f, lamp * RoomDepth), lit: lamp % 2 == 0);
        build.Crate(DemoSceneBuilder.At(-0.95f, 8.2f, 12f), 0.7f);
        build.Crate(DemoSceneBuilder.At(-1.0f, 9.0f, -8f), 0.5f);
        build.Crate(DemoSceneBuilder.At(1.0f, 20.5f, 30f), 0.6f);
        build.Figure(DemoSceneBuilder.At(0.4f, length - 8f, 180f));
        return new DemoScene(build.Props, build.Lamps);
    }

    /// <summary>Where the walk is after the given time: eye position and rotation.</summary>
    public static (Vector3 Position, Quaternion Rotation) CameraAt(float seconds)
    {
        var position = new Vector3(0.15f * MathF.Sin(seconds * 0.7f), 1.6f + 0.025f * MathF.Sin(seconds * 8f), 1f + WalkSpeed * seconds);
        var yaw = 35f * MathF.Sin(seconds * 0.63f);
        var pitch = 6f + 3f * MathF.Sin(seconds * 1.3f);
        return (position, Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), 0f));
    }

    /// <summary>The player's torch, held low and to the right, pointing where the eye looks.</summary>
    public static SpotLightData TorchFor(Vector3 eye, Quaternion rotation) => new(
        eye + Vector3.Transform(new Vector3(0.25f, -0.25f, 0.1f), rotation),
        Vector3.Transform(new Vector3(-0.03f, -0.07f, 1f), rotation),
        InnerAngle: 12f,
        OuterAngle: 32f,
        Color: new Vector3(1f, 0.94f, 0.82f),
        Intensity: 3.5f,
        Range: 20f);

    /// <summary>How strong lamp <paramref name="lamp"/> is at the given time, 0..1.</summary>
    public float LampStrength(int lamp, float seconds) => Flicker.At(seconds, Lamps[lamp].Seed);

    static void Room(DemoSceneBuilder build, int room, int side)
    {
        var near = room * RoomDepth;
        var centreX = side * (CorridorHalfWidth + HouseHalfWidth) / 2f;
        var centreZ = near + RoomDepth / 2f;
        var width = HouseHalfWidth - CorridorHalfWidth;
        var floor = (room + side) % 3 == 0 ? "tiles" : "wood_floor";

        build.Block(new(centreX, -0.05f, centreZ), new(width, 0.1f, RoomDepth), floor, Boards);
        build.Block(new(centreX, DemoSceneBuilder.WallHeight + 0.05f, centreZ), new(width, 0.1f, RoomDepth), "plaster", Plaster);
        if (room > 0)
            build.Wall(new(side * CorridorHalfWidth, near), new(side * HouseHalfWidth, near), "wallpaper", Wallpaper);

        // Furniture faces into the room from the outer wall, mirrored per side.
        var outer = side * (HouseHalfWidth - 0.1f);
        var toCorridor = side < 0 ? 90f : -90f;
        build.Bed(DemoSceneBuilder.At(outer - side * 1.1f, near + 1.6f, toCorridor));
        build.Wardrobe(DemoSceneBuilder.At(centreX, near + RoomDepth - 0.45f, 180f));
        build.Picture(DemoSceneBuilder.At(outer, near + 4.2f, toCorridor), 1.7f);
        build.Picture(DemoSceneBuilder.At(centreX - 1.2f, near + 0.1f), 1.6f);

        build.Table(DemoSceneBuilder.At(centreX + side * 0.3f, near + 4f, room * 7f), lit: (room, side) is (0, 1) or (2, -1));
        build.Chair(DemoSceneBuilder.At(centreX + side * 0.3f, near + 3.3f, room * 11f));
        build.Chair(DemoSceneBuilder.At(centreX + side * 1.1f, near + 4.6f, 200f + room * 13f));
    }
}
