/*
 * Checks how a disabled widget looks and what the UiTest audits report about a loaded screen. The
 * trees come from UiBuilder and are centred on (640, 360). The look needs a frame step to follow
 * its button, whereas the audits are called straight after the load and work on the layout as it
 * stands.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.UI;

/// <summary>The kit's looks beyond a plate's tint, and its audits of a screen as laid out.</summary>
public class ScreenAuditTests
{
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// The text starts white, so a change to grey and back can be told apart, and its 180 by 40 box
    /// fits within the widgets it is put on.
    /// </summary>
    static Text Caption(GameObject on, string text)
    {
        var label = UiBuilder.Rect(on, Middle, Vector2.Zero, new Vector2(180, 40), "Caption").AddComponent<Text>();
        label.text = text;
        label.color = Color.white;
        return label;
    }

    [Fact]
    public void A_disabled_widget_greys_its_labels_and_outline_shows_its_mark_and_recovers_when_enabled()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button(canvas, Vector2.Zero);
        var plate = button.GetComponent<Image>()!;
        plate.outlineColor = Color.red;
        var caption = Caption(button.gameObject, "PLAY");
        var mark = UiBuilder.Rect(button.gameObject, Middle, Vector2.Zero, new Vector2(20, 20), "Lock");
        // The mark starts hidden, so finding it active later proves that DisabledLook switched it
        // on.
        mark.SetActive(false);
        var look = button.gameObject.AddComponent<DisabledLook>();
        look.mark = mark;
        button.interactable = false;
        t.Load(canvas);
        t.Step();

        Assert.Equal((Color.grey, Color.grey, true), (caption.color, plate.outlineColor, mark.activeSelf));

        // Red is a colour this test chose for the outline, so its return shows that the look
        // restores what was there before and not a fixed default.
        button.interactable = true;
        t.Step();
        Assert.Equal((Color.white, Color.red, false), (caption.color, plate.outlineColor, mark.activeSelf));
    }

    [Fact]
    public void Controls_are_the_usable_widgets_on_top_with_their_rectangles()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var a = UiBuilder.Button(canvas, new Vector2(-150, 0), "A");
        var b = UiBuilder.Button(canvas, new Vector2(-50, 0), "B");
        var off = UiBuilder.Button(canvas, new Vector2(0, 200), "Off");
        off.interactable = false;
        var dialog = UiBuilder.Canvas(1, "Dialog");
        // Covers x 740 to 1140 and y 210 to 510 from a canvas sorted above, which takes in the
        // whole of "Beneath" at 840 to 1040 by 330 to 390.
        UiBuilder.Widget<Image>(dialog, Middle, new Vector2(300, 0), new Vector2(400, 300));
        var beneath = UiBuilder.Button(canvas, new Vector2(300, 0), "Beneath");
        t.Load(canvas, dialog);

        var controls = UiTest.Controls();

        // The two that overlap are both there for a test to find; the disabled one and the one under the dialog are not.
        Assert.Equal(["A", "B"], controls.Select(c => c.widget.name).Order());
        // The button's centre is 640 - 150 = 490, so its left edge is 490 - 100 = 390 and its top
        // is 360 - 30 = 330. The part that "B" overlaps is not cut off.
        Assert.Equal(new ScreenRect(390, 330, 200, 60), controls.Single(c => c.widget == a).rect);
    }

    [Theory]
    // what lies over the label -> read through
    [InlineData("box 90%", true)]
    [InlineData("opaque box", false)]
    [InlineData("window 90%", true)]
    [InlineData("window dim 55%", false)]
    [InlineData("nothing", false)]
    public void A_label_that_reads_through_a_panel_over_it_is_reported(string over, bool reported)
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var label = Caption(UiBuilder.Rect(canvas, Middle, Vector2.Zero, new Vector2(200, 60), "Screen"), "SHOP");
        var top = UiBuilder.Canvas(1, "Top");
        if (over != "nothing")
        {
            bool window = over.StartsWith("window", StringComparison.Ordinal);
            var panel = UiBuilder.Widget<Image>(top, Middle, Vector2.Zero, window ? new Vector2(1280, 720) : new Vector2(400, 300));
            // The case's name sets the opacity: "box 90%" gives 0.9 and is reported, "opaque box"
            // gives 1 and hides the label, and "window dim 55%" gives 0.55, which the audit
            // accepts although the label shows through.
            panel.color = new Color(0f, 0f, 0f, over.Contains("55", StringComparison.Ordinal) ? 0.55f : over.Contains("90", StringComparison.Ordinal) ? 0.9f : 1f);
            // Only the smaller box gets an outline; the full-screen panel has none and is still
            // reported at 90%.
            if (!window) panel.outlineWidth = 2f;
        }
        t.Load(canvas, top);

        Assert.Equal(reported, UiTest.ReadableThroughPanels().Any(r => r.label == label));
    }
}
