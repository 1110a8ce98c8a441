namespace Hideout.Desktop.Fonts;

/// <summary>Sizes are given in the 1280 × 720 reference space and follow the window height.</summary>
public static class FontScale
{
    public const float ReferenceHeight = 720f;

    // Atlases are rebuilt only for a real change; small drifts are absorbed by drawing scaled.
    const float ReloadThreshold = 0.1f;

    const int SmallestPixelSize = 8;

    public static float ForWindowHeight(int windowHeight) => Math.Max(1, windowHeight) / ReferenceHeight;

    public static int PixelSize(float referenceSize, float scale) =>
        Math.Max(SmallestPixelSize, (int)MathF.Round(referenceSize * scale));

    public static bool NeedsReload(float loadedScale, float scale) =>
        MathF.Abs(scale / loadedScale - 1f) > ReloadThreshold;
}
