/*
 * Collects the props and lamps of a level in two lists, which DemoScene.Farmhouse fills by calls
 * and then hands to its DemoScene. Architecture goes through Wall, WallPiece and Block in world
 * space, while furniture is described around its own origin on the floor and placed by a matrix
 * from At. Lit bulbs add to Lamps as well as Props, and a prop refers to its lamp by list index,
 * so lamps must not be reordered or removed once added.
 */
using System.Numerics;
using Hideout.Desktop.Rendering;
using Raylib_cs;

namespace Hideout.Desktop.Tests.Harness.Bench;

/// <summary>Puts a level together from unit primitives: walls with doorways, furniture, lamps, a figure.</summary>
sealed class DemoSceneBuilder
{
    public const float WallHeight = 3f;
    const float DoorWidth = 1.2f;
    const float DoorHeight = 2.1f;
    /// <summary>
    /// Walls are centred on their floor-plan line, so each face lies 0.1 from it; DemoScene.Room
    /// uses that 0.1 to set pictures against the wall.
    /// </summary>
    const float WallThickness = 0.2f;

    // Two metres of texture per repeat on walls and floors.
    const float ArchitectureUv = 0.5f;

    static readonly Color Wood = new(140, 100, 70, 255);
    static readonly Color DarkWood = new(85, 58, 42, 255);
    static readonly Color Linen = new(175, 165, 150, 255);
    static readonly Color Pale = new(205, 200, 190, 255);
    static readonly Vector3 LampColor = new(1f, 0.72f, 0.42f);
    static readonly (float Intensity, float Range) TableLamp = (0.9f, 7f);
    static readonly (float Intensity, float Range) CeilingLamp = (0.8f, 8f);
    /// <summary>
    /// The factor lifts the glow above 1 in red and green: (1.6, 1.248, 0.8).
    /// </summary>
    static readonly Vector3 BulbGlow = new Vector3(1f, 0.78f, 0.5f) * 1.6f;
    static readonly Vector3 EyeGlow = new(0.9f, 0.85f, 0.55f);

    public List<DemoProp> Props { get; } = [];

    public List<DemoLamp> Lamps { get; } = [];

    /// <summary>
    /// Turns first, then moves, so the piece spins about its own origin and not the world's. A yaw
    /// of 90 turns a piece facing +Z to face +X.
    /// </summary>
    public static Matrix4x4 At(float x, float z, float yawDegrees = 0f) =>
        Matrix4x4.CreateRotationY(float.DegreesToRadians(yawDegrees)) * Matrix4x4.CreateTranslation(x, 0f, z);

