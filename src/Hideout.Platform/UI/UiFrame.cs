namespace Hideout.Platform;

/// <summary>
/// A laid-out rectangle in its own local space (reference units, y up: x, y of the lower-left corner, width, height),
/// with the mapping of that space to window pixels: pixel = (ox + sx * x, oy - sy * y).
/// </summary>
readonly record struct UiFrame(float x, float y, float width, float height, float ox, float oy, float sx, float sy)
{
    /// <summary>Height of the reference space; its width follows the window's shape.</summary>
    public const float ReferenceHeight = 720f;

    /// <summary>The whole window: scale = window height / 720, so anchors keep layouts from 4:3 to 21:9.</summary>
    public static UiFrame Window(float pixelWidth, float pixelHeight)
    {
        float scale = MathF.Max(pixelHeight, 1f) / ReferenceHeight;
        return new UiFrame(0f, 0f, pixelWidth / scale, ReferenceHeight, 0f, pixelHeight, scale, scale);
    }

    public ScreenRect ToScreen() =>
        new(ox + sx * x, oy - sy * (y + height), MathF.Max(0f, sx * width), MathF.Max(0f, sy * height));
}
