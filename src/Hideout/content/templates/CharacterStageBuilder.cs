/*
 * Builds the display stage and the catalogue object that refers to its figures and camera. Build
 * places the platform, backdrop and lamps, then turns each Characters entry into a figure
 * assembled from primitives, pairing it by index with its price. Figures and camera are children
 * of the stage but have switches of their own, so turning the stage on reveals neither until they
 * are switched on too. Parts are positioned relative to their parent, whereas LookAt targets are
 * world points built from StagePosition.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>
/// The character stage, apart from everything and lit like a display case, with one low-poly figure per
/// character of the catalogue and the selection camera that looks only at it. The stage starts switched off.
/// </summary>
public static class CharacterStageBuilder
{
    /// <summary>
    /// Lamps and camera aim at points derived from this, so the stage has to stand exactly here
    /// when they are made.
    /// </summary>
    public static readonly Vector3 StagePosition = new(-300f, 0f, -300f);
    public const float CameraDepth = 50f;

    /// <summary>
    /// Headwear and Accessory are keys for the switches in the methods of those names; a word
    /// without a case there, such as "none", adds nothing.
    /// </summary>
    readonly record struct Character(string Name, string Info, Color Coat, Color Hair, string Headwear, string Accessory);

    /// <summary>
    /// The order is significant: entry i costs Prices[i], so a new character needs a price at the
    /// same index, or Build fails with an index out of range.
    /// </summary>
    static readonly Character[] Characters =
    [
        new("Ada Thorne", "A night nurse. She knows every corridor of the ward, and every door that should stay shut.",
            Color.FromHex("#B8B4AA"), Color.FromHex("#3B2A20"), "cap", "lantern"),
        new("Silas Crane", "A gravedigger with steady hands. He has buried worse things than fear.",
            Color.FromHex("#4A3C30"), Color.FromHex("#8C8780"), "brim", "shovel"),
        new("Mira Vale", "A student who ran from the school after dark. Nobody hides better than she does.",
            Color.FromHex("#2F3A2E"), Color.FromHex("#1C1410"), "hood", "satchel"),
        new("Father Oren", "A priest who no longer believes, yet still prays when the lamps go out.",
            Color.FromHex("#1A1A1C"), Color.FromHex("#D9D4CB"), "none", "collar"),
    ];

    /// <summary>Prices in the catalogue's order; the first character is the one every player has.</summary>
    public static readonly int[] Prices = [0, 500, 1200, 2500];

    /// <summary>
    /// These three materials are shared by everything that uses them, so changing Wood alters both
    /// the platform and the shovel's handle.
    /// </summary>
    static readonly Material Skin = Shapes.Plain(Color.FromHex("#C9A98C"));
    static readonly Material Wood = new("wood_floor", Color.FromHex("#6B5444"));
    static readonly Material Velvet = new("fabric", Color.FromHex("#3A0C0C"));

    /// <summary>The stage (switched off) and the object of the catalogue that shows it.</summary>
    public static (GameObject stage, GameObject catalogue) Build()
    {
        var stage = new GameObject("CharacterStage");
        stage.transform.position = StagePosition;
        var at = stage.transform;
        // Centred at 0.1 and 0.2 thick, so its top is at 0.2, the height at which Figure stands
        // the characters.
        Shapes.Part(at, "Platform", PrimitiveShape.Cylinder, new(0f, 0.1f, 0f), new(2.6f, 0.2f, 2.6f), Wood);
        Shapes.Box(at, "Backdrop", new(0f, 2f, -2f), new(6f, 4f, 0.2f), Velvet);
        Lamp(at, new(0f, 4f, 1.2f), 2.2f);
        Lamp(at, new(-2f, 2.5f, 2f), 0.8f);

        var catalogueObject = new GameObject("CharacterTraits");
        var catalogue = catalogueObject.AddComponent<SelectedCharacterTraits>();
        // Building this array also creates the figures: each Figure call adds a child to the stage
        // and returns it as the entry's reference.
        catalogue._CharacterAttributes = [.. Characters.Select((c, i) => new SelectedCharacterTraits.CharacterAttributes
        {
            CharacterName = c.Name,
            CharacterInfo = c.Info,
            CharacterPrice = Prices[i],
            CharacterObjectReference = Figure(at, c),
        })];
        catalogue.SelectionCamera = SelectionCamera(at);
        stage.SetActive(false);
        return (stage, catalogueObject);
    }

    static void Lamp(Transform stage, Vector3 at, float intensity)
    {
        var lamp = Shapes.Node(stage, "Lamp", at).AddComponent<Light>();
        lamp.type = LightType.Spot;
        lamp.color = new Color(1f, 0.82f, 0.6f);
        lamp.intensity = intensity;
        lamp.range = 9f;
        lamp.spotAngle = 50f;
        // A world point one unit above the stage's base, so lamps at different places converge on
        // the figure.
        lamp.transform.LookAt(StagePosition + new Vector3(0f, 1f, 0f));
    }

    static GameObject SelectionCamera(Transform stage)
    {
        // In front of the figure on +Z, opposite the backdrop at -2, and tilted slightly down:
        // from height 1.4 to 1.05 over a distance of 3.6.
        var node = Shapes.Node(stage, "SelectionCamera", new(0f, 1.4f, 3.6f));
        node.transform.LookAt(StagePosition + new Vector3(0f, 1.05f, 0f));
        var camera = node.AddComponent<Camera>();
        camera.depth = CameraDepth;
        camera.fieldOfView = 45f;
        camera.backgroundColor = Color.FromHex("#07070A");
        node.SetActive(false);
        return node;
    }

    // A standing figure facing the camera; only the chosen one is shown.
    static GameObject Figure(Transform stage, Character c)
    {
        // The origin is at the soles, on top of the platform, so heights below are measured from
        // the ground the figure stands on.
        var figure = Shapes.Node(stage, c.Name, new(0f, 0.2f, 0f));
        var body = figure.transform;
        var coat = new Material("fabric", c.Coat);
        var hair = Shapes.Plain(c.Hair);
        // Boxes are placed by their centres: legs 0.84 high centred at 0.42 reach from 0 to 0.84,
        // and the torso starts at 0.83, so no gap shows between them.
        Shapes.Box(body, "LegLeft", new(-0.1f, 0.42f, 0f), new(0.13f, 0.84f, 0.15f), coat);
        Shapes.Box(body, "LegRight", new(0.1f, 0.42f, 0f), new(0.13f, 0.84f, 0.15f), coat);
        Shapes.Box(body, "Torso", new(0f, 1.12f, 0f), new(0.4f, 0.58f, 0.22f), coat);
        Shapes.Box(body, "ArmLeft", new(-0.27f, 1.08f, 0f), new(0.09f, 0.6f, 0.1f), coat);
        Shapes.Box(body, "ArmRight", new(0.27f, 1.08f, 0f), new(0.09f, 0.6f, 0.1f), coat);
        Shapes.Part(body, "Head", PrimitiveShape.Sphere, new(0f, 1.57f, 0f), new(0.22f, 0.26f, 0.23f), Skin);
        // Set back by 0.03 so the face stays clear: the hair's front reaches 0.09, the head's
        // 0.115.
        Shapes.Part(body, "Hair", PrimitiveShape.Sphere, new(0f, 1.63f, -0.03f), new(0.24f, 0.2f, 0.24f), hair);
        Headwear(body, c.Headwear, coat);
        Accessory(body, c.Accessory);
        figure.SetActive(false);
        return figure;
    }

    static void Headwear(Transform body, string kind, Material coat)
    {
        switch (kind)
        {
            case "cap":
                Shapes.Box(body, "Cap", new(0f, 1.72f, 0f), new(0.2f, 0.07f, 0.16f), Shapes.Plain(Color.FromHex("#E6DFCF")));
                break;
            case "brim":
                Shapes.Part(body, "Brim", PrimitiveShape.Cylinder, new(0f, 1.7f, 0f), new(0.42f, 0.02f, 0.42f), coat);
                // The crown spans 1.71 to 1.83 and so rests exactly on the brim, whose top is at
                // 1.71.
                Shapes.Part(body, "Crown", PrimitiveShape.Cylinder, new(0f, 1.77f, 0f), new(0.22f, 0.12f, 0.22f), coat);
                break;
            case "hood":
                // Larger than the hair to cover it, but set back so its front at 0.11 stays just
                // behind the face at 0.115.
                Shapes.Part(body, "Hood", PrimitiveShape.Sphere, new(0f, 1.6f, -0.04f), new(0.3f, 0.32f, 0.3f), coat);
                break;
        }
    }

    static void Accessory(Transform body, string kind)
    {
        switch (kind)
        {
            case "lantern":
                // Hangs at the right hand: its top at 0.79 meets the arm's lower end at 0.78.
                Shapes.Box(body, "Lantern", new(0.3f, 0.72f, 0.06f), new(0.1f, 0.14f, 0.1f), Shapes.Glowing(new Color(1f, 0.7f, 0.35f)));
                break;
            case "shovel":
                // The handle ends at 0.15 and the blade's top is at 0.22, so they overlap; the
                // blade's tip stays 0.02 above the platform.
                Shapes.Box(body, "Handle", new(0.34f, 0.8f, 0.08f), new(0.03f, 1.3f, 0.03f), Wood);
                Shapes.Box(body, "Blade", new(0.34f, 0.12f, 0.08f), new(0.16f, 0.2f, 0.02f), Shapes.Plain(Color.FromHex("#5A5650")));
                break;
            case "satchel":
                Shapes.Box(body, "Satchel", new(-0.24f, 0.86f, 0.1f), new(0.08f, 0.2f, 0.24f), Shapes.Plain(Color.FromHex("#5C4030")));
                break;
            case "collar":
                // Centred on the torso's front face at 0.11, so half of its thickness stands out
                // and stays visible.
                Shapes.Box(body, "Collar", new(0f, 1.4f, 0.11f), new(0.1f, 0.04f, 0.02f), Shapes.Plain(Color.white));
                break;
        }
    }
}
