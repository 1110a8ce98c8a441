using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>The look of the game's screens in one place: palette, type, buttons, dialogs, and small placing helpers.</summary>
public static class UiBuilder
{
    public static readonly Color PanelColor = Color.FromHex("#0E0D0CE6");
    public static readonly Color PlateColor = Color.FromHex("#0E0D0C");
    public static readonly Color Bone = Color.FromHex("#E6DFCF");
    public static readonly Color Blood = Color.FromHex("#8A1111");
    public static readonly Color Gold = Color.FromHex("#C9A227");
    public static readonly Color Disabled = Color.FromHex("#5A5650");

    public static readonly FontAsset Serif = new("DejaVuSerif-Bold.ttf");
    public static readonly FontAsset Sans = new("DejaVuSans.ttf");

    public const float TitleSize = 64f;
    public const float HeadingSize = 36f;
    public const float ButtonSize = 28f;
    public const float BodySize = 22f;
    public const float Margin = 48f;
    /// <summary>The bottom offset that keeps a control clear of a banner advertisement (50 units) along the bottom edge.</summary>
    public const float AboveBanner = Margin + 12f;
    const float BorderWidth = 2f;

    // Hover brightens the red border, a press darkens the plate, disabled goes grey.
    static readonly ColorBlock ButtonLooks = new(
        Color.white, new Color(1.35f, 1.35f, 1.35f), new Color(0.6f, 0.6f, 0.6f), new Color(Disabled.r * 1.6f, Disabled.g * 1.6f, Disabled.b * 1.6f, 0.85f));

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A top-level screen-space canvas; higher orders draw on top.</summary>
    public static GameObject Canvas(string name, int sortingOrder)
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return root;
    }

    /// <summary>An empty UI object under a parent, filling it until placed.</summary>
    public static GameObject Node(GameObject parent, string name, bool active = true)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent.transform, worldPositionStays: false);
        node.AddComponent<RectTransform>().Stretch();
        if (!active) node.SetActive(false);
        return node;
    }

    /// <summary>Places a UI object: anchored (with its pivot) at a point of its parent, moved by offset, of a size.</summary>
    public static T At<T>(this T c, Vector2 anchor, Vector2 offset, Vector2 size) where T : Component
    {
        var rect = c.GetComponent<RectTransform>()!;
        rect.AnchorAt(anchor);
        rect.anchoredPosition = offset;
        rect.sizeDelta = size;
        return c;
    }

    public static GameObject At(this GameObject go, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        go.GetComponent<RectTransform>()!.At(anchor, offset, size);
        return go;
    }

    /// <summary>Stretches a UI object over its parent, inset by a margin.</summary>
    public static T Fill<T>(this T c, float margin = 0f) where T : Component
    {
        c.GetComponent<RectTransform>()!.Stretch(margin);
        return c;
    }

    public static Image Image(GameObject parent, string name, Color color, bool active = true)
    {
        var image = Node(parent, name, active).AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Text Label(GameObject parent, string name, string text, float size = BodySize, FontAsset? font = null, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Node(parent, name).AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.font = font ?? Sans;
        label.color = color ?? Bone;
        label.alignment = alignment;
        return label;
    }

    public static Text Title(GameObject parent, string text) => Label(parent, "Title", text, TitleSize, Serif);

    public static Text Heading(GameObject parent, string text) => Label(parent, "Heading", text, HeadingSize, Serif);

    /// <summary>A dark plate with a thin red border and a bone-white caption.</summary>
    public static Button Button(GameObject parent, string name, string caption, float size = ButtonSize)
    {
        var button = Plate<Button>(parent, name);
        Label(button.gameObject, "Caption", caption, size);
        return button;
    }

    /// <summary>A slider on a bordered track: a red fill up to the value and a bone-white handle that stays inside the track.</summary>
    public static Slider Slider(GameObject parent, string name, float value)
    {
        const float handleWidth = 12f;
        var slider = Plate<Slider>(parent, name);
        slider.fillRect = Image(slider.gameObject, "Fill", Blood).Fill(BorderWidth).GetComponent<RectTransform>();
        // The handle's centre travels an area inset by half its width, so it never passes the track's ends.
        var area = Node(slider.gameObject, "HandleArea").GetComponent<RectTransform>()!;
        area.sizeDelta = new(-handleWidth - 2f * BorderWidth, -2f * BorderWidth);
        var handle = Image(area.gameObject, "Handle", Bone).GetComponent<RectTransform>()!;
        handle.sizeDelta = new(handleWidth, 0f);
        slider.handleRect = handle;
        slider.value = value;
        return slider;
    }

    /// <summary>A bordered box whose red check shows while the toggle is on.</summary>
    public static Toggle Toggle(GameObject parent, string name, bool isOn)
    {
        var toggle = Plate<Toggle>(parent, name);
        toggle.graphic = Image(toggle.gameObject, "Checkmark", Blood).Fill(8f);
        toggle.isOn = isOn;
        return toggle;
    }

    /// <summary>A plate showing the chosen option; a click opens the list of options.</summary>
    public static Dropdown Dropdown(GameObject parent, string name, params string[] options)
    {
        var dropdown = Plate<Dropdown>(parent, name);
        dropdown.options = [.. options];
        dropdown.captionText = Label(dropdown.gameObject, "Caption", options[0], BodySize);
        return dropdown;
    }

    // Every widget stands on the same dark plate with the red border and the same state looks.
    static T Plate<T>(GameObject parent, string name) where T : Selectable, new()
    {
        var plate = Image(parent, name, PlateColor).Bordered();
        var widget = plate.gameObject.AddComponent<T>();
        widget.colors = ButtonLooks;
        plate.gameObject.AddComponent<DisabledLook>().disabledColor = Disabled;
        return widget;
    }

    /// <summary>A control also worked by a key and a gamepad button, named on a key cap beside it on the given side.</summary>
    public static T WithKeys<T>(this T widget, KeyCode key, KeyCode padButton, Vector2 side) where T : Selectable
    {
        var shortcut = widget.gameObject.AddComponent<KeyShortcut>();
        shortcut.key = key;
        shortcut.padButton = padButton;
        KeyCap(widget.gameObject, $"{KeyName(key)} · {KeyName(padButton)}", side);
        return widget;
    }

    /// <summary>A padlock at the right end of a control, shown while the control is disabled.</summary>
    public static void LockMark(Selectable control)
    {
        var mark = Node(control.gameObject, "Lock", active: false).At(Right, new(-20f, 0f), new(24f, 30f));
        var shackle = Image(mark, "Shackle", PlateColor).At(Top, Vector2.Zero, new(16f, 18f));
        shackle.outlineColor = Disabled;
        shackle.outlineWidth = 3f;
        Image(mark, "Body", Disabled).At(Bottom, Vector2.Zero, new(24f, 18f));
        foreach (var part in mark.GetComponentsInChildren<Image>(includeInactive: true)) part.raycastTarget = false;
        control.GetComponent<DisabledLook>()!.mark = mark;
    }

    /// <summary>
    /// A small key cap just outside a control, on the side given as a point of it (Left, Bottom, ...),
    /// naming the keys that work it; it takes no clicks.
    /// </summary>
    public static Image KeyCap(GameObject control, string keys, Vector2 side)
    {
        const float gap = 6f;
        var cap = Image(control, "KeyHint", PlateColor.WithAlpha(0.85f));
        cap.outlineColor = Bone.WithAlpha(0.45f);
        cap.outlineWidth = 1f;
        cap.raycastTarget = false;
        var rect = cap.GetComponent<RectTransform>()!;
        rect.AnchorAt(side);
        rect.pivot = Vector2.One - side;
        rect.anchoredPosition = (side - Centre) * (2f * gap);
        rect.sizeDelta = new(keys.Length * KeyCapCharWidth + 16f, KeyCapHeight);
        Label(cap.gameObject, "Keys", keys, KeyCapSize).raycastTarget = false;
        return cap;
    }

    public const float KeyCapSize = 15f;
    const float KeyCapHeight = 24f;
    const float KeyCapCharWidth = 7.5f;

    /// <summary>How a key or gamepad button is named on a key cap.</summary>
    public static string KeyName(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => key.ToString(),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        KeyCode.Return => "Enter",
        KeyCode.Escape => "Esc",
        KeyCode.LeftControl => "Ctrl",
        KeyCode.GamepadSouth => "A",
        KeyCode.GamepadEast => "B",
        KeyCode.GamepadWest => "X",
        KeyCode.GamepadNorth => "Y",
        KeyCode.GamepadLeftShoulder => "LB",
        KeyCode.GamepadRightShoulder => "RB",
        KeyCode.GamepadLeftTrigger => "LT",
        KeyCode.GamepadRightTrigger => "RT",
        KeyCode.GamepadStart => "Start",
        KeyCode.GamepadSelect => "Back",
        _ => key.ToString(),
    };

    /// <summary>The thin red border of the screens' plates, boxes and panels.</summary>
    public static Image Bordered(this Image image)
    {
        image.outlineColor = Blood;
        image.outlineWidth = BorderWidth;
        return image;
    }

    /// <summary>A view that scales and fades in and out, as every dialog does.</summary>
    public static UIView View(GameObject on, ViewStart start = ViewStart.Show)
    {
        var view = on.AddComponent<UIView>();
        view.showAnimation = ViewAnimation.ScaleFade();
        view.hideAnimation = ViewAnimation.ScaleFade();
        view.onEnable = start;
        return view;
    }

    /// <summary>
    /// A dialog in the middle of its parent: a header strip with the heading and a box below it, each a view of
    /// its own unless the caller animates them together. Returns the two panels and the heading label.
    /// </summary>
    public static (GameObject header, GameObject box, Text heading) Dialog(GameObject parent, string heading, Vector2 boxSize, bool views = true)
    {
        const float headerHeight = 72f;
        float top = (boxSize.Y + headerHeight) / 2f;
        var header = Image(parent, "Header", Blood).At(Centre, new(0f, top - headerHeight / 2f), new(boxSize.X, headerHeight));
        if (views) View(header.gameObject);
        var headingLabel = Heading(header.gameObject, heading);
        // Opaque, so that nothing of a screen or dialog beneath reads through the box.
        var box = Image(parent, "BgBox", PlateColor).At(Centre, new(0f, -headerHeight / 2f), boxSize).Bordered();
        if (views) View(box.gameObject);
        return (header.gameObject, box.gameObject, headingLabel);
    }
}
