/*
 * Checks the values held by sliders, toggles and dropdowns: when listeners are told, how values
 * are kept in range, what the visuals show and what a copy of a template takes over. Most tests
 * use Fixture, which loads one widget of each kind and gathers their reports in a single list, so
 * the order across widgets is checked as well. The two template tests build their own tree, leave
 * it out of the load and look at an instantiated copy instead.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.UI;

public class WidgetValueTests
{
    /// <summary>
    /// Starts with the slider at 1, the toggle on and the dropdown at index 0. The tests rely on
    /// these values to tell a real change from a repeated one.
    /// </summary>
    sealed class Fixture : IDisposable
    {
        public readonly TestEngine t = new();
        public readonly Slider slider;
        public readonly Toggle toggle;
        public readonly Dropdown dropdown;
        /// <summary>
        /// Holds boxed values of mixed type, so an expected list must use the exact types: 0.5f,
        /// false and 2 stand for a slider, a toggle and a dropdown report.
        /// </summary>
        public readonly List<object> heard = [];

        public Fixture()
        {
            var canvas = UiBuilder.Canvas();
            slider = UiBuilder.Widget<Slider>(canvas, Vector2.Zero, Vector2.Zero, new Vector2(300, 30));
            slider.value = 1f; // a template holds its value silently
            toggle = UiBuilder.Widget<Toggle>(canvas, Vector2.Zero, Vector2.Zero, new Vector2(30, 30));
            dropdown = UiBuilder.Widget<Dropdown>(canvas, Vector2.Zero, Vector2.Zero, new Vector2(300, 40));
            dropdown.options = ["High", "Medium", "Low"];
            t.Load(canvas);
            // Listening starts after the load, so the list holds nothing but what a test itself
            // causes.
            slider.onValueChanged.AddListener(v => heard.Add(v));
            toggle.onValueChanged.AddListener(v => heard.Add(v));
            dropdown.onValueChanged.AddListener(v => heard.Add(v));
        }

        public void Dispose() => t.Dispose();
    }

    /// <summary>
    /// Each widget is set to its held value, to a new one and to that new one again. Only the
    /// middle step is a change, so nine settings that include a repeat for each widget leave three
    /// reports.
    /// </summary>
    [Fact]
    public void Changes_made_by_code_are_told_and_settings_to_the_held_value_are_not()
    {
        using var f = new Fixture();
        f.slider.value = 1f;
        f.slider.value = 0.5f;
        f.slider.value = 0.5f;
        f.toggle.isOn = true;
        f.toggle.isOn = false;
        f.toggle.isOn = false;
        f.dropdown.value = 0;
        f.dropdown.value = 2;
        f.dropdown.value = 2;
        Assert.Equal([0.5f, false, 2], f.heard);
    }

    [Fact]
    public void Setting_without_notify_changes_the_value_silently()
    {
        using var f = new Fixture();
        f.slider.SetValueWithoutNotify(0.25f);
        f.toggle.SetIsOnWithoutNotify(false);
        f.dropdown.SetValueWithoutNotify(1);
        Assert.Empty(f.heard);
        Assert.Equal((0.25f, false, 1), (f.slider.value, f.toggle.isOn, f.dropdown.value));
    }

    /// <summary>
    /// Values outside the range go to the nearer end, and whole numbers are rounded, so 3.6 becomes
    /// 4. In the last row the held 1 and the given 0 both lie below the new minimum, and the slider
    /// must read 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -2f, 0f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(5f, 10f, false, 0f, 5f)]
    public void A_slider_holds_its_value_in_range(float min, float max, bool whole, float given, float held)
    {
        using var f = new Fixture();
        // The limits are set one at a time. In the row with 5 and 10 the minimum passes the old
        // maximum of 1 for a moment, which the slider has to accept without throwing.
        f.slider.minValue = min;
        f.slider.maxValue = max;
        f.slider.wholeNumbers = whole;
        f.slider.value = given;
        Assert.Equal(held, f.slider.value);
    }

    [Fact]
    public void A_new_range_that_moves_the_value_tells_the_listeners()
    {
        using var f = new Fixture();
        // The held 1 no longer fits under 0.4, so the slider lowers it and reports it just as if
        // the value had been set.
        f.slider.maxValue = 0.4f;
        Assert.Equal([0.4f], f.heard);
    }

    /// <summary>
    /// With three options the valid indexes are 0 to 2, so -1 ends at 0 and 7 at 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 2)]
    public void A_dropdown_index_is_held_among_its_options(int given, int held)
    {
        using var f = new Fixture();
        f.dropdown.value = given;
        Assert.Equal(held, f.dropdown.value);
    }

    [Fact]
    public void A_dropdown_shows_its_option_and_a_toggle_its_check_mark()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var dropdown = UiBuilder.Widget<Dropdown>(canvas, Vector2.Zero, Vector2.Zero, new Vector2(300, 40));
        dropdown.options = ["High", "Medium", "Low"];
        dropdown.captionText = UiBuilder.Rect(dropdown.gameObject, Vector2.Zero, Vector2.Zero, Vector2.One).AddComponent<Text>();
        var toggle = UiBuilder.Widget<Toggle>(canvas, Vector2.Zero, Vector2.Zero, new Vector2(30, 30));
        toggle.graphic = UiBuilder.Widget<Image>(toggle.gameObject, Vector2.Zero, Vector2.Zero, Vector2.One);
        t.Load();
        var copy = EngineObject.Instantiate(canvas); // widgets copied from a template show their values when they wake
        // Both variables now point at the copy's widgets; the template was never loaded, so
        // checking it would say nothing about waking.
        dropdown = copy.GetComponentInChildren<Dropdown>()!;
        toggle = copy.GetComponentInChildren<Toggle>()!;
        // No value has been set since the copy was made, so the caption for index 0 must have been
        // written during waking.
        Assert.Equal("High", dropdown.captionText!.text);

        dropdown.value = 2;
        toggle.isOn = false;
        Assert.Equal("Low", dropdown.captionText.text);
        Assert.False(toggle.graphic!.enabled);
    }

    [Fact]
    public void Copies_of_a_template_keep_its_widget_values()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var slider = UiBuilder.Widget<Slider>(canvas, Vector2.Zero, Vector2.Zero, new Vector2(300, 30));
        // The range has to be widened before the value is set, or 7 would be cut down to the old
        // maximum. For the same reason the dropdown gets its options before its index.
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        slider.value = 7;
        slider.interactable = false;
        var view = canvas.AddComponent<UIView>();
        view.hideAnimation = ViewAnimation.Slide(SlideDirection.Left);
        var dropdown = UiBuilder.Widget<Dropdown>(canvas, Vector2.Zero, Vector2.Zero, new Vector2(300, 40));
        dropdown.options = ["a", "b"];
        dropdown.value = 1;
        t.Load();

        var copy = EngineObject.Instantiate(canvas);
        var s = copy.GetComponentInChildren<Slider>()!;
        var d = copy.GetComponentInChildren<Dropdown>()!;
        Assert.Equal((10f, true, 7f, false), (s.maxValue, s.wholeNumbers, s.value, s.interactable));
        Assert.Equal(1, d.value);
        Assert.Equal(["a", "b"], d.options);
        // The list must be a separate object with equal content; if it were shared, editing the
        // options of one copy would change the template and its other copies. The same holds for
        // the view's animation below.
        Assert.NotSame(dropdown.options, d.options);
        Assert.True(copy.GetComponent<UIView>()!.hideAnimation.slide);
        Assert.NotSame(view.hideAnimation, copy.GetComponent<UIView>()!.hideAnimation);
    }

    [Fact]
    public void A_slider_anchors_its_fill_and_handle_at_its_value()
    {
        using var f = new Fixture();
        f.slider.fillRect = UiBuilder.Rect(f.slider.gameObject, Vector2.Zero, Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>();
        f.slider.handleRect = UiBuilder.Rect(f.slider.gameObject, Vector2.Zero, Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>();
        f.slider.value = 0.25f;
        // The fill stretches from the left edge to the value, while both handle anchors sit at x =
        // 0.25, so the handle has no anchored width of its own.
        Assert.Equal((Vector2.Zero, new Vector2(0.25f, 1f)), (f.slider.fillRect!.anchorMin, f.slider.fillRect.anchorMax));
        Assert.Equal((new Vector2(0.25f, 0f), new Vector2(0.25f, 1f)), (f.slider.handleRect!.anchorMin, f.slider.handleRect.anchorMax));
    }
}
