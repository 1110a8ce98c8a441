using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// The rectangle of a UI object inside its parent's, in the 1280 x 720 reference space (y up, like the usual
/// UI editors): anchors are fractions of the parent's rectangle, anchoredPosition moves the pivot from the
/// anchors' reference point, sizeDelta adds to the size the anchors span. The object's local scale (and a
/// view's animation) scales the rectangle and its children about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    // A view's animation, on top of the editor values.
    internal Vector2 viewOffset;
    internal float viewScale = 1f;

    /// <summary>Where the rectangle is in the window now, in pixels.</summary>
    public ScreenRect GetScreenRect() => FrameOf(transform).ToScreen();

    /// <summary>Sets the anchors (and the pivot) to one point of the parent, e.g. (1, 1) for the top-right corner.</summary>
    public void AnchorAt(Vector2 point)
    {
        anchorMin = anchorMax = pivot = point;
    }

    /// <summary>Anchors stretched over the whole parent, inset by margin reference units on every side.</summary>
    public void Stretch(float margin = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = margin * (Vector2.One - 2f * pivot);
        sizeDelta = new Vector2(-2f * margin, -2f * margin);
    }

    internal UiFrame Place(UiFrame parent) => Place(parent, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta);

    /// <summary>A top canvas covers the whole window whatever its editor values; it still scales and slides with a view.</summary>
    UiFrame Cover(UiFrame window) => Place(window, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    UiFrame Place(UiFrame parent, Vector2 aMin, Vector2 aMax, Vector2 pv, Vector2 position, Vector2 delta)
    {
        var min = new Vector2(parent.x + aMin.X * parent.width, parent.y + aMin.Y * parent.height);
        var max = new Vector2(parent.x + aMax.X * parent.width, parent.y + aMax.Y * parent.height);
        var size = max - min + delta;
        var at = min + (max - min) * pv + position + viewOffset;
        var corner = at - pv * size;
        var s = new Vector2(transform.localScale.X, transform.localScale.Y) * viewScale;
        return new UiFrame(corner.X, corner.Y, size.X, size.Y,
            parent.ox + parent.sx * at.X * (1f - s.X), parent.oy - parent.sy * at.Y * (1f - s.Y), parent.sx * s.X, parent.sy * s.Y);
    }

    /// <summary>The frame of any object of a UI tree: a top canvas fills the window; an object without a rectangle takes its parent's.</summary>
    internal static UiFrame FrameOf(Transform t)
    {
        var rt = t.GetComponent<RectTransform>();
        if (t.GetComponent<Canvas>() is { IsTopCanvas: true })
        {
            var window = UiSystem.Of().WindowFrame;
            return rt?.Cover(window) ?? window;
        }
        var parent = t.parent is null ? UiSystem.Of().WindowFrame : FrameOf(t.parent);
        return rt?.Place(parent) ?? parent;
    }
}
