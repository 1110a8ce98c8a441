/*
 * Drives a pointer over small UI trees and checks which widget takes a press, click or drag, and
 * what is drawn meanwhile. Each test builds its tree with UiBuilder, loads it into its own
 * TestEngine and only then acts on it. Some act through the UiTest helpers, whose result tells
 * whether the action landed; others set the input device's pointer by hand and step a frame after
 * each change. The trees are laid out around the screen's middle, (640, 360), so the raw
 * coordinates follow from the anchors and sizes.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Each value names the one thing that differs from a plain clickable button. A new value needs
    /// an InlineData row as well as its set-up, either before the load or in the switch after it.
    /// </summary>
    public enum Cover { None, ObjectOff, ComponentOff, NotInteractable, GroupNotInteractable, HiddenView, CoveredByTopCanvas, CoveredByLaterSibling, DeeperCameraInView, ShallowCameraInView }

    [Theory]
    [InlineData(Cover.None, true)]
    [InlineData(Cover.ObjectOff, false)]
    [InlineData(Cover.ComponentOff, false)]
    [InlineData(Cover.NotInteractable, false)]
    [InlineData(Cover.GroupNotInteractable, false)]
    [InlineData(Cover.HiddenView, false)]
    [InlineData(Cover.CoveredByTopCanvas, false)]
    [InlineData(Cover.CoveredByLaterSibling, false)]
    [InlineData(Cover.DeeperCameraInView, false)]
    [InlineData(Cover.ShallowCameraInView, true)]
    public void Only_a_visible_interactable_uncovered_button_takes_a_click(Cover cover, bool clicked)
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas(0);
        var panel = UiBuilder.Rect(canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400), "panel");
        var button = UiBuilder.Button(panel, Vector2.Zero);
        // This canvas is present in every case but empty unless the case covers the button, so an
        // empty canvas sorted above must not block clicks. It is loaded before the other one, so
        // its place on top rests on its sorting order of 1.
        var top = UiBuilder.Canvas(1, "top");
        if (cover == Cover.CoveredByTopCanvas) UiBuilder.Widget<Image>(top, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280, 720));
        // Added after the button under the same parent, so it lies over it. It hides only the
        // middle 50 by 50 of a 200 by 60 button, so the case relies on the click landing near the
        // centre.
        if (cover == Cover.CoveredByLaterSibling) UiBuilder.Widget<Image>(panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
        var view = cover == Cover.HiddenView ? panel.AddComponent<UIView>() : null;
        // The limit is set in all cases but matters only with a camera in view: depth 6 exceeds 5
        // and takes the canvas out of play, while depth 5 equals the limit and leaves it
        // clickable.
        canvas.GetComponent<Canvas>()!.maxCameraDepth = 5f;
        GameObject[] cameras = cover switch
        {
            Cover.DeeperCameraInView => [SceneCamera(6f)],
            Cover.ShallowCameraInView => [SceneCamera(5f)],
            _ => [],
        };
        t.Load([top, canvas, .. cameras]);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // These changes come after the load, so they act on a button that is already live; the
        // covers and cameras above had to be part of the tree from the start.
        switch (cover)
        {
            case Cover.ObjectOff: button.gameObject.SetActive(false); break;
            case Cover.ComponentOff: button.enabled = false; break;
            case Cover.NotInteractable: button.interactable = false; break;
            case Cover.GroupNotInteractable: panel.AddComponent<CanvasGroup>().interactable = false; break;
            case Cover.HiddenView: view!.HideInstant(); break;
        }

        // The helper's answer and the listener's count are checked separately, so a click that is
        // reported but not delivered, or delivered twice, fails too.
        Assert.Equal(clicked, UiTest.Click(button));
        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    /// <summary>
    /// The camera is only created here; it counts as in view once the caller passes it to Load.
    /// </summary>
    static GameObject SceneCamera(float depth)
    {
        var camera = new GameObject("scene camera");
        camera.AddComponent<Camera>().depth = depth;
        return camera;
    }

    /// <summary>
    /// The hud has a depth limit of 5 and the dialog has none set, so the camera at depth 6 removes
    /// only the hud's button from the draw list.
    /// </summary>
    [Fact]
    public void A_canvas_kept_under_a_camera_depth_is_not_drawn_while_a_deeper_camera_is_in_view()
    {
        using var t = new TestEngine();
        var hud = UiBuilder.Canvas(0, "hud");
        hud.GetComponent<Canvas>()!.maxCameraDepth = 5f;
        var button = UiBuilder.Button(hud, Vector2.Zero);
        var dialog = UiBuilder.Canvas(1, "dialog");
        var ok = UiBuilder.Button(dialog, new Vector2(0f, 200f));
        var scene = SceneCamera(6f);
        t.Load(hud, dialog, SceneCamera(0f), scene);
        var ui = t.Engine.GetSystem<UiSystem>();
        Assert.DoesNotContain(ui.BuildDrawList(), i => i.Source == button.targetGraphic);
        Assert.Contains(ui.BuildDrawList(), i => i.Source == ok.targetGraphic);

        // The camera at depth 0 stays in view, which shows that the hud comes back because no
        // camera is deeper than 5, not because there is none. No frame is stepped in between: the
        // next BuildDrawList call already reflects the change.
        scene.SetActive(false);
        Assert.Contains(ui.BuildDrawList(), i => i.Source == button.targetGraphic);
    }

    [Fact]
    public void A_label_on_a_button_clicks_the_button_and_a_disabled_button_swallows_clicks_meant_for_what_lies_beneath()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        // Spans 440 to 840 across and 160 to 560 down, so it reaches well beyond the 200 by 60
        // button that is added over its middle.
        var below = UiBuilder.Widget<Button>(canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400), "below");
        var above = UiBuilder.Button(canvas, Vector2.Zero, "above");
        var label = UiBuilder.Widget<Image>(above.gameObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 30), "label");
        t.Load(canvas);
        var clicks = new List<string>();
        below.onClick.AddListener(() => clicks.Add("below"));
        above.onClick.AddListener(() => clicks.Add("above"));
        var input = t.Engine.GetSystem<InputSystem>().Device;

        // The pointer is held down for one frame and up for the next, because press and release
        // must be seen in separate steps to make a click.
        void ClickAt(Vector2 p)
        {
            input.pointerPosition = p;
            input.pointerDown = true;
            t.Step();
            input.pointerDown = false;
            t.Step();
        }

        ClickAt(label.GetComponent<RectTransform>()!.GetScreenRect().center);
        above.interactable = false;
        // The point is inside both buttons. The disabled one on top still catches the press, so
        // neither name is added to the list.
        ClickAt(new Vector2(640, 360));
        ClickAt(new Vector2(640, 250)); // on "below" only
        Assert.Equal(["above", "below"], clicks);
    }

    /// <summary>
    /// Follows one press through its states: over the button it is Highlighted, held it is Pressed,
    /// and slid off it is Normal even though the pointer is still down. The release then happens
    /// elsewhere, so no click is counted.
    /// </summary>
    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button_and_the_looks_follow_the_pointer()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button(canvas, Vector2.Zero);
        t.Load(canvas);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var input = t.Engine.GetSystem<InputSystem>().Device;
        var centre = button.GetComponent<RectTransform>()!.GetScreenRect().center;

        input.pointerPosition = centre;
        t.Step();
        Assert.Equal(SelectionState.Highlighted, button.currentSelectionState);
        input.pointerDown = true;
        t.Step();
        Assert.Equal(SelectionState.Pressed, button.currentSelectionState);
        // The button's plate is the only graphic in this tree, so it is item 0 of the draw list.
        Assert.Equal(SelectionState.Pressed, t.Engine.GetSystem<UiSystem>().BuildDrawList()[0].State);
        input.pointerPosition = Vector2.Zero; // slide off, then let go
        t.Step();
        Assert.Equal(SelectionState.Normal, button.currentSelectionState);
        input.pointerDown = false;
        t.Step();
        Assert.Equal(0, clicks);

        button.interactable = false;
        // Checked without another step: the state and the drawn colour follow the interactable
        // flag at once.
        Assert.Equal(SelectionState.Disabled, button.currentSelectionState);
        Assert.Equal(button.colors.disabledColor, t.Engine.GetSystem<UiSystem>().BuildDrawList()[0].Color);
    }

    [Fact]
    public void Dragging_a_slider_sets_the_value_under_the_pointer_at_every_step()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var slider = UiBuilder.Widget<Slider>(canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 40));
        // The handle carries an Image of its own, so a press on it hits a child of the slider, and
        // the drag must still reach the slider.
        slider.handleRect = UiBuilder.Widget<RectTransform>(slider.gameObject, Vector2.Zero, Vector2.Zero, new Vector2(40, 40), "handle");
        t.Load(canvas);
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);
        var input = t.Engine.GetSystem<InputSystem>().Device;

        input.pointerDown = true;
        // The slider spans x 440 to 840, so the value is (x - 440) / 400: 540 gives 0.25 and 740
        // gives 0.75. The press at 440 gives 0, which changes nothing and is not heard; 900 lies
        // past the end and is held at 1.
        foreach (float x in new[] { 440f, 540f, 640f, 740f, 900f }) // the first press is on the handle
        {
            input.pointerPosition = new Vector2(x, 360);
            t.Step();
        }
        input.pointerDown = false;
        t.Step();
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], heard);
        Assert.Equal(1f, slider.handleRect!.anchorMin.X);
    }

    [Fact]
    public void Test_drags_and_picks_go_through_the_hit_test()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var slider = UiBuilder.Widget<Slider>(canvas, new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(400, 40));
        var dropdown = UiBuilder.Widget<Dropdown>(canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 40));
        dropdown.options = ["High", "Medium", "Low"];
        // The button reaches from 15 to 75 units off the dropdown's middle, where the opened list
        // unfolds. A pick that fell through the list would show up as a click on it.
        var below = UiBuilder.Button(canvas, new Vector2(0, -45), "under the list");
        t.Load(canvas);
        var heard = new List<int>();
        dropdown.onValueChanged.AddListener(heard.Add);
        int belowClicks = 0;
        below.onClick.AddListener(() => belowClicks++);

        Assert.True(UiTest.Drag(slider, 0.3f));
        Assert.Equal(0.3f, slider.value);
        Assert.True(UiTest.Pick(dropdown, 2));
        Assert.True(UiTest.Pick(dropdown, 1));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2, 1], heard);
        Assert.Equal(0, belowClicks); // the open list lay over the button

        // One widget is made not interactable and the other inactive; both helpers must then
        // report failure and leave the values from the earlier actions, 0.3 and 1, in place.
        slider.interactable = false;
        dropdown.gameObject.SetActive(false);
        Assert.False(UiTest.Drag(slider, 0.9f));
        Assert.False(UiTest.Pick(dropdown, 0));
        Assert.Equal((0.3f, 1), (slider.value, dropdown.value));
    }

    [Fact]
    public void An_open_dropdown_draws_its_rows_on_top_and_a_click_elsewhere_only_closes_it()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var dropdown = UiBuilder.Widget<Dropdown>(canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 40));
        dropdown.options = ["High", "Medium", "Low"];
        // Anchor and pivot are both zero, so the whole button sits in a corner of the screen,
        // clear of the dropdown and its list.
        var far = UiBuilder.Widget<Button>(canvas, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), "far");
        t.Load(canvas);
        int farClicks = 0;
        far.onClick.AddListener(() => farClicks++);

        Assert.True(UiTest.Click(dropdown));
        // The rows are recognised as text items without a source graphic, and their order in the
        // draw list must be that of the options.
        var rows = t.Engine.GetSystem<UiSystem>().BuildDrawList().Where(i => i.Source is null && i.Kind == UiDrawKind.Text).Select(i => i.Text);
        Assert.Equal(["High", "Medium", "Low"], rows);

        Assert.False(UiTest.Click(far)); // the list catches the press: it closes
        Assert.False(dropdown.IsExpanded);
        // With the list closed by the previous press, the same click now gets through, which makes
        // the count 1 and not 2.
        Assert.True(UiTest.Click(far));
        Assert.Equal(1, farClicks);
    }
}
