using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>How a jointed figure is built: its height, its dress by material, and the shape of its body.</summary>
sealed record BodyPlan(float Height, Material Skin, Material Top, Material Legs, Material Feet, Material Eyes)
{
    /// <summary>Widths and thicknesses against a plain build of 1.</summary>
    public float Girth { get; init; } = 1f;
    /// <summary>Arms against plain proportions: the figures reach further than people do.</summary>
    public float Reach { get; init; } = 1f;
    /// <summary>How far the coat hangs below the hips, in parts of the leg; 0 for a jacket.</summary>
    public float Coat { get; init; }
    /// <summary>Degrees the upper body bends forward.</summary>
    public float Hunch { get; init; }
    public Material? Hair { get; init; }
    /// <summary>Sleeves down to the wrists; bare forearms otherwise.</summary>
    public bool LongSleeves { get; init; } = true;

    public float Leg => Height * 0.5f;
}

/// <summary>
/// A figure of primitives, facing +Z with its feet at the origin, jointed for the animator: Body (the whole, for
/// falls), Hips, Spine, Neck, Head, and Left and Right of Hip, Knee, Shoulder and Elbow.
/// </summary>
static class FigureBody
{
    public const string Body = "Body";
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public static readonly string[] Sides = ["Left", "Right"];

    /// <summary>Of a figure's height, the head's and the torso's (hips to shoulders).</summary>
    public const float HeadShare = 0.125f;
    public const float TorsoShare = 0.3f;

    /// <summary>The figure's joints that accessories hang on, and its height.</summary>
    public readonly record struct Joints(Transform Head, Transform Spine, Transform HandLeft, Transform HandRight, float Height);

    public static (GameObject figure, Joints joints) Build(Transform parent, string name, Vector3 at, BodyPlan plan)
    {
        var figure = Shapes.Node(parent, name, at);
        var body = Shapes.Node(figure.transform, Body, Vector3.Zero).transform;
        var h = plan.Height;
        var g = plan.Girth;
        var hips = Shapes.Node(body, Hips, new(0f, plan.Leg, 0f)).transform;
        var hipWidth = 0.045f * h * g;
        if (plan.Coat > 0f)
        {
            var hem = plan.Coat * plan.Leg;
            Shapes.Part(hips, "Coat", PrimitiveShape.Cylinder, new(0f, 0.03f * h - hem / 2f, 0f), new(5.2f * hipWidth, hem + 0.06f * h, 0.13f * h * g), plan.Top);
        }
        for (int s = 0; s < 2; s++) Leg(hips, plan, Sides[s], (s == 0 ? -1f : 1f) * hipWidth);

        var spine = Shapes.Node(hips, Spine, Vector3.Zero).transform;
        spine.localRotation = MathX.Euler(plan.Hunch, 0f, 0f);
        var torso = TorsoShare * h;
        var shoulders = 0.1f * h * g;
        // Down over the tops of the thighs, so the hips need no part of their own.
        Shapes.Part(spine, "Belly", PrimitiveShape.Cylinder, new(0f, 0.22f * torso, 0f), new(0.16f * h * g, 0.8f * torso, 0.11f * h * g), plan.Top);
        Shapes.Part(spine, "Chest", PrimitiveShape.Sphere, new(0f, 0.7f * torso, 0f), new(2f * shoulders, 0.55f * torso, 0.11f * h * g), plan.Top);
        // A hunched figure still looks ahead, and its arms still hang.
        var neck = Shapes.Node(spine, Neck, new(0f, 0.92f * torso, 0.01f * h * plan.Hunch / 10f)).transform;
        neck.localRotation = MathX.Euler(-0.7f * plan.Hunch, 0f, 0f);
        Shapes.Part(neck, "Throat", PrimitiveShape.Cylinder, new(0f, 0.03f * h, 0f), new(0.042f * h, 0.07f * h, 0.042f * h), plan.Skin);
        var head = Shapes.Node(neck, Head, new(0f, 0.05f * h, 0f)).transform;
        Face(head, plan, HeadShare * h);
        var hands = new Transform[2];
        for (int s = 0; s < 2; s++) hands[s] = Arm(spine, plan, Sides[s], new((s == 0 ? -1f : 1f) * shoulders, 0.86f * torso, 0f));
        return (figure, new Joints(head, spine, hands[0], hands[1], h));
    }

