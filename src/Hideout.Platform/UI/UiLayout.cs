using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// Lays out every live canvas into draw items in draw order, each knowing the widget the pointer reaches through it,
/// and finds the topmost item under a point.
/// </summary>
internal static class UiLayout
{
    public static List<UiDrawItem> Build(UiSystem ui)
    {
        var items = new List<UiDrawItem>();
        foreach (var canvas in ui.SortedCanvases())
        {
            var (alpha, blocks) = GroupsAbove(canvas.transform.parent);
            Walk(canvas.transform, RectTransform.FrameOf(canvas.transform), canvas.sortingOrder, alpha, blocks, null, items, top: true);
        }
        if (ui.expanded is { isActiveAndEnabled: true } open) AddRows(open, ui, items);
        return items;
    }

    public static UiDrawItem? HitTest(List<UiDrawItem> items, Vector2 point)
    {
        for (int i = items.Count - 1; i >= 0; i--)
            if (items[i].Raycast && items[i].Rect.Contains(point)) return items[i];
        return null;
    }

    static void Walk(Transform t, UiFrame frame, int order, float alpha, bool blocks, IPointerTarget? target, List<UiDrawItem> items, bool top)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        if (!top)
        {
            if (go.GetComponent<Canvas>() is not null) return; // sorted and drawn on its own
            if (go.GetComponent<RectTransform>() is { } rt) frame = rt.Place(frame);
        }
        foreach (var c in go.Components)
        {
            if (c is CanvasGroup g) { alpha *= g.alpha; blocks &= g.blocksRaycasts; }
            if (c is IPointerTarget p && c is Behaviour { enabled: true }) target = p;
        }
        foreach (var c in go.Components)
            if (c is Graphic { isActiveAndEnabled: true } graphic) Add(graphic, frame, order, alpha, blocks, target, items);
        foreach (var child in t.Children) Walk(child, frame, order, alpha, blocks, target, items, top: false);
    }

    static (float alpha, bool blocks) GroupsAbove(Transform? t)
    {
        float alpha = 1f;
        bool blocks = true;
        for (; t is not null; t = t.parent)
            if (t.GetComponent<CanvasGroup>() is { } g) { alpha *= g.alpha; blocks &= g.blocksRaycasts; }
        return (alpha, blocks);
    }

    static void Add(Graphic g, UiFrame frame, int order, float alpha, bool blocks, IPointerTarget? target, List<UiDrawItem> items)
    {
        var state = g.tinter?.currentSelectionState ?? SelectionState.Normal;
        var tint = g.tinter?.colors.For(state) ?? Color.white;
        var color = Final(g.color * tint, alpha * g.GetAlpha());
        bool raycast = g.raycastTarget && blocks;
        if (color.a <= 0f && !raycast) return;
        var rect = frame.ToScreen();
        var item = g switch
        {
            Image img => new UiDrawItem
            {
                Kind = UiDrawKind.Image, Texture = img.texture, FillAmount = img.fillAmount, FillMethod = img.fillMethod,
                FillOrigin = img.fillOrigin, FillClockwise = img.fillClockwise,
                OutlineColor = Final(img.outlineColor * tint, alpha * g.GetAlpha()), OutlineWidth = img.outlineWidth * frame.sy,
                SortingOrder = order, Rect = rect, Color = color, State = state, Source = g, Target = target, Raycast = raycast,
            },
            Text text => new UiDrawItem
            {
                Kind = UiDrawKind.Text, Text = text.text, Font = text.font, FontSize = text.fontSize * frame.sy,
                Alignment = text.alignment, Wrap = text.wrap,
                SortingOrder = order, Rect = rect, Color = color, State = state, Source = g, Target = target, Raycast = raycast,
            },
            _ => null,
        };
        if (item is not null) items.Add(item);
    }

    static Color Final(Color c, float alpha) =>
        new(MathX.Clamp01(c.r), MathX.Clamp01(c.g), MathX.Clamp01(c.b), MathX.Clamp01(c.a * alpha));

    /// <summary>The open dropdown's options, one row each below it (above it when they would leave the window), over everything.</summary>
    static void AddRows(Dropdown d, UiSystem ui, List<UiDrawItem> items)
    {
        var frame = RectTransform.FrameOf(d.transform);
        var rect = frame.ToScreen();
        int n = d.options.Count;
        float top = rect.bottom + n * rect.height > ui.ScreenHeight ? rect.y - n * rect.height : rect.bottom;
        var caption = d.captionText;
        var plate = d.targetGraphic?.color ?? Color.white;
        var border = d.targetGraphic as Image;
        for (int i = 0; i < n; i++)
        {
            var row = new DropdownRow(d, i);
            var state = ui.Router.IsHovering(row) ? SelectionState.Highlighted : i == d.value ? SelectionState.Pressed : SelectionState.Normal;
            var at = new ScreenRect(rect.x, top + i * rect.height, rect.width, rect.height);
            items.Add(new UiDrawItem
            {
                Kind = UiDrawKind.Image, SortingOrder = int.MaxValue, Rect = at, Color = Final(plate * d.colors.For(state), 1f),
                OutlineColor = border?.outlineColor ?? Color.clear, OutlineWidth = (border?.outlineWidth ?? 0f) * frame.sy,
                State = state, Target = row, Raycast = true,
            });
            float inset = 12f * frame.sy;
            items.Add(new UiDrawItem
            {
                Kind = UiDrawKind.Text, SortingOrder = int.MaxValue, Rect = at with { x = at.x + inset, width = at.width - 2f * inset },
                Color = caption?.color ?? Color.white, State = state, Text = d.options[i], Font = caption?.font,
                FontSize = (caption?.fontSize ?? 22f) * frame.sy, Alignment = TextAnchor.MiddleLeft, Wrap = false,
            });
        }
    }
}
