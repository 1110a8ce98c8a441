namespace Hideout.Platform;

/// <summary>A text label drawn in its rectangle. It lets the pointer through unless made a raycast target.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public FontAsset? font;
    /// <summary>Size in reference units (pixels of a 720-high window).</summary>
    public float fontSize = 22f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    /// <summary>Breaks lines at the rectangle's width; off: one line that may run over.</summary>
    public bool wrap = true;

    public Text() => raycastTarget = false;
}
