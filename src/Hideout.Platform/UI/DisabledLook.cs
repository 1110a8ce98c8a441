namespace Hideout.Platform;

/// <summary>
/// Carries a widget's disabled state past its plate's tint: while the widget cannot be used, its labels and its
/// plate's outline turn to one grey and a mark (a lock, say) shows; they come back as they were when it can.
/// </summary>
public sealed class DisabledLook : Behaviour
{
    public Color disabledColor = Color.grey;
    public GameObject? mark;

    Selectable? widget;
    Text[] labels = [];
    Color[] labelColors = [];
    Image? plate;
    Color plateOutline;
    bool? shownDisabled;

    protected internal override void Awake()
    {
        widget = GetComponent<Selectable>();
        labels = GetComponentsInChildren<Text>(includeInactive: true);
        labelColors = [.. labels.Select(l => l.color)];
        plate = GetComponent<Image>();
        plateOutline = plate?.outlineColor ?? default;
    }

    protected internal override void Update()
    {
        // The widget's own switch: a dialog's group that holds clicks while it animates greys nothing.
        bool disabled = widget is { interactable: false } or { enabled: false };
        if (disabled == shownDisabled) return;
        shownDisabled = disabled;
        for (int i = 0; i < labels.Length; i++) labels[i].color = disabled ? disabledColor : labelColors[i];
        if (plate is not null) plate.outlineColor = disabled ? disabledColor : plateOutline;
        mark?.SetActive(disabled);
    }
}
