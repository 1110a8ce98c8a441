/*
 * Checks how ImageFill cuts a partly filled image, in its linear and its radial form. The linear
 * test compares the shown rectangle and the matching part of the texture directly. The radial
 * tests get a polygon through the Radial helper and judge it by its Area and by which points it
 * Contains, so they do not depend on which corner comes first or which way the outline runs.
 */
using System.Numerics;
using Hideout.Desktop.Drawing;
using Hideout.Platform;

namespace Hideout.Desktop.Tests;

public class ImageFillTests
{
    static readonly ScreenRect Bar = new(100f, 50f, 200f, 40f);
    static readonly ScreenRect Wide = new(0f, 0f, 200f, 100f);

    /// <summary>
    /// Origin 0 is the left or the bottom edge and origin 1 the right or the top one, with y
    /// growing downwards. A quarter from the right of a bar from x 100 to 300 is 50 wide and starts
    /// at 250. An amount of 1.5 shows the whole bar, as 1 would.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100f, 50f, 50f, 40f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 250f, 50f, 50f, 40f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 100f, 70f, 200f, 20f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 100f, 50f, 200f, 20f)]
    [InlineData(FillMethod.Horizontal, 0, 1.5f, 100f, 50f, 200f, 40f)]
    public void A_linear_fill_shows_the_part_next_to_its_origin(FillMethod method, int origin, float amount, float x, float y, float width, float height)
    {
        var (shown, uv) = ImageFill.Linear(Bar, method, origin, amount);

        Assert.Equal(new ScreenRect(x, y, width, height), shown);
        // The texture is cut the same way, so it is not squeezed into the shown part.
        Assert.Equal(new ScreenRect((x - Bar.x) / Bar.width, (y - Bar.y) / Bar.height, width / Bar.width, height / Bar.height), uv);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_full_radial_fill_covers_the_whole_image(int origin, bool clockwise) =>
        Assert.Equal(Wide.width * Wide.height, Area(Radial(Wide, origin, clockwise, 1f)), 0.5);

    // Points are (x, y) on the 200 x 100 image with its centre at (100, 50).
    [Theory]
    [InlineData(2, true, 0.25f, 150f, 25f, 50f, 25f)]
    [InlineData(2, false, 0.25f, 50f, 25f, 150f, 25f)]
    [InlineData(0, true, 0.5f, 50f, 50f, 150f, 50f)]
    [InlineData(0, false, 0.5f, 150f, 50f, 50f, 50f)]
    [InlineData(1, true, 0.25f, 150f, 75f, 150f, 25f)]
    [InlineData(3, true, 0.75f, 150f, 75f, 50f, 75f)]
    public void A_radial_fill_sweeps_from_its_origin_in_its_direction(int origin, bool clockwise, float amount, float inX, float inY, float outX, float outY)
    {
        var fan = Radial(Wide, origin, clockwise, amount);

        // Area alone would also pass for a sweep the wrong way round, so one point inside and one
        // outside pin down the start and the direction.
        Assert.Equal(amount * Wide.width * Wide.height, Area(fan), 0.5);
        Assert.True(Contains(fan, new Vector2(inX, inY)), $"({inX}, {inY}) should be filled");
        Assert.False(Contains(fan, new Vector2(outX, outY)), $"({outX}, {outY}) should be empty");
    }

    [Fact]
    public void An_empty_radial_fill_draws_nothing() =>
        Assert.Equal(0f, Area(Radial(Wide, 0, true, 0f)));

    /// <summary>
    /// Radial writes into the caller's buffer and returns how many points it used; the slice drops
    /// the unused tail, whose zero points would otherwise bend the outline.
    /// </summary>
    static Vector2[] Radial(ScreenRect rect, int origin, bool clockwise, float amount)
    {
        var points = new Vector2[ImageFill.MaxRadialPoints];
        return points[..ImageFill.Radial(rect, origin, clockwise, amount, points)];
    }

    /// <summary>
    /// Shoelace sum over the edges, with the modulo closing the last point to the first. The
    /// absolute value makes both windings count alike, and no points give 0.
    /// </summary>
    static float Area(Vector2[] polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            twice += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(twice) / 2f;
    }

    /// <summary>
    /// Even-odd test: a ray towards +x flips the answer at each edge it crosses. The check on Y
    /// comes first and also keeps level edges away from the division.
    /// </summary>
    static bool Contains(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }
}
