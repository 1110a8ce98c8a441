using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// Works widgets from tests as the pointer would, through the same hit test: a widget that is hidden, covered
/// or not interactable is not reached, and nothing happens. Each returns whether the widget was reached.
/// </summary>
public static class UiTest
{
    /// <summary>Presses and releases the pointer on the middle of the widget; true when the widget took the click.</summary>
    public static bool Click(Selectable widget) =>
        PointReaching(widget) is { } p && ReferenceEquals(UiSystem.Of().Router.Tap(p), widget);

    /// <summary>Drags the slider to a value (clamped and rounded as the slider does).</summary>
    public static bool Drag(Slider slider, float value)
    {
        if (PointReaching(slider) is null) return false;
        slider.value = value;
        return true;
    }

    /// <summary>Opens the dropdown and clicks the option at index.</summary>
    public static bool Pick(Dropdown dropdown, int index)
    {
        if (!Click(dropdown)) return false;
        var ui = UiSystem.Of();
        var option = new DropdownRow(dropdown, index);
        var row = ui.Layout().Find(i => Equals(i.Target, option));
        if (row is not null) return Equals(ui.Router.Tap(row.Rect.center), option);
        ui.expanded = null;
        return false;
    }

    /// <summary>
    /// The widgets a player can work on the screen as it is drawn now, with their rectangles: interactable, shown,
    /// and not wholly under something drawn over them (the controls of a screen beneath a dialog are not).
    /// </summary>
    public static List<(Selectable widget, ScreenRect rect)> Controls()
    {
        var items = UiSystem.Of().Layout();
        var controls = new List<(Selectable, ScreenRect)>();
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is not { Raycast: true, Target: Selectable widget } item || !ReferenceEquals(item.Source, widget.targetGraphic)) continue;
            if (!widget.IsInteractable() || controls.Exists(c => ReferenceEquals(c.Item1, widget))) continue;
            if (!items.Skip(i + 1).Any(over => over.Raycast && !ReferenceEquals(over.Target, widget) && Covers(over.Rect, item.Rect)))
                controls.Add((widget, item.Rect));
        }
        return controls;
    }

    /// <summary>
    /// The labels that can still be read through a panel drawn over them, with how much the panels cover them (0..1).
    /// A panel is a bordered box or strip, or a window-wide image that is not a mere dim (at least 3/4 opaque);
    /// a label read through one is a screen beneath showing through.
    /// </summary>
    public static List<(Text label, float cover)> ReadableThroughPanels(float opaque = 0.97f)
    {
        var ui = UiSystem.Of();
        var items = ui.Layout();
        var found = new List<(Text, float)>();
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is not { Kind: UiDrawKind.Text, Source: Text label } text || string.IsNullOrEmpty(label.text) || text.Color.a < 0.05f) continue;
            float through = 1f;
            bool underPanel = false;
            foreach (var over in items.Skip(i + 1))
            {
                if (over.Kind != UiDrawKind.Image || !over.Rect.Contains(text.Rect.center)) continue;
                through *= 1f - over.Color.a;
                underPanel |= IsPanel(over, ui);
            }
            if (underPanel && 1f - through < opaque) found.Add((label, 1f - through));
        }
        return found;
    }

    static bool IsPanel(UiDrawItem item, UiSystem ui)
    {
        // A widget's own plate is a control, not a panel.
        if (item.Source is null || (item.Target is Selectable widget && ReferenceEquals(widget.targetGraphic, item.Source))) return false;
        bool windowWide = item.Rect.width >= ui.ScreenWidth && item.Rect.height >= ui.ScreenHeight;
        return item.OutlineWidth > 0f || (windowWide && item.Color.a >= 0.75f);
    }

    static bool Covers(ScreenRect over, ScreenRect r) => over.x <= r.x && over.y <= r.y && over.right >= r.right && over.bottom >= r.bottom;

    /// <summary>The middle of the widget, when a press there would go to it.</summary>
    static Vector2? PointReaching(Selectable widget) =>
        widget.IsReachable() ? widget.GetComponent<RectTransform>()!.GetScreenRect().center : null;
}
