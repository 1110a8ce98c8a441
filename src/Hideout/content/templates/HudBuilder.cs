using System.Numerics;
using Hideout.Platform;
using static Hideout.Content.UiBuilder;

namespace Hideout.Content;

/// <summary>
/// The main scene's in-level HUD: the on-screen controls, the seven joystick highlight segments, the five wave
/// banners, the hidden indicator and the player's pain overlay. Everything starts hidden; the level shows it.
/// </summary>
public static class HudBuilder
{
    public const int SortingOrder = 10;
    const float JoystickSize = 220f;
    const float SegmentRadius = 128f;
    const int Segments = 7;

    static readonly (string title, string line)[] Waves =
    [
        ("WAVE 1", "The lamps begin to fail"),
        ("WAVE 2", "Doors are opening"),
        ("WAVE 3", "Glass breaks somewhere close"),
        ("WAVE 4", "More of them are walking"),
        ("WAVE 5", "They are hunting you"),
    ];

    public static GameObject Build(MenuHandler hub, FirstPersonController player)
    {
        var root = Canvas("HUD", SortingOrder);
        root.GetComponent<Canvas>()!.maxCameraDepth = LevelScenes.HudCameraDepth;
        player.painOverlay = PainOverlay(root);
        var joystick = Joystick(root);
        hub.JoystickSides = [.. Enumerable.Range(0, Segments).Select(i => Segment(joystick, i))];
        // On the HUD, which stays on: the joystick itself goes off and on with every pause.
        root.AddComponent<JoyStickMove>();
        hub.gpButtons = [joystick, FireButton(root)];
        foreach (var control in hub.gpButtons) control.SetActive(false);
        hub.HideText = HiddenIndicator(root);
        hub.WavesText = [.. Waves.Select((w, i) => WaveBanner(root, i, w.title, w.line))];
        return root;
    }

    static GameObject PainOverlay(GameObject root)
    {
        var pain = Image(root, "PainOverlay", Blood.WithAlpha(0.35f), active: false);
        pain.raycastTarget = false;
        return pain.gameObject;
    }

    static GameObject Joystick(GameObject root)
    {
        var ring = Image(root, "Joystick", PanelColor.WithAlpha(0.45f))
            .At(BottomLeft, new(Margin, Margin), new(JoystickSize, JoystickSize));
        ring.outlineColor = Bone.WithAlpha(0.4f);
        ring.outlineWidth = 2f;
        var stick = ring.gameObject.AddComponent<Joystick>();
        var knob = Image(ring.gameObject, "Knob", Bone.WithAlpha(0.6f)).At(Centre, Vector2.Zero, new(80f, 80f));
        knob.raycastTarget = false;
        stick.knob = knob.GetComponent<RectTransform>();
        return ring.gameObject;
    }

    // Clockwise from just left of the top, so that two neighbours frame each of the eight directions.
    static GameObject Segment(GameObject joystick, int index)
    {
        float angle = (index - 0.5f) * (MathF.Tau / Segments);
        var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * SegmentRadius;
        var segment = Image(joystick, $"Side{index}", Blood, active: false).At(Centre, at, new(26f, 26f));
        segment.raycastTarget = false;
        segment.outlineColor = new Color(1f, 0.3f, 0.25f);
        segment.outlineWidth = 2f;
        return segment.gameObject;
    }

    static GameObject FireButton(GameObject root)
    {
        var fire = Button(root, "FireButton", "FIRE").At(BottomRight, new(-Margin, Margin), new(160f, 160f));
        fire.gameObject.AddComponent<FireButton>();
        return fire.gameObject;
    }

    static GameObject HiddenIndicator(GameObject root)
    {
        var indicator = Node(root, "HideText", active: false)
            .At(BottomLeft, new(Margin, Margin + JoystickSize + 24f), new(JoystickSize, 90f));
        var eye = Node(indicator, "Eye").At(Top, Vector2.Zero, new(90f, 36f));
        Image(eye, "Lid", Bone.WithAlpha(0.85f)).At(Centre, Vector2.Zero, new(90f, 10f)).raycastTarget = false;
        var iris = Image(eye, "Iris", Blood).At(Centre, Vector2.Zero, new(34f, 34f));
        iris.texture = "moon";
        iris.raycastTarget = false;
        var pupil = Image(eye, "Pupil", Color.black).At(Centre, Vector2.Zero, new(12f, 12f));
        pupil.texture = "moon";
        pupil.raycastTarget = false;
        Label(indicator, "Label", "HIDDEN", HeadingSize, Serif, Bone).At(Bottom, Vector2.Zero, new(JoystickSize, 44f));
        return indicator;
    }

    static GameObject WaveBanner(GameObject root, int index, string title, string line)
    {
        var banner = Image(root, $"Wave{index + 1}", PanelColor, active: false).At(Centre, new(0f, 120f), new(760f, 130f)).Bordered();
        banner.raycastTarget = false;
        View(banner.gameObject);
        Label(banner.gameObject, "Title", title, TitleSize, Serif, Blood).At(Top, new(0f, -8f), new(740f, 72f));
        Label(banner.gameObject, "Line", line, BodySize).At(Bottom, new(0f, 10f), new(740f, 36f));
        return banner.gameObject;
    }
}