    /// <summary>The skull and jaw of a face about <paramref name="size"/> high, with its eyes.</summary>
    public static void Face(Transform head, BodyPlan plan, float size)
    {
        Shapes.Part(head, "Skull", PrimitiveShape.Sphere, new(0f, 0.55f * size, 0f), new(0.68f * size, 0.95f * size, 0.8f * size), plan.Skin);
        Shapes.Part(head, "Jaw", PrimitiveShape.Sphere, new(0f, 0.27f * size, 0.1f * size), new(0.5f * size, 0.45f * size, 0.55f * size), plan.Skin);
        foreach (var x in new[] { -0.15f, 0.15f })
            Shapes.Part(head, "Eye", PrimitiveShape.Sphere, new(x * size, 0.6f * size, 0.33f * size), new(0.13f * size, 0.08f * size, 0.06f * size), plan.Eyes);
        if (plan.Hair is { } hair)
            Shapes.Part(head, "Hair", PrimitiveShape.Sphere, new(0f, 0.68f * size, -0.05f * size), new(0.74f * size, 0.8f * size, 0.82f * size), hair);
    }

    static void Leg(Transform hips, BodyPlan plan, string side, float x)
    {
        var h = plan.Height;
        var thick = 0.06f * h * plan.Girth;
        var (thigh, shin, foot) = (0.48f * plan.Leg, 0.45f * plan.Leg, 0.07f * plan.Leg);
        var hip = Shapes.Node(hips, "Hip" + side, new(x, 0f, 0f)).transform;
        Shapes.Part(hip, "Thigh", PrimitiveShape.Cylinder, new(0f, -thigh / 2f, 0f), new(thick, thigh + 0.02f * h, thick), plan.Legs);
        var knee = Shapes.Node(hip, "Knee" + side, new(0f, -thigh, 0f)).transform;
        Shapes.Part(knee, "Shin", PrimitiveShape.Cylinder, new(0f, -shin / 2f, 0f), new(0.8f * thick, shin + 0.02f * h, 0.8f * thick), plan.Legs);
        Shapes.Part(knee, "Foot", PrimitiveShape.Cube, new(0f, -shin - foot / 2f, 0.035f * h), new(0.85f * thick, foot, 0.13f * h), plan.Feet);
    }

    static Transform Arm(Transform spine, BodyPlan plan, string side, Vector3 at)
    {
        var h = plan.Height;
        var thick = 0.04f * h * plan.Girth;
        var (upper, lower, hand) = (0.18f * h * plan.Reach, 0.16f * h * plan.Reach, 0.06f * h * plan.Reach);
        var shoulder = Shapes.Node(spine, "Shoulder" + side, at).transform;
        // Arms hang a little away from the body.
        shoulder.localRotation = MathX.Euler(-0.8f * plan.Hunch, 0f, at.X < 0f ? -4f : 4f);
        Shapes.Part(shoulder, "UpperArm", PrimitiveShape.Cylinder, new(0f, -upper / 2f, 0f), new(thick, upper + 0.02f * h, thick), plan.Top);
        var elbow = Shapes.Node(shoulder, "Elbow" + side, new(0f, -upper, 0f)).transform;
        Shapes.Part(elbow, "Forearm", PrimitiveShape.Cylinder, new(0f, -lower / 2f, 0f), new(0.85f * thick, lower + 0.02f * h, 0.85f * thick), plan.LongSleeves ? plan.Top : plan.Skin);
        var wrist = Shapes.Node(elbow, "Hand" + side, new(0f, -lower, 0f)).transform;
        Shapes.Part(wrist, "Palm", PrimitiveShape.Sphere, new(0f, -hand / 2f, 0f), new(0.9f * thick, hand, 0.45f * thick), plan.Skin);
        return wrist;
    }
}
