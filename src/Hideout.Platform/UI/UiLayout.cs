/*
 * Turns the canvases' object trees into a flat list of images and texts for drawing, or into the
 * one target under a point. Build and HitTest differ only in the sink they hand to the shared
 * Walk, so what is drawn and what catches the pointer follow the same order and rectangles. Walk
 * carries frame, group alpha, blocking and current widget down each tree, Look works out how a
 * graphic shows, and the sink stores or tests it. The open dropdown's rows always come last.
 * Widget states are read from the router, so a hit test sees the hover and press left by the
 * router's previous step.
 */
using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// Lays out every live canvas into draw items in draw order, each knowing the widget the pointer reaches through it,
/// and finds the topmost item under a point by the same walk without making the items, as that runs every frame.
/// </summary>
static class UiLayout
{
    public static void Build(UiSystem ui, UiDrawItems items)
    {
        // Add takes the next item to reuse from the number already laid, so the count must be back
        // at zero before the walk.
        items.Clear();
        var sink = new ItemSink(items);
        Walk(ui, ref sink);
    }

    /// <summary>Whether a raycast target lies under the point, and the widget the topmost one reaches.</summary>
    public static (bool Hit, IPointerTarget? Target) HitTest(UiSystem ui, Vector2 point)
    {
        var sink = new HitSink(point);
        Walk(ui, ref sink);
        return (sink.Hit, sink.Target);
    }

    /// <summary>
    /// The sink goes by reference because HitSink is a struct that gathers its answer in itself; a
    /// copy would lose it.
    /// </summary>
    static void Walk<TSink>(UiSystem ui, ref TSink sink) where TSink : struct, ISink
    {
        foreach (var canvas in ui.SortedCanvases())
        {
            // The walk starts at the canvas itself, so groups on its ancestors have to be gathered
            // first; a group on the canvas is applied by the walk.
            var (alpha, blocks) = GroupsAbove(canvas.transform.parent);
            Walk(canvas.transform, RectTransform.FrameOf(canvas.transform), canvas.sortingOrder, alpha, blocks, null, ref sink, top: true);
        }
        if (ui.expanded is { isActiveAndEnabled: true } open) sink.AddRows(new Rows(open, ui), ui);
    }

