namespace Hideout.Platform;

/// <summary>
/// A screen-space overlay: its tree of widgets is drawn over the 3D view, canvases by sortingOrder (higher on top),
/// then by their place in the hierarchy; inside a canvas, later objects are drawn over earlier ones.
/// A canvas inside another is laid out by its rectangle and sorted on its own.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;

    /// <summary>
    /// Drawn, and reached by the pointer, only while the camera in view has at most this depth, so that a screen
    /// over the player's view gives way to a scene that fills the view.
    /// </summary>
    public float maxCameraDepth = float.PositiveInfinity;

    internal bool IsTopCanvas => transform.parent?.GetComponentInParent<Canvas>() is null;

    protected internal override void OnEnable() => UiSystem.Of().canvases.Add(this);

    protected internal override void OnDisable() => UiSystem.Of().canvases.Remove(this);
}
