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
    static Material Iron => new("metal", new Color(0.35f, 0.36f, 0.38f));
    static Material Stone => new("stone", new Color(0.75f, 0.72f, 0.68f));

    public static readonly string[] PropVariants =
        ["table", "chair", "shelf", "gurney", "crate", "cabinet", "stove", "bench", "barrel", "rack", "desk", "blackboard", "cot", "wheelchair", "pew", "organ", "altar", "grave"];

    public static readonly string[] HideVariants = ["wardrobe", "bed", "locker", "curtain", "vat", "cupboard", "bunk", "confessional"];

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
            default:
                Place(prop, variant);
                break;
        }
    }

    /// <summary>The props of the later places: the cellar, the school, the asylum and the chapel.</summary>
    static void Place(Transform prop, string variant)
    {
        switch (variant)
        {
            case "barrel":
                Shapes.Part(prop, "Staves", PrimitiveShape.Cylinder, new(0f, 0.5f, 0f), new(0.7f, 1f, 0.7f), DarkWood);
                foreach (var y in new[] { 0.15f, 0.85f })
                    Shapes.Part(prop, "Hoop", PrimitiveShape.Cylinder, new(0f, y, 0f), new(0.74f, 0.06f, 0.74f), Iron);
                Shapes.Part(prop, "Lid", PrimitiveShape.Cylinder, new(0f, 1.01f, 0f), new(0.6f, 0.02f, 0.6f), Wood);
                Blocker(prop, new(0.7f, 1f, 0.7f));
                break;
            case "rack":
                Shapes.Box(prop, "Back", new(0f, 0.95f, -0.88f), new(1.7f, 1.9f, 0.04f), DarkWood);
                foreach (var x in new[] { -0.83f, 0.83f })
                    Shapes.Box(prop, "Side", new(x, 0.95f, -0.7f), new(0.04f, 1.9f, 0.4f), DarkWood);
                var glass = Shapes.Plain(new Color(0.12f, 0.2f, 0.12f));
                for (var k = 0; k < 4; k++)
                {
                    var y = 0.2f + 0.45f * k;
                    Shapes.Box(prop, "Board", new(0f, y, -0.7f), new(1.62f, 0.03f, 0.38f), Wood);
                    for (var b = 0; b < 5; b++)
                        Shapes.Part(prop, "Bottle", PrimitiveShape.Cylinder, new(-0.6f + 0.3f * b, y + 0.16f, -0.7f), new(0.08f, 0.3f, 0.08f), glass);
                }
                Blocker(prop, new(1.7f, 1.9f, 0.4f), z: -0.7f);
                break;
            case "desk":
                Shapes.Box(prop, "Top", new(0f, 0.72f, 0f), new(1.1f, 0.05f, 0.6f), Wood);
                Shapes.Box(prop, "Tray", new(0f, 0.6f, 0f), new(1f, 0.02f, 0.5f), Iron);
                Legs(prop, 0.7f, 0.5f, 0.26f, Iron);
                Shapes.Box(prop, "Book", new(0.2f, 0.76f, 0.05f), new(0.3f, 0.03f, 0.22f), Shapes.Plain(new Color(0.5f, 0.15f, 0.12f)));
                Shapes.Box(prop, "Seat", new(0f, 0.44f, 0.55f), new(0.45f, 0.04f, 0.42f), Wood);
                Shapes.Box(prop, "SeatBack", new(0f, 0.7f, 0.78f), new(0.45f, 0.35f, 0.03f), Wood);
                Legs(prop, 0.42f, 0.2f, 0.18f, Iron, z: 0.55f);
                Blocker(prop, new(1.1f, 0.8f, 1.2f), z: 0.3f);
                break;
            case "blackboard":
                Shapes.Box(prop, "Frame", new(0f, 1.5f, -0.95f), new(2.6f, 1.35f, 0.05f), DarkWood);
                Shapes.Box(prop, "Slate", new(0f, 1.5f, -0.92f), new(2.4f, 1.2f, 0.02f), new Material(null, new Color(0.12f, 0.2f, 0.16f)));
                Shapes.Box(prop, "Ledge", new(0f, 0.86f, -0.88f), new(2.4f, 0.04f, 0.1f), Wood);
                foreach (var (x, y, w) in new[] { (-0.6f, 1.75f, 0.9f), (0.1f, 1.55f, 1.3f), (-0.3f, 1.3f, 0.7f) })
                    Shapes.Box(prop, "Chalk", new(x, y, -0.905f), new(w, 0.02f, 0.005f), Shapes.Plain(new Color(0.8f, 0.8f, 0.76f)));
                Shapes.Box(prop, "Teacher", new(0f, 0.4f, -0.2f), new(1.4f, 0.8f, 0.7f), Wood, solid: true);
                break;
            case "cot":
                Shapes.Box(prop, "Mattress", new(0f, 0.5f, 0f), new(0.85f, 0.12f, 1.85f), Cloth(new Color(0.72f, 0.7f, 0.64f)));
                Shapes.Box(prop, "Pillow", new(0f, 0.6f, -0.7f), new(0.6f, 0.1f, 0.3f), Cloth(new Color(0.8f, 0.79f, 0.74f)));
                foreach (var z in new[] { -0.95f, 0.95f })
                    Shapes.Box(prop, "Rail", new(0f, 0.6f, z), new(0.9f, 0.6f, 0.04f), Iron);
                Legs(prop, 0.44f, 0.42f, 0.9f, Iron);
                Blocker(prop, new(0.9f, 0.9f, 1.9f));
                break;
            case "wheelchair":
                Shapes.Box(prop, "Seat", new(0f, 0.5f, 0f), new(0.5f, 0.05f, 0.45f), Cloth(new Color(0.2f, 0.2f, 0.2f)));
                Shapes.Box(prop, "Back", new(0f, 0.8f, -0.22f), new(0.5f, 0.55f, 0.04f), Cloth(new Color(0.2f, 0.2f, 0.2f)));
                foreach (var x in new[] { -0.3f, 0.3f })
                {
                    Shapes.Part(prop, "Wheel", PrimitiveShape.Cylinder, new(x, 0.32f, -0.05f), new(0.64f, 0.04f, 0.64f), Iron)
                        .transform.localRotation = MathX.Euler(0f, 0f, 90f);
                    Shapes.Part(prop, "Caster", PrimitiveShape.Cylinder, new(x * 0.8f, 0.08f, 0.25f), new(0.16f, 0.03f, 0.16f), Iron)
                        .transform.localRotation = MathX.Euler(0f, 0f, 90f);
                }
                Blocker(prop, new(0.7f, 1f, 0.7f));
                break;
            case "pew":
                Shapes.Box(prop, "Seat", new(0f, 0.45f, 0f), new(1.9f, 0.06f, 0.45f), Wood);
                Shapes.Box(prop, "Back", new(0f, 0.75f, -0.22f), new(1.9f, 0.6f, 0.05f), DarkWood);
                Shapes.Box(prop, "Shelf", new(0f, 0.8f, -0.3f), new(1.9f, 0.03f, 0.14f), DarkWood);
                foreach (var x in new[] { -0.95f, 0.95f })
                    Shapes.Box(prop, "End", new(x, 0.5f, -0.05f), new(0.06f, 1f, 0.55f), DarkWood);
                Blocker(prop, new(1.95f, 1f, 0.55f), z: -0.05f);
                break;
            case "organ":
                Shapes.Box(prop, "Case", new(0f, 0.8f, -0.6f), new(2f, 1.6f, 0.8f), DarkWood, solid: true);
                Shapes.Box(prop, "Manuals", new(0f, 0.85f, -0.1f), new(1.5f, 0.06f, 0.3f), Shapes.Plain(new Color(0.88f, 0.85f, 0.75f)));
                Shapes.Box(prop, "Pedals", new(0f, 0.05f, 0f), new(1.4f, 0.06f, 0.4f), DarkWood);
                Shapes.Box(prop, "Stool", new(0f, 0.25f, 0.45f), new(1f, 0.5f, 0.35f), DarkWood, solid: true);
                for (var k = 0; k < 9; k++)
                {
                    var height = 1.2f + 0.9f * (1f - MathF.Abs(k - 4) / 4f);
                    Shapes.Part(prop, "Pipe", PrimitiveShape.Cylinder, new(-0.88f + 0.22f * k, 1.6f + height / 2f, -0.75f), new(0.16f, height, 0.16f), Metal);
                }
                break;
            case "altar":
                Shapes.Box(prop, "Table", new(0f, 0.5f, -0.3f), new(1.8f, 1f, 0.8f), Stone, solid: true);
                Shapes.Box(prop, "Cloth", new(0f, 1.01f, -0.3f), new(1.9f, 0.02f, 0.85f), Cloth(new Color(0.82f, 0.8f, 0.74f)));
                Shapes.Box(prop, "Runner", new(0f, 0.75f, 0.12f), new(0.5f, 0.5f, 0.02f), Cloth(new Color(0.45f, 0.08f, 0.08f)));
                foreach (var x in new[] { -0.7f, 0.7f })
                {
                    Shapes.Part(prop, "Candle", PrimitiveShape.Cylinder, new(x, 1.17f, -0.45f), new(0.06f, 0.3f, 0.06f), Shapes.Plain(new Color(0.9f, 0.88f, 0.8f)));
                    Shapes.Part(prop, "Flame", PrimitiveShape.Sphere, new(x, 1.36f, -0.45f), new(0.04f, 0.07f, 0.04f), Shapes.Glowing(new Color(1f, 0.75f, 0.35f)));
                }
                Shapes.Box(prop, "CrossUpright", new(0f, 2.1f, -0.9f), new(0.1f, 1.4f, 0.06f), DarkWood);
                Shapes.Box(prop, "CrossBeam", new(0f, 2.4f, -0.9f), new(0.7f, 0.1f, 0.06f), DarkWood);
                break;
            case "grave":
                var moss = new Material("stone", new Color(0.5f, 0.52f, 0.48f));
                Shapes.Box(prop, "Stone", new(0f, 0.45f, -0.6f), new(0.7f, 0.9f, 0.14f), moss, solid: true);
                Shapes.Part(prop, "Top", PrimitiveShape.Cylinder, new(0f, 0.9f, -0.6f), new(0.7f, 0.14f, 0.7f), moss)
                    .transform.localRotation = MathX.Euler(90f, 0f, 0f);
                Shapes.Box(prop, "Mound", new(0f, 0.08f, 0.3f), new(0.8f, 0.16f, 1.6f), new Material("grass", new Color(0.35f, 0.33f, 0.26f)));
                break;
        }
    }

    /// <summary>The furniture of a hiding place, open towards the room so the player can step in.</summary>
    public static void HidingPlace(Transform place, string variant, float wallHeight)
    {
        switch (variant)
        {
            case "wardrobe":
                Shapes.Box(place, "Back", new(0f, 1.1f, -0.85f), new(1.6f, 2.2f, 0.1f), DarkWood, solid: true);
                Shapes.Box(place, "Left", new(-0.8f, 1.1f, -0.25f), new(0.1f, 2.2f, 1.2f), DarkWood, solid: true);
                Shapes.Box(place, "Right", new(0.8f, 1.1f, -0.25f), new(0.1f, 2.2f, 1.2f), DarkWood, solid: true);
                Shapes.Box(place, "Top", new(0f, 2.25f, -0.25f), new(1.7f, 0.1f, 1.3f), DarkWood);
                Shapes.Box(place, "DoorLeft", new(-1.1f, 1.1f, 0.45f), new(0.06f, 2.1f, 0.7f), Wood);
                Shapes.Box(place, "DoorRight", new(1.1f, 1.1f, 0.45f), new(0.06f, 2.1f, 0.7f), Wood);
                break;
            case "locker":
                Shapes.Box(place, "Back", new(0f, 1.05f, -0.85f), new(1f, 2.1f, 0.08f), Metal, solid: true);
                Shapes.Box(place, "Left", new(-0.5f, 1.05f, -0.45f), new(0.06f, 2.1f, 0.8f), Metal, solid: true);
                Shapes.Box(place, "Right", new(0.5f, 1.05f, -0.45f), new(0.06f, 2.1f, 0.8f), Metal, solid: true);
                Shapes.Box(place, "Top", new(0f, 2.12f, -0.45f), new(1.06f, 0.06f, 0.86f), Metal);
                Shapes.Box(place, "Door", new(0.85f, 1.05f, 0.1f), new(0.06f, 2f, 0.8f), Metal);
                break;
            case "bed":
                Shapes.Box(place, "Frame", new(0f, 0.12f, -0.1f), new(1.3f, 0.24f, 1.8f), DarkWood, solid: true);
                Shapes.Box(place, "Mattress", new(0f, 0.26f, -0.1f), new(1.2f, 0.06f, 1.7f), Cloth(new Color(0.75f, 0.7f, 0.62f)));
                foreach (var x in new[] { -0.65f, 0.65f })
                    Shapes.Box(place, "Drape", new(x, 1.15f, -0.1f), new(0.04f, 1.9f, 1.8f), Cloth(new Color(0.45f, 0.12f, 0.1f)));
                Shapes.Box(place, "Canopy", new(0f, 2.15f, -0.1f), new(1.4f, 0.06f, 1.9f), DarkWood);
                break;
            case "curtain":
                var rail = MathF.Min(2.4f, wallHeight - 0.1f);
                Shapes.Box(place, "Rail", new(0f, rail, 0f), new(1.8f, 0.04f, 1.8f), Metal);
                var drape = Cloth(new Color(0.55f, 0.68f, 0.62f));
                Shapes.Box(place, "Back", new(0f, rail / 2f + 0.1f, -0.88f), new(1.8f, rail - 0.2f, 0.04f), drape);
                Shapes.Box(place, "Left", new(-0.88f, rail / 2f + 0.1f, 0f), new(0.04f, rail - 0.2f, 1.8f), drape);
                Shapes.Box(place, "Right", new(0.88f, rail / 2f + 0.1f, 0.2f), new(0.04f, rail - 0.2f, 1.4f), drape);
                break;
            default:
                PlaceHidingPlace(place, variant);
                break;
        }
    }

    /// <summary>The hiding places of the later places, built like the ones above: closed at the back and sides, open to the room.</summary>
    static void PlaceHidingPlace(Transform place, string variant)
    {
        switch (variant)
        {
            case "vat":
                // Staves round a tall brewing vat, its front ones gone where the player squeezes in.
                for (var k = 0; k < 9; k++)
                {
                    var angle = 100f + 20f * k;
                    var rad = angle * MathX.Deg2Rad;
                    Shapes.Box(place, "Stave", new(0.8f * MathF.Sin(rad), 1f, -0.3f + 0.8f * MathF.Cos(rad)), new(0.3f, 2f, 0.06f), DarkWood)
                        .transform.localRotation = MathX.Euler(0f, angle, 0f);
                }
                Shapes.Box(place, "Wall", new(0f, 1f, -0.98f), new(1.6f, 2f, 0.04f), DarkWood, solid: true);
                foreach (var x in new[] { -0.82f, 0.82f })
                    Shapes.Box(place, "Side", new(x, 1f, -0.6f), new(0.04f, 2f, 0.9f), DarkWood, solid: true);
                break;
            case "cupboard":
                var paint = new Material("metal", new Color(0.45f, 0.5f, 0.45f));
                Shapes.Box(place, "Back", new(0f, 1.1f, -0.85f), new(1.5f, 2.2f, 0.06f), paint, solid: true);
                foreach (var x in new[] { -0.75f, 0.75f })
                    Shapes.Box(place, "Side", new(x, 1.1f, -0.3f), new(0.06f, 2.2f, 1.1f), paint, solid: true);
                Shapes.Box(place, "Top", new(0f, 2.22f, -0.3f), new(1.56f, 0.06f, 1.16f), paint);
                Shapes.Box(place, "Shelf", new(0f, 1.95f, -0.55f), new(1.44f, 0.03f, 0.6f), paint);
                foreach (var (x, w) in new[] { (-0.45f, 0.35f), (0.05f, 0.5f), (0.5f, 0.3f) })
                    Shapes.Box(place, "Box", new(x, 2.07f, -0.55f), new(w, 0.2f, 0.4f), Shapes.Plain(new Color(0.55f, 0.45f, 0.3f)));
                Shapes.Box(place, "Door", new(1.05f, 1.1f, 0.5f), new(0.05f, 2.1f, 0.7f), paint);
                break;
            case "bunk":
                // An iron bunk with its sheets hung down as a tent.
                foreach (var y in new[] { 0.45f, 1.6f })
                    Shapes.Box(place, "Mattress", new(0f, y, -0.3f), new(1.9f, 0.12f, 0.9f), Cloth(new Color(0.7f, 0.68f, 0.62f)));
                foreach (var x in new[] { -0.97f, 0.97f })
                    foreach (var z in new[] { -0.75f, 0.15f })
                        Shapes.Box(place, "Post", new(x, 1f, z), new(0.05f, 2f, 0.05f), Iron);
                var sheet = Cloth(new Color(0.62f, 0.6f, 0.55f));
                Shapes.Box(place, "Sheet", new(0f, 1.05f, -0.8f), new(1.9f, 1.1f, 0.03f), sheet, solid: true);
                foreach (var x in new[] { -0.98f, 0.98f })
                    Shapes.Box(place, "Sheet", new(x, 1.05f, -0.3f), new(0.03f, 1.1f, 0.9f), sheet, solid: true);
                break;
            case "confessional":
                Shapes.Box(place, "Back", new(0f, 1.25f, -0.85f), new(1.7f, 2.5f, 0.08f), DarkWood, solid: true);
                foreach (var x in new[] { -0.85f, 0.85f })
                    Shapes.Box(place, "Side", new(x, 1.25f, -0.25f), new(0.08f, 2.5f, 1.25f), DarkWood, solid: true);
                Shapes.Box(place, "Roof", new(0f, 2.55f, -0.25f), new(1.9f, 0.1f, 1.4f), DarkWood);
                Shapes.Box(place, "Cornice", new(0f, 2.68f, 0.4f), new(1.9f, 0.16f, 0.1f), Wood);
                Shapes.Box(place, "Bench", new(0f, 0.45f, -0.6f), new(1.5f, 0.06f, 0.4f), Wood);
                for (var k = 0; k < 4; k++)
                    Shapes.Box(place, "Grille", new(-0.86f, 1.2f + 0.12f * k, -0.3f), new(0.1f, 0.03f, 0.5f), Wood);
                Shapes.Box(place, "Curtain", new(-0.55f, 1.25f, 0.38f), new(0.5f, 2.2f, 0.03f), Cloth(new Color(0.4f, 0.08f, 0.1f)));
                break;
        }
    }

    /// <summary>An upright piano against the wall; its figure sits at the keys facing it.</summary>
    public static void Piano(Transform piano)
    {
        Shapes.Box(piano, "Body", new(0f, 0.65f, -0.6f), new(1.5f, 1.3f, 0.6f), Shapes.Plain(new Color(0.06f, 0.05f, 0.05f)), solid: true);
        Shapes.Box(piano, "Keys", new(0f, 0.72f, -0.2f), new(1.3f, 0.05f, 0.25f), Shapes.Plain(new Color(0.9f, 0.88f, 0.8f)));
        Shapes.Box(piano, "Stool", new(0f, 0.25f, 0.4f), new(0.6f, 0.5f, 0.4f), DarkWood, solid: true);
        Shapes.Sound(piano.gameObject, "piano_play", 0.6f, loop: true);
    }

    static void Legs(Transform prop, float height, float halfX, float halfZ, Material material, float z = 0f)
    {
        foreach (var (x, dz) in new[] { (-halfX, -halfZ), (halfX, -halfZ), (-halfX, halfZ), (halfX, halfZ) })
            Shapes.Box(prop, "Leg", new(x, height / 2f, z + dz), new(0.06f, height, 0.06f), material);
    }

    // One invisible collider for a prop made of many thin parts.
    static void Blocker(Transform prop, Vector3 size, float z = 0f) =>
        Shapes.Node(prop, "Collider", new(0f, size.Y / 2f, z)).AddComponent<BoxCollider>().size = size;
}
