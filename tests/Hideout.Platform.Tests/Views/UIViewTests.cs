/*
 * Checks how a UIView shows and hides its panel by animating scale, position and the alpha of a
 * CanvasGroup. Most tests use Fixture, a centred 600x400 panel with a button, then call Show, Hide
 * or HideInstant and step the engine to a chosen moment of the animation. A view counts as visible
 * from the start of a show until the end of a hide. The tests measure alpha, screen rect and
 * clicks on the way.
 */
using System.Numerics;
using Hideout.Platform;
using Hideout.Platform.Tests.UI;

namespace Hideout.Platform.Tests.Views;

public class UIViewTests
{
    sealed class Fixture : IDisposable
    {
        public readonly TestEngine t = new();
        public readonly UIView view;
        public readonly Button button;
        public int clicks;

        /// <summary>
        /// The start mode and the animation are set before the load, because the view acts on its
        /// start mode when it wakes. The default start is Visible, so a test begins with a resting
        /// view unless it asks otherwise.
        /// </summary>
        public Fixture(ViewAnimation? hide = null, ViewStart onEnable = ViewStart.Visible)
        {
            var canvas = UiBuilder.Canvas();
            var panel = UiBuilder.Rect(canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400), "panel");
            view = panel.AddComponent<UIView>();
            view.onEnable = onEnable;
            view.hideAnimation = hide ?? ViewAnimation.ScaleFade(0.5f);
            button = UiBuilder.Button(panel, Vector2.Zero);
            t.Load(canvas);
            button.onClick.AddListener(() => clicks++);
        }

        /// <summary>
        /// The fixture adds no CanvasGroup itself; this relies on the view having provided one.
        /// </summary>
        public CanvasGroup Group => view.GetComponent<CanvasGroup>()!;

