using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The live level's navigation grid, fog and ambient light. When the level goes, what was in force before the
/// first of a run of levels comes back: Next makes the new level before the old one leaves at the end of the frame.
/// </summary>
public class LevelEnvironment : Behaviour
{
    public NavGrid grid = null!;
    public Color fogColor;
    public float fogDensity;
    public Color ambientLight;

    static LevelEnvironment? inForce;
    (bool fog, Color color, float density, Color ambient) before;

    protected override void OnEnable()
    {
        before = inForce is { isActiveAndEnabled: true } previous
            ? previous.before
            : (RenderSettings.fog, RenderSettings.fogColor, RenderSettings.fogDensity, RenderSettings.ambientLight);
        inForce = this;
        RenderSettings.fog = true;
        RenderSettings.fogColor = fogColor;
        RenderSettings.fogDensity = fogDensity;
        RenderSettings.ambientLight = ambientLight;
        NavMesh.Current.Use(grid);
    }

    protected override void OnDisable()
    {
        if (inForce != this) return;
        inForce = null;
        (RenderSettings.fog, RenderSettings.fogColor, RenderSettings.fogDensity, RenderSettings.ambientLight) = before;
        if (NavMesh.Current.grid == grid) NavMesh.Current.Clear();
    }
}
