/*
 * Checks Ease.Evaluate at known points of three curves and outside the 0 to 1 range.
 */
using Hideout.Platform;

namespace Hideout.Platform.Tests.Tween;

public class EaseTests
{
    /// <summary>
    /// EaseOutQuart follows 1 - (1 - u)^4, so 0.4 gives 1 - 0.1296 = 0.8704. Unclamped, -1 would
    /// give -15 instead of 0.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear, 0f, 0f)]
    [InlineData(EaseType.Linear, 0.25f, 0.25f)]
    [InlineData(EaseType.Linear, 1f, 1f)]
    [InlineData(EaseType.EaseInSine, 0.5f, 0.29289322f)]
    [InlineData(EaseType.EaseInSine, 2f / 3f, 0.5f)]
    [InlineData(EaseType.EaseInSine, 1f, 1f)]
    [InlineData(EaseType.EaseOutQuart, 0.4f, 0.8704f)]
    [InlineData(EaseType.EaseOutQuart, 0.5f, 0.9375f)]
    [InlineData(EaseType.EaseOutQuart, 1f, 1f)]
    [InlineData(EaseType.EaseOutQuart, -1f, 0f)]
    [InlineData(EaseType.EaseInSine, 3f, 1f)]
    public void Curves_give_the_fraction_of_the_way_after_a_fraction_of_the_time(EaseType ease, float u, float expected) =>
        Assert.Equal(expected, Ease.Evaluate(ease, u), 5);
}
