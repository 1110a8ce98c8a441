using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>
/// The main scene's backdrop for the menu camera: an old house to the south with a graveyard before it (the first
/// view, right of the menu's buttons), a church tower to the north, dead trees around, all in fog under a moon.
/// The camera flies the rectangle x 0..17, z -10..6.8 at a height of 9 and looks level; +x is on the left of the
/// first view, which looks south.
/// </summary>
public static class MenuBackdropBuilder
{
    /// <summary>The colour of the night fog, which the menu camera also clears to.</summary>
    public static readonly Color Night = Color.FromHex("#141820");
    static readonly Color Bark = Color.FromHex("#2B2420");
    static readonly Color OldWood = Color.FromHex("#4A3C30");
    static readonly Color RoofSlate = Color.FromHex("#262629");
    static readonly Color Grave = Color.FromHex("#7C7A74");
    static readonly Color Iron = Color.FromHex("#1C1C1E");
    static readonly Color LampGlow = new(1f, 0.62f, 0.3f);
    static readonly Color DarkPane = Color.FromHex("#10141C");
    // Near enough to shine through the fog, high over the house in the first view.
    static readonly Vector3 MoonAt = new(-12, 24, -56);
    // The moon faces the first leg of the camera's route, where the main menu is first seen.
    static readonly Vector3 ViewCentre = new(0, 9, -4);
    static readonly Color MoonFace = new(1.35f, 1.32f, 1.18f);
    static readonly Color MoonSea = new(1.12f, 1.1f, 1f);
    static readonly (float x, float y, float size)[] Seas = [(-0.7f, 0.6f, 1.6f), (0.8f, 0.2f, 1.1f), (0.1f, -0.9f, 1.3f)];

