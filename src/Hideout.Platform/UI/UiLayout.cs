using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// Lays out every live canvas into draw items in draw order, each knowing the widget the pointer reaches through it,
/// and finds the topmost item under a point by the same walk without making the items, as that runs every frame.
/// </summary>
static class UiLayout
{
    public static List<UiDrawItem> Build(UiSystem ui)
    {
        var sink = new ItemSink([]);
        Walk(ui, ref sink);
        return sink.Items;
    }

    /// <summary>Whether a raycast target lies under the point, and the widget the topmost one reaches.</summary>
    public static (bool Hit, IPointerTarget? Target) HitTest(UiSystem ui, Vector2 point)
    {
        var sink = new HitSink(point);
        Walk(ui, ref sink);
        return (sink.Hit, sink.Target);
    }

    static void Walk<TSink>(UiSystem ui, ref TSink sink) where TSink : struct, ISink
    {
        foreach (var canvas in ui.SortedCanvases())
        {
            var (alpha, blocks) = GroupsAbove(canvas.transform.parent);
            Walk(canvas.transform, RectTransform.FrameOf(canvas.transform), canvas.sortingOrder, alpha, blocks, null, ref sink, top: true);
        }
        if (ui.expanded is { isActiveAndEnabled: true } open) sink.AddRows(new Rows(open, ui), ui);
    }

