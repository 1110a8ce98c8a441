using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// The base of the widgets the pointer works: an interactable switch and the looks (tints of its target
/// graphic, by default the graphic on its own object) for normal, hovered, pressed and disabled.
/// </summary>
public abstract class Selectable : Behaviour, IPointerTarget
{
    public Graphic? targetGraphic;
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    public bool interactable { get; set; } = true;

    /// <summary>Interactable, enabled on an active object, and no canvas group above turns it off.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowInteraction(transform);

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            var router = UiSystem.Of().Router;
            if (router.IsPressing(this)) return SelectionState.Pressed;
            return router.IsHovering(this) ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Held down by the pointer, which is still over it.</summary>
    public bool isPressed => IsInteractable() && UiSystem.Of().Router.IsPressing(this);

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable()
    {
        if (targetGraphic is not null) targetGraphic.tinter = this;
    }

    protected internal override void OnDisable()
    {
        if (targetGraphic is not null && targetGraphic.tinter == this) targetGraphic.tinter = null;
    }

    /// <summary>Whether a change of value is told to listeners: not on a template, which holds its values silently.</summary>
    private protected bool Notifies => gameObject.isLive;

    bool IPointerTarget.AcceptsPointer => IsInteractable();

    void IPointerTarget.PointerDown(Vector2 point) => OnPointerAt(point);

    void IPointerTarget.PointerDrag(Vector2 point) => OnPointerAt(point);

    void IPointerTarget.PointerUp(bool over)
    {
        if (over) OnClick();
    }

    /// <summary>A press in its middle would go to it: interactable, shown and covered by nothing.</summary>
    public bool IsReachable() =>
        GetComponent<RectTransform>() is { } rect && ReferenceEquals(UiSystem.Of().Router.TargetAt(rect.GetScreenRect().center), this);

    /// <summary>Clicked other than by the pointer (a key).</summary>
    internal void Click() => OnClick();

    /// <summary>A press or a drag at a point of the window.</summary>
    private protected virtual void OnPointerAt(Vector2 point) { }

    /// <summary>Pressed and released over the widget.</summary>
    private protected virtual void OnClick() { }
}
