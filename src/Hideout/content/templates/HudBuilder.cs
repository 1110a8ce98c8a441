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
    /// <summary>
    /// Half of the 220 ring is 110, so a segment's centre lies 18 beyond the ring's edge.
    /// </summary>
    const float SegmentRadius = 128f;
    const int Segments = 7;

    /// <summary>
    /// Position decides both the index in hub.WavesText and the object's number: entry 0 becomes
    /// "Wave1".
    /// </summary>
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
        // The overlay is stretched over the whole canvas, so it must let pointer input through
        // while it shows.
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
        KeyCap(ring.gameObject, "W A S D · stick", Bottom);
        return ring.gameObject;
    }

    // Clockwise from just left of the top, so that two neighbours frame each of the eight directions.
    static GameObject Segment(GameObject joystick, int index)
    {
        // Sine gives x and cosine y, so angle 0 is the top and angles grow clockwise. With seven
        // segments the step is about 51.4 degrees: index 0 sits at -25.7 degrees, near (-55, 115),
        // and index 1 mirrors it on the right.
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
        KeyCap(fire.gameObject, $"{KeyName(KeyCode.LeftControl)} · {KeyName(KeyCode.GamepadRightTrigger)}", Top);
        return fire.gameObject;
    }

    /// <summary>
    /// A hiding place's timer, beside the hidden indicator: a dial whose red ring fills over a dim track, with the
    /// seconds left in the middle. Returns the ring (its object is the whole dial) and the seconds label.
    /// </summary>
    public static (Image ring, Text seconds) HideTimer(GameObject canvas)
    {
        var at = new Vector2(Margin + JoystickSize + 12f, Margin + JoystickSize + 24f + 45f);
        var dial = Node(canvas, "Spinner", active: false).At(BottomLeft, at - new Vector2(0f, HideTimerSize / 2f), new(HideTimerSize, HideTimerSize));
        // The track and the ring are two images of one object, so that switching the ring switches the whole dial.
        var track = dial.AddComponent<Image>();
        track.color = Bone.WithAlpha(0.18f);
        var ring = dial.AddComponent<Image>();
        ring.color = Blood;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2;
        ring.fillAmount = 0f;
        foreach (var disc in new[] { track, ring }) disc.texture = DiscTexture;
        var face = Image(dial, "Face", PlateColor).At(Centre, Vector2.Zero, new(HideTimerSize - 14f, HideTimerSize - 14f));
        face.texture = DiscTexture;
        var seconds = Label(dial, "Seconds", "", ButtonSize, Serif);
        foreach (var graphic in dial.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.raycastTarget = false;
        return (ring, seconds);
    }

    const float HideTimerSize = 64f;
    /// <summary>The plain white disc that round marks of the screens are drawn with.</summary>
    public const string DiscTexture = "disc";

    static GameObject HiddenIndicator(GameObject root)
    {
        // The vertical offset adds the joystick's size and a 24 gap to the margin, so the
        // indicator stands above the ring and follows a change of JoystickSize.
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
        // The banners share one place on the screen, so two active at once would cover each other.
        banner.raycastTarget = false;
        View(banner.gameObject);
        Label(banner.gameObject, "Title", title, TitleSize, Serif, Blood).At(Top, new(0f, -8f), new(740f, 72f));
        Label(banner.gameObject, "Line", line, BodySize).At(Bottom, new(0f, 10f), new(740f, 36f));
        return banner.gameObject;
    }
}
