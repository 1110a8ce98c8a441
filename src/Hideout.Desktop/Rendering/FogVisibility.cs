namespace Hideout.Desktop.Rendering;

/// <summary>How far one sees through the exponential-squared fog the lighting shader draws.</summary>
public static class FogVisibility
{
    // exp(-x²) falls below 1/255 at x ≈ 2.35.
    const float Cutoff = 2.35f;

    /// <returns>The distance beyond which less than one step of 8-bit colour is left; infinite without fog.</returns>
    public static float Distance(float density) => density > 0f ? Cutoff / density : float.PositiveInfinity;
}
