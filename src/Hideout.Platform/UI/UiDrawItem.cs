namespace Hideout.Platform;

/// <summary>One thing to draw on the screen, back to front, in window pixels, with its final colour (tint, groups and fades applied).</summary>
public sealed class UiDrawItem
{
    internal UiDrawItem() { }

    /// <summary>Makes this an image or text laid out from a graphic, with every other field back to its default.</summary>
    internal void Reset(UiDrawKind kind, Graphic? source, int order, ScreenRect rect, Color color, SelectionState state, IPointerTarget? target, bool raycast)
    {
        Kind = kind;
        Source = source;
        SortingOrder = order;
        Rect = rect;
        Color = color;
        State = state;
        Target = target;
        Raycast = raycast;
        Texture = null;
        FillAmount = 1f;
        FillMethod = default;
        FillOrigin = 0;
        FillClockwise = false;
        OutlineColor = default;
        OutlineWidth = 0f;
        Text = null;
        Font = null;
        FontSize = 0f;
        Alignment = default;
        Wrap = false;
    }

    public UiDrawKind Kind { get; internal set; }
    public int SortingOrder { get; internal set; }
    public ScreenRect Rect { get; internal set; }
    public Color Color { get; internal set; }
    /// <summary>The look of the widget this graphic shows (Normal for graphics that belong to none).</summary>
    public SelectionState State { get; internal set; }
    /// <summary>The graphic drawn; null for the rows of an open dropdown.</summary>
    public Graphic? Source { get; internal set; }

    public string? Texture { get; internal set; }
    public float FillAmount { get; internal set; } = 1f;
    public FillMethod FillMethod { get; internal set; }
    public int FillOrigin { get; internal set; }
    public bool FillClockwise { get; internal set; }
    public Color OutlineColor { get; internal set; }
    /// <summary>Outline thickness in pixels.</summary>
    public float OutlineWidth { get; internal set; }

    public string? Text { get; internal set; }
    public FontAsset? Font { get; internal set; }
    /// <summary>Font size in pixels.</summary>
    public float FontSize { get; internal set; }
    public TextAnchor Alignment { get; internal set; }
    public bool Wrap { get; internal set; }

    internal IPointerTarget? Target { get; set; }
    /// <summary>Catches the pointer.</summary>
    internal bool Raycast { get; set; }
}