    /// <summary>A box of level architecture, textured by world position.</summary>
    public void Block(Vector3 centre, Vector3 size, string texture, Color tint) =>
        Props.Add(new DemoProp(PrimitiveShape.Cube, texture, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), tint, Vector3.Zero, ArchitectureUv, -1));

    /// <summary>A straight wall along X or Z between two floor-plan points, with doorways centred at the given distances from the start.</summary>
    public void Wall(Vector2 from, Vector2 to, string texture, Color tint, params float[] doors)
    {
        // With length 30 and doors at 3, 9 and so on, the first door gives a solid piece from 0 to
        // 2.4 and a lintel from 2.4 to 3.6 between heights 2.1 and 3; the next solid piece starts
        // at 3.6.
        var length = Vector2.Distance(from, to);
        var along = (to - from) / length;
        var cursor = 0f;
        // Sorting matters because the cursor only moves forward: taking a door at 9 before one at
        // 3 would lay a solid piece from 0 to 8.4 across the nearer doorway.
        foreach (var door in doors.Order())
        {
            WallPiece(from, along, cursor, door - DoorWidth / 2f, 0f, WallHeight, texture, tint);
            WallPiece(from, along, door - DoorWidth / 2f, door + DoorWidth / 2f, DoorHeight, WallHeight, texture, tint);
            cursor = door + DoorWidth / 2f;
        }
        WallPiece(from, along, cursor, length, 0f, WallHeight, texture, tint);
    }

    /// <param name="lit">A lit table lamp is one of the scene's lights; an unlit one is a dead bulb.</param>
    public void Table(Matrix4x4 at, bool lit)
    {
        Part(PrimitiveShape.Cube, "wood_floor", new(0f, 0.76f, 0f), new(1.3f, 0.06f, 0.8f), Wood, at);
        // Legs reach 0.74 and the top starts at 0.73, so they overlap slightly and leave no gap.
        foreach (var (x, z) in Corners(0.55f, 0.32f))
            Part(PrimitiveShape.Cylinder, "wood_wall", new(x, 0.37f, z), new(0.07f, 0.74f, 0.07f), Wood, at);
        Part(PrimitiveShape.Cylinder, "metal", new(0.35f, 0.95f, 0f), new(0.05f, 0.36f, 0.05f), DarkWood, at);
        Part(PrimitiveShape.Cone, "fabric", new(0.35f, 1.25f, 0f), new(0.36f, 0.3f, 0.36f), Linen, at);
        Bulb(new(0.35f, 1.1f, 0f), 0.1f, lit ? TableLamp : null, at);
    }

    /// <summary>
    /// The back stands at -Z, so the chair faces +Z before its yaw.
    /// </summary>
    public void Chair(Matrix4x4 at)
    {
        Part(PrimitiveShape.Cube, "wood_floor", new(0f, 0.45f, 0f), new(0.45f, 0.05f, 0.45f), Wood, at);
        Part(PrimitiveShape.Cube, "wood_wall", new(0f, 0.75f, -0.2f), new(0.45f, 0.55f, 0.05f), Wood, at);
        foreach (var (x, z) in Corners(0.19f, 0.19f))
            Part(PrimitiveShape.Cylinder, "wood_wall", new(x, 0.22f, z), new(0.05f, 0.44f, 0.05f), Wood, at);
    }

    /// <summary>
    /// The pillow and headboard are at the +Z end.
    /// </summary>
    public void Bed(Matrix4x4 at)
    {
        Part(PrimitiveShape.Cube, "wood_wall", new(0f, 0.22f, 0f), new(1.4f, 0.44f, 2.1f), DarkWood, at);
        Part(PrimitiveShape.Cube, "fabric", new(0f, 0.52f, 0.05f), new(1.3f, 0.18f, 1.95f), Linen, at);
        Part(PrimitiveShape.Cube, "fabric", new(0f, 0.66f, 0.8f), new(0.8f, 0.12f, 0.3f), Pale, at);
        Part(PrimitiveShape.Cube, "wood_wall", new(0f, 0.6f, 1.02f), new(1.4f, 1.2f, 0.08f), DarkWood, at);
    }

    public void Wardrobe(Matrix4x4 at)
    {
        Part(PrimitiveShape.Cube, "wood_wall", new(0f, 1.1f, 0f), new(1.2f, 2.2f, 0.6f), DarkWood, at);
        // Set just beyond the front face at z 0.3, so the handle sticks out of the door.
        Part(PrimitiveShape.Cylinder, "metal", new(0.08f, 1.1f, 0.31f), new(0.03f, 0.25f, 0.03f), Pale, at);
    }

    /// <summary>A picture on the wall behind <paramref name="at"/>'s origin, facing +Z.</summary>
    public void Picture(Matrix4x4 at, float height)
    {
        Part(PrimitiveShape.Cube, "wood_wall", new(0f, height, 0.02f), new(0.7f, 0.9f, 0.04f), DarkWood, at);
        // The frame ends at z 0.04 and the image fills 0.04 to 0.05, which keeps it in front of
        // the frame.
        Part(PrimitiveShape.Cube, "face", new(0f, height, 0.045f), new(0.56f, 0.74f, 0.01f), Linen, at);
    }

    public void HangingLamp(Matrix4x4 at, bool lit)
    {
        // The rod spans 2.4 to 3.0 and so ends at WallHeight; these heights are fixed numbers and
        // must be moved by hand if WallHeight changes.
        Part(PrimitiveShape.Cylinder, "metal", new(0f, 2.7f, 0f), new(0.015f, 0.6f, 0.015f), DarkWood, at);
        Part(PrimitiveShape.Cone, "metal", new(0f, 2.35f, 0f), new(0.4f, 0.18f, 0.4f), DarkWood, at);
        Bulb(new(0f, 2.25f, 0f), 0.12f, lit ? CeilingLamp : null, at);
    }

    /// <summary>
    /// Centred at half its size, so that a crate of any size stands on the floor.
    /// </summary>
    public void Crate(Matrix4x4 at, float size) =>
        Part(PrimitiveShape.Cube, "wood_wall", new(0f, size / 2f, 0f), new(size, size, size), Wood, at);

    /// <summary>Tall, thin and pale, facing +Z, with faintly glowing eyes.</summary>
    public void Figure(Matrix4x4 at)
    {
        Part(PrimitiveShape.Cylinder, "fabric", new(0f, 1.05f, 0f), new(0.36f, 1.5f, 0.26f), new Color(40, 38, 36, 255), at);
        Part(PrimitiveShape.Sphere, "plaster", new(0f, 2.02f, 0f), new(0.26f, 0.34f, 0.28f), Pale, at);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Part(PrimitiveShape.Cylinder, "fabric", new(side * 0.24f, 1.2f, 0.05f), new(0.08f, 1.1f, 0.08f), new Color(40, 38, 36, 255), at);
            // Lamp -1 with a glow that isn't zero gives a steady light: no flicker is tied to the
            // eyes.
            Glowing(PrimitiveShape.Sphere, new(side * 0.055f, 2.05f, 0.12f), new(0.04f, 0.025f, 0.03f), EyeGlow, -1, at);
        }
    }

    /// <summary>
    /// The order is size, then offset within the piece, then placement, so offsets turn with the
    /// piece. A UV scale of 0 marks the texture as not laid out by world size, and -1 means no
    /// lamp.
    /// </summary>
    void Part(PrimitiveShape shape, string texture, Vector3 centre, Vector3 size, Color tint, Matrix4x4 at) =>
        Props.Add(new DemoProp(shape, texture, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre) * at, tint, Vector3.Zero, 0f, -1));

    /// <summary>A bulb, and when it has a lamp, the light it gives and the glow that flickers with it.</summary>
    void Bulb(Vector3 centre, float size, (float Intensity, float Range)? lamp, Matrix4x4 at)
    {
        var index = -1;
        if (lamp is { } light)
        {
            // The light needs a world position, so the bulb's centre goes through the placement
            // matrix here. The seed comes from the count before adding, giving 3, 20, 37, 54, so
            // each lamp flickers differently but the same on every run.
            Lamps.Add(new DemoLamp(new PointLightData(Vector3.Transform(centre, at), LampColor, light.Intensity, light.Range), Lamps.Count * 17 + 3));
            index = Lamps.Count - 1;
        }
        Glowing(PrimitiveShape.Sphere, centre, new(size, size, size), index < 0 ? Vector3.Zero : BulbGlow, index, at);
    }

    void Glowing(PrimitiveShape shape, Vector3 centre, Vector3 size, Vector3 glow, int lamp, Matrix4x4 at) =>
        Props.Add(new DemoProp(shape, "plaster", Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre) * at, Color.White, glow, 0f, lamp));

    /// <summary>
    /// Start and end are distances along the wall, bottom and top are heights. The Y of the
    /// floor-plan vectors is world Z.
    /// </summary>
    void WallPiece(Vector2 from, Vector2 along, float start, float end, float bottom, float top, string texture, Color tint)
    {
        // Drops slivers and negative lengths, which arise when a door touches the end of a wall or
        // overlaps another door.
        if (end - start <= 0.01f)
            return;
        var middle = from + along * ((start + end) / 2f);
        var length = end - start;
        // Picks which side of the box gets the length. Boxes are not rotated, so walls must run
        // along an axis; the absolute value admits walls drawn towards -X.
        var size = MathF.Abs(along.X) > 0.5f
            ? new Vector3(length, top - bottom, WallThickness)
            : new Vector3(WallThickness, top - bottom, length);
        Block(new Vector3(middle.X, (bottom + top) / 2f, middle.Y), size, texture, tint);
    }

    static (float X, float Z)[] Corners(float x, float z) => [(-x, -z), (x, -z), (-x, z), (x, z)];
}
