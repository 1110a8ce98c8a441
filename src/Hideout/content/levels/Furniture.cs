using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>Props, hiding-place furniture and the piano, each a few boxes; a prop blocks with one collider.</summary>
static class Furniture
{
    static Material Wood => new("wood_wall", new Color(0.55f, 0.4f, 0.3f));
    static Material DarkWood => new("wood_wall", new Color(0.32f, 0.22f, 0.16f));
    static Material Metal => new("metal", Color.white);
    static Material Cloth(Color tint) => new("fabric", tint);

    /// <summary>A prop standing in its cell with its back to the wall beside it.</summary>
    public static void Prop(Transform parent, string variant, Vector3 centre, float yaw)
    {
        var prop = Shapes.Node(parent, variant, centre, yaw).transform;
        switch (variant)
        {
            case "table":
                Shapes.Box(prop, "Top", new(0f, 0.76f, 0f), new(1.6f, 0.08f, 1f), Wood);
                Legs(prop, 0.72f, 0.7f, 0.4f, DarkWood);
                Blocker(prop, new(1.6f, 0.8f, 1f));
                break;
            case "chair":
                Shapes.Box(prop, "Seat", new(0f, 0.45f, 0f), new(0.5f, 0.06f, 0.5f), Wood);
                Shapes.Box(prop, "Back", new(0f, 0.75f, -0.22f), new(0.5f, 0.6f, 0.06f), DarkWood);
                Legs(prop, 0.42f, 0.22f, 0.22f, DarkWood);
                Blocker(prop, new(0.5f, 0.9f, 0.5f));
                break;
            case "shelf":
                Shapes.Box(prop, "Case", new(0f, 1f, -0.6f), new(1.6f, 2f, 0.5f), DarkWood);
                for (var k = 0; k < 3; k++)
                    Shapes.Box(prop, "Books", new(0f, 0.45f + 0.55f * k, -0.4f), new(1.4f, 0.3f, 0.1f), Shapes.Plain(new Color(0.3f, 0.12f, 0.1f)));
                Blocker(prop, new(1.6f, 2f, 0.5f), z: -0.6f);
                break;
            case "gurney":
                Shapes.Box(prop, "Mattress", new(0f, 0.85f, 0f), new(0.8f, 0.12f, 1.9f), Cloth(new Color(0.85f, 0.85f, 0.8f)));
                Shapes.Box(prop, "Sheet", new(0f, 0.93f, 0.3f), new(0.7f, 0.1f, 1.2f), Cloth(new Color(0.7f, 0.68f, 0.6f)));
                Legs(prop, 0.8f, 0.35f, 0.85f, Metal);
                Blocker(prop, new(0.8f, 1f, 1.9f));
                break;
            case "crate":
                Shapes.Box(prop, "Crate", new(0f, 0.5f, 0f), new(1f, 1f, 1f), Wood, solid: true);
                break;
            case "cabinet":
                Shapes.Box(prop, "Cabinet", new(0f, 0.5f, -0.6f), new(1.2f, 1f, 0.6f), Metal, solid: true);
                break;
            case "stove":
                Shapes.Box(prop, "Stove", new(0f, 0.45f, -0.5f), new(0.9f, 0.9f, 0.7f), Shapes.Plain(new Color(0.1f, 0.1f, 0.1f)), solid: true);
                Shapes.Part(prop, "Pipe", PrimitiveShape.Cylinder, new(0f, 1.8f, -0.7f), new(0.18f, 1.8f, 0.18f), Metal);
                break;
            case "bench":
                Shapes.Box(prop, "Seat", new(0f, 0.45f, 0f), new(1.8f, 0.08f, 0.45f), Wood);
                Legs(prop, 0.42f, 0.8f, 0.18f, DarkWood);
                Blocker(prop, new(1.8f, 0.5f, 0.45f));
                break;
        }
    }

