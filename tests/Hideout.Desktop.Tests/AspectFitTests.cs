using System.Drawing;
using Hideout.Desktop.Media;

namespace Hideout.Desktop.Tests;

public class AspectFitTests
{
    /// <summary>
    /// In the second case the width limits the scale: 1080 / 1920 = 0.5625, so the height is 1080 *
    /// 0.5625 = 607.5 and each bar is (1920 - 607.5) / 2 = 656.25.
    /// </summary>
    [Theory]
    [InlineData("the same shape fills the target", 1920f, 1080f, 1280f, 720f, 0f, 0f, 1280f, 720f)]
    [InlineData("a wide movie on a tall screen gets bars above and below", 1920f, 1080f, 1080f, 1920f, 0f, 656.25f, 1080f, 607.5f)]
    [InlineData("a tall movie on a wide screen gets bars at the sides", 1080f, 1920f, 1920f, 1080f, 656.25f, 0f, 607.5f, 1080f)]
    [InlineData("a small 4:3 movie is scaled up to the height", 320f, 240f, 1280f, 720f, 160f, 0f, 960f, 720f)]
    [InlineData("a big movie is scaled down to the width", 3840f, 1600f, 1280f, 720f, 0f, 93.33333f, 1280f, 533.33333f)]
    public void The_picture_keeps_its_shape_centred_in_the_target(string what, float sw, float sh, float tw, float th, float x, float y, float width, float height)
    {
        var fit = AspectFit.Fit(sw, sh, tw, th);

        Assert.True(Near(fit.X, x) && Near(fit.Y, y) && Near(fit.Width, width) && Near(fit.Height, height), $"{what}: {fit}");
        Assert.True(MathF.Abs(fit.Width / fit.Height - sw / sh) < 1e-4f, what);
    }

    /// <summary>
    /// In the last case both source sides are negative, so their ratio is still a normal 16:9; the
    /// signs of the sides themselves have to be tested.
    /// </summary>
    [Theory]
    [InlineData(0f, 1080f, 1280f, 720f)]
    [InlineData(1920f, 0f, 1280f, 720f)]
    [InlineData(1920f, 1080f, 0f, 720f)]
    [InlineData(1920f, 1080f, 1280f, -720f)]
    [InlineData(-1920f, -1080f, 1280f, 720f)]
    public void Nothing_is_drawn_for_an_empty_source_or_target(float sw, float sh, float tw, float th) =>
        Assert.Equal(RectangleF.Empty, AspectFit.Fit(sw, sh, tw, th));

    static bool Near(float actual, float expected) => MathF.Abs(actual - expected) < 1e-3f;
}
