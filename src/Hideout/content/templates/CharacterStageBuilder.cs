/*
 * Builds the display on which characters are looked at, and the catalogue that describes them.
 * Build sets up the platform, backdrop and lamps, then turns each entry of Characters into a
 * catalogue record with its price and its own figure: FigureBody makes the body from the entry's
 * plan, and the entry's Dress method hangs clothes and props on the joints. The figures share one
 * spot and start switched off, as do the camera and the stage itself. Prices is public because the
 * store copies the same list.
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
    /// Lamps and camera aim at points reckoned from this position without regard to the stage's
    /// rotation, so the stage has to stay unturned.
    /// </summary>
    public static readonly Vector3 StagePosition = new(-300f, 0f, -300f);
    public const float CameraDepth = 50f;

    /// <summary>
    /// Dress runs once the body exists and adds parts to its joints; Name also names the figure's
    /// object.
    /// </summary>
    readonly record struct Character(string Name, string Info, BodyPlan Plan, Action<FigureBody.Joints> Dress);

    /// <summary>
    /// Static fields are set in the order they are written, so these materials must stay above
    /// Characters, which would otherwise take in nulls. Figures share them: changing one at run
    /// time changes every part that uses it.
    /// </summary>
    static readonly Material Skin = Shapes.Plain(Color.FromHex("#C9A98C"));
    static readonly Material Eyes = Shapes.Plain(Color.FromHex("#1A1410"));
    static readonly Material Leather = Shapes.Plain(Color.FromHex("#1E1A16"));
    static readonly Material Linen = Shapes.Plain(Color.FromHex("#E6DFCF"));
    static readonly Material Wood = new("wood_floor", Color.FromHex("#6B5444"));
    static readonly Material Velvet = new("fabric", Color.FromHex("#3A0C0C"));
    static readonly Material Cassock = new("fabric", Color.FromHex("#1A1A1C"));
    static readonly Material Digger = new("fabric", Color.FromHex("#4A3C30"));
    static readonly Material Hoodie = new("fabric", Color.FromHex("#2F3A2E"));

    /// <summary>
    /// Matched with Prices by position. A character added without a price makes Build fail with an
    /// index out of range.
    /// </summary>
    static readonly Character[] Characters =
    [
        new("Ada Thorne", "A night nurse. She knows every corridor of the ward, and every door that should stay shut.",
            new BodyPlan(1.7f, Skin, Shapes.Plain(Color.FromHex("#CFCBC2")), Shapes.Plain(Color.FromHex("#BDB6AA")), Linen, Eyes)
            { Girth = 1.2f, Coat = 0.45f, LongSleeves = false, Hair = Shapes.Plain(Color.FromHex("#3B2A20")) },
            Nurse),
        new("Silas Crane", "A gravedigger with steady hands. He has buried worse things than fear.",
            new BodyPlan(1.82f, Skin, Digger, new Material("fabric", Color.FromHex("#2E2822")), Leather, Eyes)
            { Girth = 1.4f, Coat = 0.55f, Hunch = 6f, Hair = Shapes.Plain(Color.FromHex("#8C8780")) },
            Gravedigger),
        new("Mira Vale", "A student who ran from the school after dark. Nobody hides better than she does.",
            new BodyPlan(1.64f, Skin, Hoodie, new Material("fabric", Color.FromHex("#2B3448")), Shapes.Plain(Color.FromHex("#D0CCC4")), Eyes)
            { Girth = 1.15f, Hair = Shapes.Plain(Color.FromHex("#1C1410")) },
            Student),
        new("Father Oren", "A priest who no longer believes, yet still prays when the lamps go out.",
            new BodyPlan(1.8f, Skin, Cassock, Cassock, Leather, Eyes) { Girth = 1.3f, Coat = 0.95f, Hair = Shapes.Plain(Color.FromHex("#D9D4CB")) },
            Priest),
    ];

    /// <summary>Prices in the catalogue's order; the first character is the one every player has.</summary>
    public static readonly int[] Prices = [0, 500, 1200, 2500];

    /// <summary>The stage (switched off) and the object of the catalogue that shows it.</summary>
    public static (GameObject stage, GameObject catalogue) Build()
    {
        var stage = new GameObject("CharacterStage");
        // Set before the lamps and the camera are made, because their LookAt works out a direction
        // from where they stand at that moment.
        stage.transform.position = StagePosition;
        var at = stage.transform;
        // Centred at 0.1 and 0.2 high, so its top is at 0.2, the height at which Figure sets the
        // feet.
        Shapes.Part(at, "Platform", PrimitiveShape.Cylinder, new(0f, 0.1f, 0f), new(2.6f, 0.2f, 2.6f), Wood);
        Shapes.Box(at, "Backdrop", new(0f, 2f, -2f), new(6f, 4f, 0.2f), Velvet);
        Lamp(at, new(0f, 4f, 1.2f), 2.2f);
        Lamp(at, new(-2f, 2.5f, 2f), 0.8f);

        // Kept outside the stage, so switching the stage off leaves the catalogue on.
        var catalogueObject = new GameObject("CharacterTraits");
        var catalogue = catalogueObject.AddComponent<SelectedCharacterTraits>();
        catalogue._CharacterAttributes = [.. Characters.Select((c, i) => new SelectedCharacterTraits.CharacterAttributes
        {
            CharacterName = c.Name,
            CharacterInfo = c.Info,
            CharacterPrice = Prices[i],
            CharacterObjectReference = Figure(at, c),
        })];
        catalogue.SelectionCamera = SelectionCamera(at);
        // Figures and camera have been switched off one by one as well, so turning the stage on is
        // not enough to show a character.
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
        // Both lamps hang about 3.2 from this point, well within their range of 9.
        lamp.transform.LookAt(StagePosition + new Vector3(0f, 1f, 0f));
    }

    static GameObject SelectionCamera(Transform stage)
    {
        var node = Shapes.Node(stage, "SelectionCamera", new(0f, 1.4f, 3.6f));
        // The middle of a figure 1.7 tall standing on the platform: 0.2 + 1.7 / 2 = 1.05.
        node.transform.LookAt(StagePosition + new Vector3(0f, 1.05f, 0f));
        var camera = node.AddComponent<Camera>();
        camera.depth = CameraDepth;
        camera.fieldOfView = 45f;
        camera.backgroundColor = Color.FromHex("#07070A");
        node.SetActive(false);
        return node;
    }

    // A standing figure facing the camera, breathing; only the chosen one is shown.
    static GameObject Figure(Transform stage, Character c)
    {
        // The body comes first, since dressing it needs its joints.
        var (figure, joints) = FigureBody.Build(stage, c.Name, new(0f, 0.2f, 0f), c.Plan);
        c.Dress(joints);
        figure.AddComponent<Animator>().controller = Figures.StandingAnimator;
        figure.SetActive(false);
        return figure;
    }

    // Head-worn things are placed against the head joint by the head's size.
    static float HeadSize(FigureBody.Joints j) => FigureBody.HeadShare * j.Height;

    static void Nurse(FigureBody.Joints j)
    {
        var size = HeadSize(j);
        Shapes.Box(j.Head, "Cap", new(0f, 1.02f * size, -0.05f * size), new(0.55f * size, 0.2f * size, 0.45f * size), Linen).transform.localRotation = MathX.Euler(-15f, 0f, 0f);
        // Fixed to the head and not to the cap, so it does not follow the cap's tilt. Untilted,
        // the cap's front is at 0.175 of the head size, just inside the cross.
        Shapes.Box(j.Head, "Cross", new(0f, 1.03f * size, 0.18f * size), new(0.12f * size, 0.12f * size, 0.02f * size), Shapes.Plain(Color.FromHex("#8A1111")));
        // Sized in plain units, unlike the cap, so it does not grow with the figure.
        Shapes.Box(j.HandLeft, "Lantern", new(0f, -0.12f, 0f), new(0.09f, 0.13f, 0.09f), Shapes.Glowing(new Color(1f, 0.7f, 0.35f)));
    }

    static void Gravedigger(FigureBody.Joints j)
    {
        var size = HeadSize(j);
        Shapes.Part(j.Head, "Brim", PrimitiveShape.Cylinder, new(0f, 0.98f * size, 0f), new(1.5f * size, 0.05f * size, 1.5f * size), Leather);
        // Reaches from 0.975 to 1.325 of the head size and so starts inside the brim, which ends
        // at 1.005; no gap shows between them.
        Shapes.Part(j.Head, "Crown", PrimitiveShape.Cylinder, new(0f, 1.15f * size, 0f), new(0.78f * size, 0.35f * size, 0.78f * size), Leather);
        // The shovel stands on its blade beside him, his hand on the shaft; a hanging hand is about 0.42 of the height above the feet.
        var floor = -0.42f * j.Height;
        // Runs from the blade's top, floor + 0.26, to 0.2 above the hand. For a height of 1.82 the
        // floor is at -0.764, so the shaft goes from -0.504 to 0.2 and is 0.704 long. The blade's
        // height of 0.26 is repeated in both parts and must change in all places together.
        Shapes.Part(j.HandRight, "Shaft", PrimitiveShape.Cylinder, new(0f, (floor + 0.26f + 0.2f) / 2f, 0.05f), new(0.035f, 0.2f - floor - 0.26f, 0.035f), Wood);
        Shapes.Box(j.HandRight, "Blade", new(0f, floor + 0.13f, 0.05f), new(0.2f, 0.26f, 0.02f), new Material("metal", Color.FromHex("#5A5650")));
    }

    static void Student(FigureBody.Joints j)
    {
        var size = HeadSize(j);
        // Set back by 0.12 of the head size, so it reaches 0.545 behind the joint but only 0.305
        // in front.
        Shapes.Part(j.Head, "Hood", PrimitiveShape.Sphere, new(0f, 0.55f * size, -0.12f * size), new(0.85f * size, 1.05f * size, 0.85f * size), Hoodie);
        Shapes.Box(j.Spine, "Satchel", new(-0.2f, 0.08f, 0.05f), new(0.07f, 0.22f, 0.26f), new Material("fabric", Color.FromHex("#5C4030")));
        // The tilt brings the lower end to about x -0.18, y 0.07, beside the satchel's centre at x
        // -0.2, y 0.08, and the upper end to the opposite shoulder.
        Shapes.Box(j.Spine, "Strap", new(0f, 0.3f, 0.1f), new(0.04f, 0.58f, 0.02f), Leather).transform.localRotation = MathX.Euler(0f, 0f, -38f);
    }

    // The white tab at the front of the neck.
    static void Priest(FigureBody.Joints j) =>
        Shapes.Box(j.Spine, "Collar", new(0f, 0.93f * FigureBody.TorsoShare * j.Height, 0.022f * j.Height), new(0.05f, 0.03f, 0.012f), Shapes.Plain(Color.white));
}
