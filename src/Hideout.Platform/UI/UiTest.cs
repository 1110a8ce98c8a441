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

    /// <summary>The middle of the widget, when a press there would go to it.</summary>
    static Vector2? PointReaching(Selectable widget) =>
        widget.IsReachable() ? widget.GetComponent<RectTransform>()!.GetScreenRect().center : null;
}
