using System.Numerics;
using Hideout.Platform;

namespace Hideout.Desktop.Drawing;

/// <summary>The part of an image that a fill amount below 1 shows, in window pixels (y down).</summary>
public static class ImageFill
{
    /// <summary>The most points <see cref="Radial"/> puts: the centre, both ends of the sweep and the four corners.</summary>
    public const int MaxRadialPoints = 7;

    /// <summary>
    /// A horizontal or vertical fill: the shown part of <paramref name="rect"/>, and the same part as
    /// fractions of the image (u to the right, v downwards) for cutting the texture to match.
    /// </summary>
    public static (ScreenRect Shown, ScreenRect Uv) Linear(ScreenRect rect, FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var (u, v, w, h) = method switch
        {
            FillMethod.Horizontal when origin == 1 => (1f - amount, 0f, amount, 1f),
            FillMethod.Horizontal => (0f, 0f, amount, 1f),
            // Vertical origin 0 is the bottom, which is the far end of a downward v.
            FillMethod.Vertical when origin == 1 => (0f, 0f, 1f, amount),
            FillMethod.Vertical => (0f, 1f - amount, 1f, amount),
            _ => throw new ArgumentOutOfRangeException(nameof(method), method, "not a linear fill"),
        };
        var shown = new ScreenRect(rect.x + u * rect.width, rect.y + v * rect.height, w * rect.width, h * rect.height);
        return (shown, new ScreenRect(u, v, w, h));
    }

    /// <summary>
    /// A radial fill: a fan of points, the rectangle's centre first, then the edge from where the
    /// sweep starts (origin 0 bottom, 1 right, 2 top, 3 left) round to where the amount ends it.
    /// Consecutive edge points share a side of the rectangle, so the fan covers exactly the swept part.
    /// </summary>
    /// <returns>How many points were put into <paramref name="points"/> (at least <see cref="MaxRadialPoints"/> long).</returns>
    public static int Radial(ScreenRect rect, int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var count = 0;
        points[count++] = rect.center;
        if (amount <= 0f)
            return count;

        // Angles run clockwise on the screen from straight up, in turns (1 = all the way round).
        var start = origin switch { 1 => 0.25f, 2 => 0f, 3 => 0.75f, _ => 0.5f };
        var sweep = clockwise ? amount : -amount;
        points[count++] = Edge(rect, start);
        Span<float> corners = stackalloc float[4];
        var cornerCount = CornersCrossed(rect, start, sweep, corners);
        for (var i = 0; i < cornerCount; i++)
            points[count++] = Edge(rect, corners[i]);
        points[count++] = Edge(rect, start + sweep);
        return count;
    }

    // The corner angles strictly inside the sweep, in the order the sweep meets them.
    static int CornersCrossed(ScreenRect rect, float start, float sweep, Span<float> corners)
    {
        var up = MathF.Atan2(rect.width, rect.height) / MathF.Tau;
        ReadOnlySpan<float> angles = [up, 0.5f - up, 0.5f + up, 1f - up];
        var count = 0;
        foreach (var angle in angles)
        {
            // How far the sweep turns from its start to this corner.
            var along = Fraction(sweep >= 0f ? angle - start : start - angle);
            if (along > 0f && along < MathF.Abs(sweep))
                corners[count++] = start + MathF.CopySign(along, sweep);
        }
        corners[..count].Sort((a, b) => MathF.Abs(a - start).CompareTo(MathF.Abs(b - start)));
        return count;
    }

    static Vector2 Edge(ScreenRect rect, float turns)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        var direction = new Vector2(sin, -cos);
        var halfWidth = rect.width / 2f;
        var halfHeight = rect.height / 2f;
        var reach = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? halfWidth / MathF.Abs(direction.X) : float.PositiveInfinity,
            MathF.Abs(direction.Y) > 1e-6f ? halfHeight / MathF.Abs(direction.Y) : float.PositiveInfinity);
        return rect.center + direction * reach;
    }

    static float Fraction(float turns) => turns - MathF.Floor(turns);
}
