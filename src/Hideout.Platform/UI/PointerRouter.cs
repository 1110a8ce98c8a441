using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// Sends the pointer to widgets: the topmost raycast target under it decides which widget (if any) a press goes to;
/// that widget gets the drags and the release. A press while a dropdown is open only closes it, unless it picks a row.
/// </summary>
public sealed class PointerRouter
{
    readonly UiSystem ui;
    IPointerTarget? pressed;
    IPointerTarget? over;
    IPointerTarget? clicked;
    bool down;

    internal PointerRouter(UiSystem ui) => this.ui = ui;

    internal bool IsPressing(IPointerTarget t) => Equals(pressed, t) && Equals(over, t);

    internal bool IsHovering(IPointerTarget t) => Equals(over, t);

    /// <summary>Takes the pointer's state for this frame; returns whether it is over a raycast target.</summary>
    internal bool Process(Vector2 point, bool isDown)
    {
        var (hit, under) = UiLayout.HitTest(ui, point);
        var target = Reacting(under);
        if (isDown && !down) Press(point, target);
        else if (isDown && pressed is not null)
        {
            if (pressed.AcceptsPointer) pressed.PointerDrag(point);
            else pressed = null;
        }
        else if (!isDown && down) Release(target);
        down = isDown;
        over = target;
        return hit;
    }

    /// <summary>The widget a press at the point would go to (null when none, or one that does not react).</summary>
    internal IPointerTarget? TargetAt(Vector2 point) => Reacting(UiLayout.HitTest(ui, point).Target);

    static IPointerTarget? Reacting(IPointerTarget? under) => under is { AcceptsPointer: true } t ? t : null;

    void Press(Vector2 point, IPointerTarget? target)
    {
        if (ui.expanded is not null && target is not DropdownRow)
        {
            ui.expanded = null;
            pressed = null;
            return;
        }
        pressed = target;
        pressed?.PointerDown(point);
    }

    void Release(IPointerTarget? target)
    {
        var p = pressed;
        pressed = null;
        clicked = Equals(p, target) ? p : null;
        p?.PointerUp(clicked is not null);
    }

    /// <summary>Presses and releases at a point; returns what was clicked, if anything.</summary>
    internal IPointerTarget? Tap(Vector2 point)
    {
        clicked = null;
        Process(point, true);
        Process(point, false);
        return clicked;
    }
}