    /// <summary>The names of a hiding place's two fronts: open while it waits, shut while the player hides inside.</summary>
    public const string FrontOpen = "FrontOpen";
    public const string FrontShut = "FrontShut";

    /// <summary>
    /// The furniture of a hiding place, open towards the room so the player can step in. Its shut front has gaps
    /// (slats, louvres, a parting in the curtains) through which a hiding player watches the room.
    /// </summary>
    public static void HidingPlace(Transform place, string variant, float wallHeight)
    {
        switch (variant)
        {
            case "wardrobe":
            {
                Shapes.Box(place, "Back", new(0f, 1.1f, -0.85f), new(1.6f, 2.2f, 0.1f), DarkWood, solid: true);
                Shapes.Box(place, "Left", new(-0.8f, 1.1f, -0.25f), new(0.1f, 2.2f, 1.2f), DarkWood, solid: true);
                Shapes.Box(place, "Right", new(0.8f, 1.1f, -0.25f), new(0.1f, 2.2f, 1.2f), DarkWood, solid: true);
                Shapes.Box(place, "Top", new(0f, 2.25f, -0.25f), new(1.7f, 0.1f, 1.3f), DarkWood);
                var (open, shut) = Fronts(place);
                Shapes.Box(open, "DoorLeft", new(-1.1f, 1.1f, 0.45f), new(0.06f, 2.1f, 0.7f), Wood);
                Shapes.Box(open, "DoorRight", new(1.1f, 1.1f, 0.45f), new(0.06f, 2.1f, 0.7f), Wood);
                foreach (var x in new[] { -0.38f, 0.38f })
                    SlattedLeaf(shut, new(x, 0f, 0.32f), new(0.74f, 2.1f), 0.1f, 2.1f, Wood);
                break;
            }
            case "locker":
            {
                Shapes.Box(place, "Back", new(0f, 1.05f, -0.85f), new(1f, 2.1f, 0.08f), Metal, solid: true);
                Shapes.Box(place, "Left", new(-0.5f, 1.05f, -0.45f), new(0.06f, 2.1f, 0.8f), Metal, solid: true);
                Shapes.Box(place, "Right", new(0.5f, 1.05f, -0.45f), new(0.06f, 2.1f, 0.8f), Metal, solid: true);
                Shapes.Box(place, "Top", new(0f, 2.12f, -0.45f), new(1.06f, 0.06f, 0.86f), Metal);
                var (open, shut) = Fronts(place);
                Shapes.Box(open, "Door", new(0.85f, 1.05f, 0.1f), new(0.06f, 2f, 0.8f), Metal);
                // Louvres at eye height, plain steel below.
                Shapes.Box(shut, "Door", new(0f, 0.65f, -0.03f), new(1f, 1.2f, 0.03f), Metal);
                SlattedLeaf(shut, new(0f, 0f, -0.03f), new(1f, 2.1f), 1.25f, 2.05f, Metal);
                break;
            }
            case "bed":
            {
                Shapes.Box(place, "Frame", new(0f, 0.12f, -0.1f), new(1.3f, 0.24f, 1.8f), DarkWood, solid: true);
                Shapes.Box(place, "Mattress", new(0f, 0.26f, -0.1f), new(1.2f, 0.06f, 1.7f), Cloth(new Color(0.75f, 0.7f, 0.62f)));
                var drape = Cloth(new Color(0.45f, 0.12f, 0.1f));
                foreach (var x in new[] { -0.65f, 0.65f })
                    Shapes.Box(place, "Drape", new(x, 1.15f, -0.1f), new(0.04f, 1.9f, 1.8f), drape);
                Shapes.Box(place, "Canopy", new(0f, 2.15f, -0.1f), new(1.4f, 0.06f, 1.9f), DarkWood);
                var (_, shut) = Fronts(place);
                Parted(shut, 0.8f, 1.3f, 0.24f, 2.1f, drape);
                break;
            }
            case "curtain":
            {
                var rail = MathF.Min(2.4f, wallHeight - 0.1f);
                Shapes.Box(place, "Rail", new(0f, rail, 0f), new(1.8f, 0.04f, 1.8f), Metal);
                var drape = Cloth(new Color(0.55f, 0.68f, 0.62f));
                Shapes.Box(place, "Back", new(0f, rail / 2f + 0.1f, -0.88f), new(1.8f, rail - 0.2f, 0.04f), drape);
                Shapes.Box(place, "Left", new(-0.88f, rail / 2f + 0.1f, 0f), new(0.04f, rail - 0.2f, 1.8f), drape);
                var (open, shut) = Fronts(place);
                Shapes.Box(open, "Right", new(0.88f, rail / 2f + 0.1f, 0.2f), new(0.04f, rail - 0.2f, 1.4f), drape);
                Shapes.Box(shut, "Right", new(0.88f, rail / 2f + 0.1f, 0f), new(0.04f, rail - 0.2f, 1.8f), drape);
                Parted(shut, 0.86f, 1.72f, 0.1f, rail - 0.1f, drape);
                break;
            }
        }
    }

