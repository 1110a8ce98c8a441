/*
 * Checks where the UI system places widgets and what it puts in its draw list. Each test builds
 * canvases with UiBuilder, loads them and then reads GetScreenRect or BuildDrawList. Window size,
 * scale and enabled flags are changed after loading with no frame stepped in between, so both
 * calls must work from the current state. Expected pixels follow from a reference height of 720:
 * sizes and margins grow by the window height divided by 720.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]   // 4:3
    [InlineData(1024, 768)]  // 4:3
    [InlineData(2520, 1080)] // 21:9
    [InlineData(3440, 1440)] // 21:9
    public void Corner_widgets_keep_their_corner_and_margin_at_any_window_shape(int width, int height)
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var topRight = UiBuilder.Rect(canvas, new Vector2(1, 1), new Vector2(-48, -48), new Vector2(80, 80)).GetComponent<RectTransform>()!;
        var bottomLeft = UiBuilder.Rect(canvas, Vector2.Zero, new Vector2(48, 48), new Vector2(200, 200)).GetComponent<RectTransform>()!;
        var topCentre = UiBuilder.Rect(canvas, new Vector2(0.5f, 1), new Vector2(0, -48), new Vector2(300, 64)).GetComponent<RectTransform>()!;
        t.Load(canvas);
        var ui = t.Engine.GetSystem<UiSystem>();
        ui.ScreenWidth = width;
        ui.ScreenHeight = height;
        // Height alone sets the scale, so a wider window adds room but does not enlarge widgets.
        // At 3440 x 1440 it is 2, and the top right widget ends at 3440 - 96 = 3344.
        float scale = height / 720f;

        var tr = topRight.GetScreenRect();
        Assert.Equal(width - 48 * scale, tr.right, 0.01f);
        // Offsets in the layout count upwards while screen rectangles count down from the top, so
        // -48 from the top edge becomes y = 48 times the scale.
        Assert.Equal(48 * scale, tr.y, 0.01f);
        Assert.Equal(80 * scale, tr.width, 0.01f);

        var bl = bottomLeft.GetScreenRect();
        Assert.Equal(48 * scale, bl.x, 0.01f);
        Assert.Equal(height - 48 * scale, bl.bottom, 0.01f);

        var tc = topCentre.GetScreenRect();
        Assert.Equal(width / 2f, tc.center.X, 0.01f);
    }

    [Fact]
    public void Stretched_children_follow_their_parent_and_scale_about_the_pivot()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var panel = UiBuilder.Rect(canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        var inner = UiBuilder.Rect(panel, Vector2.Zero, Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>()!;
        inner.Stretch(10);
        t.Load(canvas);

        // The window is 1280 x 720 here, so the panel spans x 440 to 840 and y 260 to 460; a
        // margin of 10 on all sides gives this rectangle.
        Assert.Equal(new ScreenRect(450, 270, 380, 180), inner.GetScreenRect());

        // The panel shrinks to 200 x 100 at (540, 310) and the margin shrinks with it to 5, hence
        // (545, 315).
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        // Half size about the panel's centre (640, 360), children with it.
        Assert.Equal(new ScreenRect(545, 315, 190, 90), inner.GetScreenRect());
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_then_hierarchy_and_objects_in_tree_order()
    {
        using var t = new TestEngine();
        var high = UiBuilder.Canvas(5, "high");
        var lowFirst = UiBuilder.Canvas(0, "lowFirst");
        var lowSecond = UiBuilder.Canvas(0, "lowSecond");
        foreach (var c in new[] { high, lowFirst, lowSecond })
        {
            var parent = UiBuilder.Widget<Image>(c, Vector2.Zero, Vector2.Zero, Vector2.One, c.name + ".a");
            UiBuilder.Widget<Image>(parent.gameObject, Vector2.Zero, Vector2.Zero, Vector2.One, c.name + ".a.child");
            UiBuilder.Widget<Image>(c, Vector2.Zero, Vector2.Zero, Vector2.One, c.name + ".b");
        }
        // The canvas with the highest order is loaded first, so load order alone would give the
        // wrong result; the two with equal order must keep theirs.
        t.Load(high, lowFirst, lowSecond);

        var order = t.Engine.GetSystem<UiSystem>().BuildDrawList().Select(i => i.Source!.name);
        Assert.Equal(
            ["lowFirst.a", "lowFirst.a.child", "lowFirst.b", "lowSecond.a", "lowSecond.a.child", "lowSecond.b", "high.a", "high.a.child", "high.b"],
            order);
    }

    [Fact]
    public void Draw_items_carry_final_colour_fill_text_and_pixel_sizes()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var group = UiBuilder.Rect(canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        // The group draws nothing itself, but its alpha must reach the bar's colour below it.
        group.AddComponent<CanvasGroup>().alpha = 0.5f;
        var bar = UiBuilder.Widget<Image>(group, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 20), "bar");
        bar.color = Color.FromHex("#8A1111");
        bar.fillAmount = 0.25f;
        bar.texture = "noise";
        var label = UiBuilder.Rect(group, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 40), "label").AddComponent<Text>();
        label.text = "HIDDEN";
        label.fontSize = 36;
        var hidden = UiBuilder.Widget<Image>(group, Vector2.Zero, Vector2.Zero, Vector2.One, "switched off");
        hidden.enabled = false;
        t.Load(canvas);
        var ui = t.Engine.GetSystem<UiSystem>();
        ui.ScreenHeight = 1440;
        ui.ScreenWidth = 2560;

        var items = ui.BuildDrawList();
        // The canvas and group have no graphic and the disabled image is left out, which leaves
        // the bar and the label.
        Assert.Equal(2, items.Count);
        var barItem = items[0];
        Assert.Equal(UiDrawKind.Image, barItem.Kind);
        Assert.Equal(Color.FromHex("#8A1111").WithAlpha(0.5f), barItem.Color);
        Assert.Equal(0.25f, barItem.FillAmount);
        Assert.Equal("noise", barItem.Texture);
        // At scale 2 the bar is 400 x 40 about the centre (1280, 720). The rectangle keeps its
        // full width; the quarter fill travels separately in FillAmount.
        Assert.Equal(new ScreenRect(1080, 700, 400, 40), barItem.Rect);
        Assert.Equal(("HIDDEN", 72f, UiDrawKind.Text), (items[1].Text, items[1].FontSize, items[1].Kind));
    }

    [Fact]
    public void Each_layout_shows_only_what_it_finds_whatever_the_last_one_held()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var bar = UiBuilder.Widget<Image>(canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 20), "bar");
        bar.fillAmount = 0.25f;
        bar.texture = "noise";
        // Fill, texture and outline are set away from the values a text item should show, so that
        // anything carried over from the bar would be seen.
        bar.outlineWidth = 3f;
        var label = UiBuilder.Rect(canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 40), "label").AddComponent<Text>();
        label.text = "HIDDEN";
        t.Load(canvas);
        var ui = t.Engine.GetSystem<UiSystem>();
        // This first build fills the list with both items before the later ones are compared with
        // it.
        Assert.Equal(2, ui.BuildDrawList().Count);

        bar.enabled = false;
        var text = Assert.Single(ui.BuildDrawList());
        // The label now comes first, where the bar was, and must show no texture, a full fill and
        // no outline.
        Assert.Equal((UiDrawKind.Text, null, 1f, 0f), (text.Kind, text.Texture, text.FillAmount, text.OutlineWidth));

        (bar.enabled, label.enabled) = (true, false);
        bar.fillAmount = 1f;
        var image = Assert.Single(ui.BuildDrawList());
        // The other way round: the image must not keep the label's text or font.
        Assert.Equal((UiDrawKind.Image, bar, null, null), (image.Kind, image.Source, image.Text, image.Font));
        Assert.Equal((1f, "noise"), (image.FillAmount, image.Texture));
    }
}