    /// <summary>
    /// Frame, alpha, blocks and target are passed by value: what an object changes reaches its own
    /// graphics and its subtree, but not its siblings. For a top call the frame is already the
    /// canvas's own, so it is not placed again.
    /// </summary>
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
        // Groups and widgets are gathered in a pass of their own, so they count for a graphic on
        // the same object even when it precedes them in the list. A disabled widget leaves the
        // target inherited from above.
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
                // A fully transparent graphic is still passed on while it catches the pointer, so
                // invisible click areas work.
                if (look.Color.a > 0f || look.Raycast) sink.Add(graphic, look, frame, order, target);
            }
        // Children follow their parent's graphics, and later siblings earlier ones, so they lie on
        // top in both drawing and hit testing.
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

    /// <summary>
    /// Clamps after multiplying, since a tint may exceed 1: 0.9 under the default highlight of 1.15
    /// gives 1.035 and is held at 1, while 0.5 becomes 0.575.
    /// </summary>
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
            // Group alpha times cross-fade, kept apart from the colour's own alpha so that an
            // outline can fade with the graphic from its own colour.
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
            // Window y grows downwards. With a box from 560 to 600, five options and a window 720
            // high, 600 + 200 passes 720, so the rows start at 560 - 200 = 360 and end at the
            // box's top.
            Top = Box.bottom + d.options.Count * Box.height > ui.ScreenHeight ? Box.y - d.options.Count * Box.height : Box.bottom;
        }

        public Dropdown Dropdown { get; }
        public UiFrame Frame { get; }
        public ScreenRect Box { get; }
        public float Top { get; }
        public int Count => Dropdown.options.Count;

        public ScreenRect At(int i) => new(Box.x, Top + i * Box.height, Box.width, Box.height);
    }

    readonly struct ItemSink(UiDrawItems items) : ISink
    {
        public void Add(Graphic g, in Look look, UiFrame frame, int order, IPointerTarget? target)
        {
            switch (g)
            {
                case Image img:
                    var image = items.Add(UiDrawKind.Image, g, order, look.Rect, look.Color, look.State, target, look.Raycast);
                    image.Texture = img.texture;
                    image.FillAmount = img.fillAmount;
                    image.FillMethod = img.fillMethod;
                    image.FillOrigin = img.fillOrigin;
                    image.FillClockwise = img.fillClockwise;
                    image.OutlineColor = Final(img.outlineColor * look.Tint, look.Alpha);
                    // Reference units become pixels through the frame's scale: a width of 2 in an
                    // unscaled frame of a 1080-high window gives 2 * 1.5 = 3.
                    image.OutlineWidth = img.outlineWidth * frame.sy;
                    break;
                case Text text:
                    var label = items.Add(UiDrawKind.Text, g, order, look.Rect, look.Color, look.State, target, look.Raycast);
                    label.Text = text.text;
                    label.Font = text.font;
                    label.FontSize = text.fontSize * frame.sy;
                    label.Alignment = text.alignment;
                    label.Wrap = text.wrap;
                    break;
                default:
                    throw new ArgumentException("only images and texts are laid out", nameof(g));
            }
        }

        public void AddRows(in Rows rows, UiSystem ui)
        {
            var d = rows.Dropdown;
            var caption = d.captionText;
            var plate = d.targetGraphic?.color ?? Color.white;
            var border = d.targetGraphic as Image;
            for (int i = 0; i < rows.Count; i++)
            {
                // Rows are records compared by value, so this new one equals the row the router
                // holds from its hit test. Hover wins over the chosen option, which borrows the
                // pressed tint to stand out.
                var row = new DropdownRow(d, i);
                var state = ui.Router.IsHovering(row) ? SelectionState.Highlighted : i == d.value ? SelectionState.Pressed : SelectionState.Normal;
                var at = rows.At(i);
                // An alpha of 1 keeps groups and fades above the dropdown from dimming its list.
                var plateItem = items.Add(UiDrawKind.Image, null, int.MaxValue, at, Final(plate * d.colors.For(state), 1f), state, row, raycast: true);
                plateItem.OutlineColor = border?.outlineColor ?? Color.clear;
                plateItem.OutlineWidth = (border?.outlineWidth ?? 0f) * rows.Frame.sy;
                float inset = 12f * rows.Frame.sy;
                var label = items.Add(UiDrawKind.Text, null, int.MaxValue, at with { x = at.x + inset, width = at.width - 2f * inset },
                    caption?.color ?? Color.white, state, null, raycast: false);
                label.Text = d.options[i];
                label.Font = caption?.font;
                label.FontSize = (caption?.fontSize ?? 22f) * rows.Frame.sy;
                label.Alignment = TextAnchor.MiddleLeft;
            }
        }
    }

    struct HitSink(Vector2 point) : ISink
    {
        public bool Hit { get; private set; }
        public IPointerTarget? Target { get; private set; }

        public void Add(Graphic g, in Look look, UiFrame frame, int order, IPointerTarget? target)
        {
            // Items arrive back to front, so the last match is the topmost. A graphic with no
            // widget overwrites the target with null and thus shields what lies beneath.
            if (look.Raycast && look.Rect.Contains(point)) (Hit, Target) = (true, target);
        }

        public void AddRows(in Rows rows, UiSystem ui)
        {
            // Neighbouring rows share an edge that both contain; a point exactly on it goes to the
            // lower row, tested later.
            for (int i = 0; i < rows.Count; i++)
                if (rows.At(i).Contains(point)) (Hit, Target) = (true, new DropdownRow(rows.Dropdown, i));
        }
    }
}
