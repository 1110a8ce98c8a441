using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The night outside that the menu camera flies over. Its fog and ambient light are its own, so they come back
/// each time the backdrop is switched on again after a level had set its own.
/// </summary>
public class MenuBackdrop : Behaviour
{
    public Color FogColor;
    public float FogDensity;
    public Color AmbientLight;

    protected override void OnEnable()
    {
        RenderSettings.fog = true;
        RenderSettings.fogColor = FogColor;
        RenderSettings.fogDensity = FogDensity;
        RenderSettings.ambientLight = AmbientLight;
    }
}