    static void Walk<TSink>(Transform t, UiFrame frame, int order, float alpha, bool blocks, IPointerTarget? target, ref TSink sink, bool top)
        where TSink : struct, ISink
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        if (!top)
        {
            if (go.GetComponent<Canvas>() is not null) return; // sorted and drawn on its own
            if (go.GetComponent<RectTransform>() is { } rt) frame = rt.Place(frame);
        }
        // By index: the lists are seen through interfaces, whose enumerators would be boxed.
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is CanvasGroup g) { alpha *= g.alpha; blocks &= g.blocksRaycasts; }
            if (c is IPointerTarget p && c is Behaviour { enabled: true }) target = p;
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { isActiveAndEnabled: true } graphic and (Image or Text))
            {
                var look = Look.Of(graphic, frame, alpha, blocks);
                if (look.Color.a > 0f || look.Raycast) sink.Add(graphic, look, frame, order, target);
            }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], frame, order, alpha, blocks, target, ref sink, top: false);
    }

    static (float alpha, bool blocks) GroupsAbove(Transform? t)
    {
        float alpha = 1f;
        bool blocks = true;
        for (; t is not null; t = t.parent)
            if (t.GetComponent<CanvasGroup>() is { } g) { alpha *= g.alpha; blocks &= g.blocksRaycasts; }
        return (alpha, blocks);
    }

    static Color Final(Color c, float alpha) =>
        new(MathX.Clamp01(c.r), MathX.Clamp01(c.g), MathX.Clamp01(c.b), MathX.Clamp01(c.a * alpha));

    /// <summary>Where the walk puts what it finds, back to front.</summary>
    interface ISink
    {
        void Add(Graphic g, in Look look, UiFrame frame, int order, IPointerTarget? target);

        void AddRows(in Rows rows, UiSystem ui);
    }

    /// <summary>How a graphic shows: its widget's state and tint, its final colour and opacity, its place and whether it catches the pointer.</summary>
    readonly record struct Look(SelectionState State, Color Tint, Color Color, float Alpha, ScreenRect Rect, bool Raycast)
    {
        public static Look Of(Graphic g, UiFrame frame, float alpha, bool blocks)
        {
            var state = g.tinter?.currentSelectionState ?? SelectionState.Normal;
            var tint = g.tinter?.colors.For(state) ?? Color.white;
            var opacity = alpha * g.GetAlpha();
            return new Look(state, tint, Final(g.color * tint, opacity), opacity, frame.ToScreen(), g.raycastTarget && blocks);
        }
    }

    /// <summary>The open dropdown's options, one row each below it (above it when they would leave the window), over everything.</summary>
    readonly struct Rows
    {
        public Rows(Dropdown d, UiSystem ui)
        {
            Dropdown = d;
            Frame = RectTransform.FrameOf(d.transform);
            Box = Frame.ToScreen();
            Top = Box.bottom + d.options.Count * Box.height > ui.ScreenHeight ? Box.y - d.options.Count * Box.height : Box.bottom;
        }

        public Dropdown Dropdown { get; }
        public UiFrame Frame { get; }
        public ScreenRect Box { get; }
        public float Top { get; }
        public int Count => Dropdown.options.Count;

        public ScreenRect At(int i) => new(Box.x, Top + i * Box.height, Box.width, Box.height);
    }

    readonly struct ItemSink(List<UiDrawItem> items) : ISink
    {
        public List<UiDrawItem> Items => items;

        public void Add(Graphic g, in Look look, UiFrame frame, int order, IPointerTarget? target) =>
            items.Add(g switch
            {
                Image img => new UiDrawItem(UiDrawKind.Image, g, order, look.Rect, look.Color, look.State, target, look.Raycast)
                {
                    Texture = img.texture,
                    FillAmount = img.fillAmount,
                    FillMethod = img.fillMethod,
                    FillOrigin = img.fillOrigin,
                    FillClockwise = img.fillClockwise,
                    OutlineColor = Final(img.outlineColor * look.Tint, look.Alpha),
                    OutlineWidth = img.outlineWidth * frame.sy,
                },
                Text text => new UiDrawItem(UiDrawKind.Text, g, order, look.Rect, look.Color, look.State, target, look.Raycast)
                {
                    Text = text.text,
                    Font = text.font,
                    FontSize = text.fontSize * frame.sy,
                    Alignment = text.alignment,
                    Wrap = text.wrap,
                },
                _ => throw new ArgumentException("only images and texts are laid out", nameof(g)),
            });

        public void AddRows(in Rows rows, UiSystem ui)
        {
            var d = rows.Dropdown;
            var caption = d.captionText;
            var plate = d.targetGraphic?.color ?? Color.white;
            var border = d.targetGraphic as Image;
            for (int i = 0; i < rows.Count; i++)
            {
                var row = new DropdownRow(d, i);
                var state = ui.Router.IsHovering(row) ? SelectionState.Highlighted : i == d.value ? SelectionState.Pressed : SelectionState.Normal;
                var at = rows.At(i);
                items.Add(new UiDrawItem
                {
                    Kind = UiDrawKind.Image,
                    SortingOrder = int.MaxValue,
                    Rect = at,
                    Color = Final(plate * d.colors.For(state), 1f),
                    OutlineColor = border?.outlineColor ?? Color.clear,
                    OutlineWidth = (border?.outlineWidth ?? 0f) * rows.Frame.sy,
                    State = state,
                    Target = row,
                    Raycast = true,
                });
                float inset = 12f * rows.Frame.sy;
                items.Add(new UiDrawItem
                {
                    Kind = UiDrawKind.Text,
                    SortingOrder = int.MaxValue,
                    Rect = at with { x = at.x + inset, width = at.width - 2f * inset },
                    Color = caption?.color ?? Color.white,
                    State = state,
                    Text = d.options[i],
                    Font = caption?.font,
                    FontSize = (caption?.fontSize ?? 22f) * rows.Frame.sy,
                    Alignment = TextAnchor.MiddleLeft,
                    Wrap = false,
                });
            }
        }
    }

    struct HitSink(Vector2 point) : ISink
    {
        public bool Hit { get; private set; }
        public IPointerTarget? Target { get; private set; }

        public void Add(Graphic g, in Look look, UiFrame frame, int order, IPointerTarget? target)
        {
            if (look.Raycast && look.Rect.Contains(point)) (Hit, Target) = (true, target);
        }

        public void AddRows(in Rows rows, UiSystem ui)
        {
            for (int i = 0; i < rows.Count; i++)
                if (rows.At(i).Contains(point)) (Hit, Target) = (true, new DropdownRow(rows.Dropdown, i));
        }
    }
}