    static (Transform open, Transform shut) Fronts(Transform place)
    {
        var open = Shapes.Node(place, FrontOpen, Vector3.Zero);
        var shut = Shapes.Node(place, FrontShut, Vector3.Zero);
        shut.SetActive(false);
        return (open.transform, shut.transform);
    }

    // A door leaf of horizontal slats between two stiles, slatted from one height to another, with gaps to see through.
    static void SlattedLeaf(Transform front, Vector3 at, Vector2 size, float from, float to, Material material)
    {
        const float slat = 0.07f, gap = 0.06f, stile = 0.06f;
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(front, "Stile", at + new Vector3(side * (size.X - stile) / 2f, size.Y / 2f, 0f), new(stile, size.Y, 0.04f), material);
        for (var y = from + slat / 2f; y < to; y += slat + gap)
        {
            var louvre = Shapes.Box(front, "Slat", at + new Vector3(0f, y, 0f), new(size.X - 2f * stile, slat, 0.02f), material);
            louvre.transform.localRotation = MathX.Euler(-25f, 0f, 0f);
        }
    }

    // Two curtains drawn across the front, a hand's breadth apart in the middle.
    static void Parted(Transform front, float z, float width, float gap, float height, Material drape)
    {
        var half = (width - gap) / 2f;
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(front, "Curtain", new(side * (gap + half) / 2f, height / 2f + 0.05f, z), new(half, height, 0.04f), drape);
    }

    /// <summary>An upright piano against the wall; its figure sits at the keys facing it.</summary>
    public static void Piano(Transform piano)
    {
        Shapes.Box(piano, "Body", new(0f, 0.65f, -0.6f), new(1.5f, 1.3f, 0.6f), Shapes.Plain(new Color(0.06f, 0.05f, 0.05f)), solid: true);
        Shapes.Box(piano, "Keys", new(0f, 0.72f, -0.2f), new(1.3f, 0.05f, 0.25f), Shapes.Plain(new Color(0.9f, 0.88f, 0.8f)));
        Shapes.Box(piano, "Stool", new(0f, 0.25f, 0.4f), new(0.6f, 0.5f, 0.4f), DarkWood, solid: true);
        Shapes.Sound(piano.gameObject, "piano_play", 0.6f, loop: true);
    }

    static void Legs(Transform prop, float height, float halfX, float halfZ, Material material)
    {
        foreach (var (x, z) in new[] { (-halfX, -halfZ), (halfX, -halfZ), (-halfX, halfZ), (halfX, halfZ) })
            Shapes.Box(prop, "Leg", new(x, height / 2f, z), new(0.06f, height, 0.06f), material);
    }

    // One invisible collider for a prop made of many thin parts.
    static void Blocker(Transform prop, Vector3 size, float z = 0f) =>
        Shapes.Node(prop, "Collider", new(0f, size.Y / 2f, z)).AddComponent<BoxCollider>().size = size;
}