    /// <summary>The backdrop's name in the main scene, by which the in-level screen finds it.</summary>
    public const string Name = "MenuBackdrop";

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        var backdrop = root.AddComponent<MenuBackdrop>();
        backdrop.FogColor = Night;
        backdrop.FogDensity = 0.016f;
        backdrop.AmbientLight = Color.FromHex("#1E2230");
        Part(root, "Ground", PrimitiveShape.Plane, new(8, 0, -2), new(220, 1, 220), new Material("grass", Color.FromHex("#3A4434")) { tiling = new(44, 44) });
        Moon(root);
        House(root, new(-9, 0, -42));
        Graveyard(root, new(1, 0, -21));
        ChurchTower(root, new(4, 0, 32));
        foreach (var (x, z, height, lean) in Trees) DeadTree(root, new(x, 0, z), height, lean);
        return root;
    }

    static readonly (float x, float z, float height, float lean)[] Trees =
    [
        (-16, -20, 9, 8), (-19, -6, 11, -6), (-15, 6, 8, 4), (-21, 18, 10, -10),
        (-6, 24, 9, 6), (14, 26, 12, -4), (26, 22, 8, 10), (48, 12, 10, -8),
        (46, -22, 9, 6), (10, -34, 8, -6), (20, -30, 11, 4),
    ];

    static void Moon(GameObject root)
    {
        var moon = Group(root, "Moon", MoonAt);
        moon.transform.rotation = MathX.LookRotation(Vector3.Normalize(ViewCentre - MoonAt), Vector3.UnitY);
        Disc(moon, "Face", Vector3.Zero, 6f, Shapes.Glowing(MoonFace));
        foreach (var (x, y, size) in Seas) Disc(moon, "Sea", new(x, y, 0.1f), size, Shapes.Glowing(MoonSea));
        var light = Group(root, "Moonlight", MoonAt);
        light.transform.rotation = MathX.LookRotation(-Vector3.Normalize(MoonAt), Vector3.UnitY);
        var l = light.AddComponent<Light>();
        l.type = LightType.Directional;
        l.color = new(0.55f, 0.62f, 0.82f);
        l.intensity = 0.45f;
    }

    // A flat disc facing along its group's forward: two round slabs a half-step turned, so no edge of either shows.
    static void Disc(GameObject parent, string name, Vector3 at, float diameter, Material material)
    {
        var disc = Group(parent, name, at);
        disc.transform.localRotation = MathX.Euler(90, 0, 0);
        foreach (float turn in new[] { 0f, 15f })
            Part(disc, name, PrimitiveShape.Cylinder, Vector3.Zero, new(diameter, 0.05f, diameter), material, new(0, turn, 0));
    }

    // A two-storey farmhouse facing north, one window lit upstairs.
    static void House(GameObject root, Vector3 at)
    {
        var house = Group(root, "House", at);
        var walls = new Material("wood_wall", OldWood) { tiling = new(4, 3) };
        Part(house, "Walls", PrimitiveShape.Cube, new(0, 4.5f, 0), new(14, 9, 9), walls);
        var slate = new Material("stone", RoofSlate) { tiling = new(6, 3) };
        Part(house, "RoofFront", PrimitiveShape.Cube, new(0, 11.1f, 2.5f), new(15, 0.4f, 6.6f), slate, new(40, 0, 0));
        Part(house, "RoofBack", PrimitiveShape.Cube, new(0, 11.1f, -2.5f), new(15, 0.4f, 6.6f), slate, new(-40, 0, 0));
        Part(house, "Chimney", PrimitiveShape.Cube, new(4, 12.5f, -1), new(1.2f, 4, 1.2f), new Material("brick", Color.FromHex("#5A3A30")));
        Part(house, "PorchRoof", PrimitiveShape.Cube, new(0, 3.4f, 5.6f), new(5, 0.3f, 2.6f), slate);
        foreach (float x in new[] { -2f, 2f })
            Part(house, "PorchPost", PrimitiveShape.Cylinder, new(x, 1.7f, 6.6f), new(0.25f, 3.4f, 0.25f), walls);
        Part(house, "Door", PrimitiveShape.Cube, new(0, 1.4f, 4.55f), new(1.6f, 2.8f, 0.1f), new Material("wood_floor", Color.FromHex("#2A1E16")));
        var dark = Shapes.Plain(DarkPane);
        foreach (var (x, y) in new[] { (-4f, 2.2f), (4f, 2.2f), (-4f, 6.5f), (0f, 6.5f) })
            Part(house, "Window", PrimitiveShape.Cube, new(x, y, 4.55f), new(1.6f, 2, 0.1f), dark);
        LitWindow(house, new(4, 6.5f, 4.55f), walls);
        Lamp(house, new(4, 6.5f, 5.5f), LampGlow, 1.6f, 9);
    }

    // A lamp-lit pane behind a frame, a cross of glazing bars and drawn curtains, on a sill.
    static void LitWindow(GameObject house, Vector3 at, Material frame)
    {
        var window = Group(house, "LitWindow", at);
        Part(window, "Pane", PrimitiveShape.Cube, Vector3.Zero, new(1.6f, 2, 0.1f), Shapes.Glowing(LampGlow * 0.8f));
        var curtain = Shapes.Plain(Color.FromHex("#3A1410"));
        foreach (float x in new[] { -0.62f, 0.62f })
            Part(window, "Curtain", PrimitiveShape.Cube, new(x, 0, 0.04f), new(0.36f, 2, 0.04f), curtain);
        Part(window, "BarUp", PrimitiveShape.Cube, new(0, 0, 0.1f), new(0.08f, 2, 0.06f), frame);
        Part(window, "BarAcross", PrimitiveShape.Cube, new(0, 0.2f, 0.1f), new(1.6f, 0.08f, 0.06f), frame);
        foreach (float x in new[] { -0.85f, 0.85f })
            Part(window, "Jamb", PrimitiveShape.Cube, new(x, 0, 0.1f), new(0.14f, 2.2f, 0.12f), frame);
        Part(window, "Head", PrimitiveShape.Cube, new(0, 1.07f, 0.1f), new(1.84f, 0.14f, 0.12f), frame);
        Part(window, "Sill", PrimitiveShape.Cube, new(0, -1.1f, 0.18f), new(2f, 0.12f, 0.3f), frame);
    }

    // Rows of stones and crosses inside an iron fence, a mausoleum at the back, a lantern at the gate.
    static void Graveyard(GameObject root, Vector3 at)
    {
        var yard = Group(root, "Graveyard", at);
        var stone = new Material("stone", Grave);
        int n = 0;
        // Five columns of six places give 30 spots. Stones are thin in x and wide in z, so they
        // face west, towards the camera.
        for (float x = -6; x <= 6; x += 3)
            for (float z = -10; z <= 10; z += 4, n++)
            {
                // Skips four spots, at x 3 and 6 with z -2 and 2, which the mausoleum covers. The
                // loop still advances n, so the skip does not change the shape or tilt of later
                // stones.
                if (x >= 3 && MathF.Abs(z) <= 2) continue; // room for the mausoleum
                // Scatters the tilts without a random source, so the yard looks the same on each
                // build. The remainder runs from 0 to 10, giving -8 to 8 degrees: n 0 gives -8, n
                // 1 gives -1.6 and n 2 gives 4.8.
                float tilt = (n * 37 % 11 - 5) * 1.6f;
                if (n % 4 == 1) Cross(yard, new(x, 0, z), stone, tilt);
                else Part(yard, "Headstone", PrimitiveShape.Cube, new(x, 1.1f, z), new(0.35f, 2.2f, 1.4f), stone, new(tilt, 0, tilt * 0.5f));
            }
        var mausoleum = new Material("stone", Color.FromHex("#5E5C58")) { tiling = new(2, 2) };
        Part(yard, "Mausoleum", PrimitiveShape.Cube, new(5, 2.2f, 0), new(5, 4.4f, 5), mausoleum);
        Part(yard, "MausoleumRoof", PrimitiveShape.Cone, new(5, 5.6f, 0), new(6.2f, 2.4f, 6.2f), mausoleum);
        foreach (float z in new[] { -1.8f, 1.8f })
            Part(yard, "Column", PrimitiveShape.Cylinder, new(2.1f, 2.2f, z), new(0.5f, 4.4f, 0.5f), mausoleum);
        Fence(yard, -9);
    }

    static void Cross(GameObject parent, Vector3 at, Material stone, float tilt)
    {
        var cross = Group(parent, "Cross", at);
        // Tilting the group, whose origin is at ground level, leans upright and arm together about
        // the foot.
        cross.transform.localRotation = MathX.Euler(0, 0, tilt);
        Part(cross, "Upright", PrimitiveShape.Cube, new(0, 1.3f, 0), new(0.3f, 2.6f, 0.3f), stone);
        Part(cross, "Arm", PrimitiveShape.Cube, new(0, 1.8f, 0), new(0.3f, 0.3f, 1.4f), stone);
    }

    // The fence runs north to south on the yard's west side, with a gate in the middle.
    static void Fence(GameObject yard, float x)
    {
        var iron = new Material("metal", Iron);
        const float Gate = 2f;
        for (float z = -12; z <= 12; z += 2)
        {
            if (MathF.Abs(z) < Gate) continue;
            Part(yard, "Railing", PrimitiveShape.Cylinder, new(x, 1, z), new(0.1f, 2, 0.1f), iron);
        }
        foreach (float sign in new[] { -1f, 1f })
        {
            float mid = sign * (Gate + 12) / 2;
            Part(yard, "Rail", PrimitiveShape.Cube, new(x, 1.7f, mid), new(0.08f, 0.08f, 12 - Gate), iron);
            Part(yard, "GatePillar", PrimitiveShape.Cube, new(x, 1.4f, sign * Gate), new(0.7f, 2.8f, 0.7f), new Material("brick", Color.FromHex("#4A3A34")));
        }
        var lantern = new Color(1f, 0.75f, 0.4f);
        Lantern(yard, new(x, 2.8f, Gate), lantern, iron);
        Lamp(yard, new(x - 0.6f, 3.1f, Gate), lantern, 1.4f, 10);
        // Grave candles light the stones' faces that the moon behind them leaves dark.
        foreach (var (cx, cz) in new[] { (-1.5f, -6f), (1.5f, 4f) })
        {
            Part(yard, "Candle", PrimitiveShape.Cylinder, new(cx, 0.2f, cz), new(0.12f, 0.4f, 0.12f), Shapes.Glowing(lantern * 0.9f));
            Lamp(yard, new(cx - 0.4f, 0.8f, cz), lantern, 1.1f, 7);
        }
    }

    // A lantern on the gate pillar: an iron base and cap around a glowing glass with its four corner bars.
    static void Lantern(GameObject yard, Vector3 at, Color light, Material iron)
    {
        var lantern = Group(yard, "Lantern", at);
        Part(lantern, "Base", PrimitiveShape.Cube, Vector3.Zero, new(0.34f, 0.06f, 0.34f), iron);
        Part(lantern, "Glass", PrimitiveShape.Cube, new(0, 0.25f, 0), new(0.26f, 0.42f, 0.26f), Shapes.Glowing(light));
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Part(lantern, "Bar", PrimitiveShape.Cube, new(x * 0.14f, 0.25f, z * 0.14f), new(0.04f, 0.46f, 0.04f), iron);
        Part(lantern, "Cap", PrimitiveShape.Cone, new(0, 0.56f, 0), new(0.42f, 0.22f, 0.42f), iron);
        Part(lantern, "Ring", PrimitiveShape.Cylinder, new(0, 0.72f, 0), new(0.08f, 0.1f, 0.08f), iron);
    }

    static void ChurchTower(GameObject root, Vector3 at)
    {
        var church = Group(root, "ChurchTower", at);
        var stone = new Material("stone", Color.FromHex("#4C4B48")) { tiling = new(2, 6) };
        Part(church, "Tower", PrimitiveShape.Cube, new(0, 8, 0), new(5, 16, 5), stone);
        // The tower ends at y 16; a spire 8 high centred at 20 starts exactly there.
        Part(church, "Spire", PrimitiveShape.Cone, new(0, 20, 0), new(5.6f, 8, 5.6f), new Material("stone", RoofSlate));
        Part(church, "Nave", PrimitiveShape.Cube, new(7, 4, 1), new(10, 8, 7), stone);
        // Placed on the south face, at z -2.5, because the camera looks at the tower from the
        // south.
        Part(church, "Belfry", PrimitiveShape.Cube, new(0, 13, -2.55f), new(1.6f, 2.4f, 0.1f), Shapes.Plain(DarkPane));
    }

    // A bare trunk with three crooked branches.
    static void DeadTree(GameObject root, Vector3 at, float height, float lean)
    {
        var tree = Group(root, "DeadTree", at);
        // The lean also sets the turn about the vertical, so trees with different leans point
        // their branches in different directions: a lean of 8 turns the tree by 136 degrees.
        tree.transform.localRotation = MathX.Euler(0, lean * 17, lean);
        var bark = new Material("wood_wall", Bark);
        Part(tree, "Trunk", PrimitiveShape.Cylinder, new(0, height / 2, 0), new(0.7f, height, 0.7f), bark);
        // Branch heights and lengths scale with the trunk. On a tree 10 high this one is centred
        // at y 7 and is 4 long; its tilt brings the lower end back to the trunk and points the
        // upper end away.
        Part(tree, "Branch", PrimitiveShape.Cylinder, new(-0.9f, height * 0.7f, 0), new(0.25f, height * 0.4f, 0.25f), bark, new(0, 0, 40));
        Part(tree, "Branch", PrimitiveShape.Cylinder, new(0.8f, height * 0.82f, 0.3f), new(0.2f, height * 0.35f, 0.2f), bark, new(15, 0, -45));
        Part(tree, "Branch", PrimitiveShape.Cylinder, new(0, height * 0.9f, -0.7f), new(0.18f, height * 0.3f, 0.18f), bark, new(-50, 0, 0));
    }

    static void Lamp(GameObject parent, Vector3 at, Color color, float intensity, float range)
    {
        // The light's type is left at the component's default, unlike the moon's, and range limits
        // how far it reaches.
        var l = Group(parent, "Lamp", at).AddComponent<Light>();
        l.color = color;
        l.intensity = intensity;
        l.range = range;
    }

    static GameObject Group(GameObject parent, string name, Vector3 at) => Shapes.Node(parent.transform, name, at);

    static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Material material, Vector3 euler = default)
    {
        var part = Shapes.Part(parent.transform, name, shape, at, size, material);
        // Runs for unrotated parts too: an omitted euler is zero and leaves the part aligned with
        // its group.
        part.transform.localRotation = MathX.Euler(euler);
        return part;
    }
}
