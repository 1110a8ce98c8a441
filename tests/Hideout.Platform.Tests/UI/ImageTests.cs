/*
 * Checks Image fill limits and alpha cross-fades. The fill tests use a bare Image without an
 * engine; the fade tests load a canvas, step time, and compare GetAlpha, in one case also with the
 * draw list.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.UI;

public class ImageTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    public void Fill_amount_is_held_between_0_and_1(float given, float held)
    {
        var image = new GameObject().AddComponent<Image>();
        image.fillAmount = given;
        Assert.Equal(held, image.fillAmount);
    }

    [Fact]
    public void Raising_a_full_bar_keeps_it_full_and_lowering_an_empty_one_keeps_it_empty()
    {
        var image = new GameObject().AddComponent<Image>();
        image.fillAmount += 1f;
        Assert.Equal(1f, image.fillAmount);
        // The limit applies to the stored value, not just to reads: 1 - 0.3 - 0.8 ends at 0,
        // whereas a stored 2 would have left 0.9.
        image.fillAmount -= 0.3f;
        image.fillAmount -= 0.8f;
        Assert.Equal(0f, image.fillAmount);
    }

    [Theory]
    [InlineData(false, 1f, 0.5f)]  // scaled time: 1 s of game time is half of the 2 s fade
    [InlineData(false, 0.5f, 0.75f)] // at half speed, 1 s of real time is a quarter of it
    [InlineData(true, 0.5f, 0.5f)] // unscaled: the time scale does not matter
    public void A_cross_fade_is_half_done_half_way(bool ignoreTimeScale, float timeScale, float alphaAfterOneRealSecond)
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var fade = UiBuilder.Widget<Image>(canvas, Vector2.Zero, Vector2.Zero, new Vector2(1280, 720));
        t.Load(canvas);
        Time.timeScale = timeScale;

        fade.CrossFadeAlpha(0f, 2f, ignoreTimeScale);
        t.Step(60);
        Assert.Equal(alphaAfterOneRealSecond, fade.GetAlpha(), 0.01f);
        Assert.Equal(alphaAfterOneRealSecond, t.Engine.GetSystem<UiSystem>().BuildDrawList()[0].Color.a, 0.01f);

        // Eight more real seconds are 4 s of game time even at half speed, enough to finish the 2
        // s fade.
        t.Step(60 * 8);
        Assert.Equal(0f, fade.GetAlpha());
        // A fully transparent image is left out of the draw list altogether.
        Assert.DoesNotContain(t.Engine.GetSystem<UiSystem>().BuildDrawList(), i => i.Source == fade);
    }

    [Fact]
    public void A_new_cross_fade_goes_on_from_the_alpha_reached()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var fade = UiBuilder.Widget<Image>(canvas, Vector2.Zero, Vector2.Zero, Vector2.One);
        t.Load(canvas);
        fade.CrossFadeAlpha(0f, 1f, false);
        t.StepSeconds(0.5);
        fade.CrossFadeAlpha(1f, 1f, false);
        t.StepSeconds(0.5);
        // The second fade runs from 0.5 to 1, so half way is 0.75; starting from 0 would give 0.5.
        Assert.Equal(0.75f, fade.GetAlpha(), 0.02f);
    }
}
