namespace Hideout.Platform;

/// <summary>One thing to draw on the screen, back to front, in window pixels, with its final colour (tint, groups and fades applied).</summary>
public sealed class UiDrawItem
{
    public UiDrawItem() { }

    /// <summary>An image or text laid out from a graphic: the fields both kinds share.</summary>
    internal UiDrawItem(UiDrawKind kind, Graphic source, int order, ScreenRect rect, Color color, SelectionState state, IPointerTarget? target, bool raycast)
    {
        Kind = kind;
        Source = source;
        SortingOrder = order;
        Rect = rect;
        Color = color;
        State = state;
        Target = target;
        Raycast = raycast;
    }

    public UiDrawKind Kind { get; init; }
    public int SortingOrder { get; init; }
    public ScreenRect Rect { get; init; }
    public Color Color { get; init; }
    /// <summary>The look of the widget this graphic shows (Normal for graphics that belong to none).</summary>
    public SelectionState State { get; init; }
    /// <summary>The graphic drawn; null for the rows of an open dropdown.</summary>
    public Graphic? Source { get; init; }

    public string? Texture { get; init; }
    public float FillAmount { get; init; } = 1f;
    public FillMethod FillMethod { get; init; }
    public int FillOrigin { get; init; }
    public bool FillClockwise { get; init; }
    public Color OutlineColor { get; init; }
    /// <summary>Outline thickness in pixels.</summary>
    public float OutlineWidth { get; init; }

    public string? Text { get; init; }
    public FontAsset? Font { get; init; }
    /// <summary>Font size in pixels.</summary>
    public float FontSize { get; init; }
    public TextAnchor Alignment { get; init; }
    public bool Wrap { get; init; }

    internal IPointerTarget? Target { get; init; }
    /// <summary>Catches the pointer.</summary>
    internal bool Raycast { get; init; }
}
