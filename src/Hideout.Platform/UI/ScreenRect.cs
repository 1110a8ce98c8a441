using System.Numerics;

namespace Hideout.Platform;

/// <summary>A rectangle in window pixels: x, y of its top-left corner (y grows downwards), width and height.</summary>
public readonly record struct ScreenRect(float x, float y, float width, float height)
{
    public float right => x + width;
    public float bottom => y + height;
    public Vector2 center => new(x + width / 2f, y + height / 2f);

    public bool Contains(Vector2 p) => p.X >= x && p.X <= right && p.Y >= y && p.Y <= bottom;
}
