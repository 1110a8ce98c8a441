namespace Hideout.Platform;

/// <summary>
/// The items of the last layout. Layout runs every frame, so the items it made are kept and filled anew by the next
/// one instead of being made again: whoever reads them must be done before the next layout.
/// </summary>
sealed class UiDrawItems
{
    readonly List<UiDrawItem> made = [];

    public List<UiDrawItem> Laid { get; } = [];

    public void Clear() => Laid.Clear();

    public UiDrawItem Add(UiDrawKind kind, Graphic? source, int order, ScreenRect rect, Color color, SelectionState state, IPointerTarget? target, bool raycast)
    {
        if (Laid.Count == made.Count) made.Add(new UiDrawItem());
        var item = made[Laid.Count];
        item.Reset(kind, source, order, rect, color, state, target, raycast);
        Laid.Add(item);
        return item;
    }
}
