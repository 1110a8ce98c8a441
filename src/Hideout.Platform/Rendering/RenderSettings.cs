namespace Hideout.Platform;

/// <summary>The running scene's fog and ambient light, set by content per scene or level.</summary>
public static class RenderSettings
{
    static RenderSystem R => RenderSystem.Of();

    public static bool fog { get => R.fog; set => R.fog = value; }
    public static Color fogColor { get => R.fogColor; set => R.fogColor = value; }
    /// <summary>Exponential-squared fog density per unit of distance.</summary>
    public static float fogDensity { get => R.fogDensity; set => R.fogDensity = value; }
    public static Color ambientLight { get => R.ambientLight; set => R.ambientLight = value; }
}