        public void Dispose() => t.Dispose();
    }

    [Fact]
    public void A_view_hidden_with_animation_stays_visible_and_usable_until_the_animation_ends()
    {
        using var f = new Fixture();
        f.view.Hide();
        f.t.StepSeconds(0.25);
        Assert.True(f.view.IsVisible);
        Assert.InRange(f.Group.alpha, 0.01f, 0.99f);
        // The hidden scale is 0.8, so halfway through the width must lie between 480 and just
        // under the full 600.
        Assert.InRange(f.view.GetComponent<RectTransform>()!.GetScreenRect().width, 600 * 0.8f, 599f);
        Assert.True(UiTest.Click(f.button));

        // Brings the total to at least 0.55 s, past the 0.5 s of the hide.
        f.t.StepSeconds(0.3);
        Assert.False(f.view.IsVisible);
        Assert.Equal(0f, f.Group.alpha);
        Assert.False(UiTest.Click(f.button));
        // Hiding makes the view invisible and unclickable but leaves its object active.
        Assert.True(f.view.gameObject.activeSelf);
        Assert.Equal(1, f.clicks);
    }

    [Fact]
    public void An_instant_hide_hides_at_once_and_show_brings_the_view_back()
    {
        using var f = new Fixture();
        f.view.HideInstant();
        Assert.False(f.view.IsVisible);
        Assert.DoesNotContain(f.t.Engine.GetSystem<UiSystem>().BuildDrawList(), i => i.Source == f.button.targetGraphic);

        f.view.Show();
        // Visibility returns as soon as the show starts, before a step has run; the alpha needs
        // the 0.4 s to get back to 1.
        Assert.True(f.view.IsVisible);
        f.t.StepSeconds(0.4);
        Assert.Equal(1f, f.Group.alpha);
        Assert.Equal(new ScreenRect(340, 160, 600, 400), f.view.GetComponent<RectTransform>()!.GetScreenRect());
        Assert.True(UiTest.Click(f.button));
    }

    [Fact]
    public void A_show_asked_for_in_the_frame_of_a_hide_keeps_the_view_in_place()
    {
        using var f = new Fixture();
        // No step runs between the two calls, so the later one must win. One second is long enough
        // for a leftover hide to have shown itself.
        f.view.Hide();
        f.view.Show();
        f.t.StepSeconds(1);
        Assert.Equal(1f, f.Group.alpha);
        Assert.True(f.view.IsVisible);
    }

    [Fact]
    public void Views_animate_in_real_time_behind_a_paused_game()
    {
        using var f = new Fixture();
        Time.timeScale = 0.01f;
        f.view.Hide();
        // In scaled time these 36 frames are worth just 0.006 s, far short of the 0.5 s hide, so
        // the view can only be gone if it runs on real time.
        f.t.Step(36); // 0.6 s of real time
        Assert.False(f.view.IsVisible);
    }

    [Fact]
    public void Show_switches_a_switched_off_view_on_and_plays_its_show()
    {
        // With a start mode of Hidden, waking alone plays nothing, so the animation seen below
        // must come from the Show call.
        using var f = new Fixture(onEnable: ViewStart.Hidden);
        f.view.gameObject.SetActive(false);
        f.view.Show();
        Assert.True(f.view.gameObject.activeSelf);
        Assert.True(f.view.IsAnimating);
        f.t.StepSeconds(0.4);
        Assert.False(f.view.IsAnimating);
        Assert.Equal(1f, f.Group.alpha);
    }

    /// <summary>
    /// The offsets are those of the whole slide. Linear easing makes half the time half the way: to
    /// the left, x goes from 340 to 140 after 0.25 s. With the fade off, alpha has to stay at 1.
    /// </summary>
    [Theory]
    [InlineData(SlideDirection.Left, -400f, 0f)]
    [InlineData(SlideDirection.Up, 0f, -400f)] // up in the reference space is up the screen
    public void A_sliding_hide_moves_the_view_away_towards_its_side(SlideDirection side, float dx, float dy)
    {
        var slide = ViewAnimation.Slide(side, 0.5f);
        slide.fade = false;
        slide.ease = EaseType.Linear;
        using var f = new Fixture(slide);
        var rect = f.view.GetComponent<RectTransform>()!;
        var start = rect.GetScreenRect();
        f.view.Hide();
        f.t.StepSeconds(0.25);
        var moved = rect.GetScreenRect();
        Assert.Equal(start.x + dx / 2, moved.x, 1f);
        Assert.Equal(start.y + dy / 2, moved.y, 1f);
        Assert.Equal(1f, f.Group.alpha);
    }

    [Fact]
    public void A_view_on_a_whole_screen_canvas_scales_the_screen_about_its_middle()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var view = canvas.AddComponent<UIView>();
        view.onEnable = ViewStart.Visible;
        view.hideAnimation.ease = EaseType.Linear;
        var corner = UiBuilder.Rect(canvas, Vector2.Zero, Vector2.Zero, new Vector2(100, 100)).GetComponent<RectTransform>()!;
        t.Load(canvas);
        view.hideAnimation.duration = 1f;
        view.Hide();
        t.StepSeconds(0.5);
        // Half way to the hidden scale of 0.8: 0.9 about the window's middle.
        var r = corner.GetScreenRect();
        // The corner widget starts at (0, 620) and is 100 wide. Scaled by 0.9 about (640, 360), x
        // is 640 - 576 = 64 and y is 360 + 260 * 0.9 = 594.
        Assert.Equal((64f, 594f, 90f), (MathF.Round(r.x, 2), MathF.Round(r.y, 2), MathF.Round(r.width, 2)));
    }

    [Fact]
    public void Switching_a_view_on_plays_its_show_from_hidden()
    {
        using var f = new Fixture(onEnable: ViewStart.Show);
        // Loading alone must have started the show; no call is made on the view.
        Assert.True(f.view.IsAnimating);
        f.t.StepSeconds(0.1);
        Assert.InRange(f.Group.alpha, 0.01f, 0.99f);
    }
}
