/*
 * Turns a quality level into rendering budgets, clamping first: 5 acts as 2, -1 as 0.
 */
namespace Hideout.Desktop.Rendering;

/// <summary>What each graphics quality level (0 low, 1 medium, 2 high) buys.</summary>
public static class QualityLevels
{
    public const int Lowest = 0;
    public const int Highest = 2;

    public static int Clamp(int level) => Math.Clamp(level, Lowest, Highest);

    public static int PointLightCount(int level) => Clamp(level) switch { 0 => 2, 1 => 4, _ => 8 };

    /// <summary>
    /// Applies per axis, so 0.5 draws a quarter of the window's pixels.
    /// </summary>
    public static float RenderScale(int level) => Clamp(level) switch { 0 => 0.5f, 1 => 0.75f, _ => 1f };
}
