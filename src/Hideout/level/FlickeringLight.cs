using Hideout.Platform;

namespace Hideout;

/// <summary>Makes a warm lamp waver and now and then nearly die, as old wiring does.</summary>
public class FlickeringLight : Behaviour
{
    public float steadyIntensity = 1f;
    /// <summary>Share of the intensity that wavers, 0 to 1.</summary>
    public float flicker = 0.2f;
    /// <summary>Offsets this lamp's pattern from its neighbours'.</summary>
    public float phase;

    Light lamp = null!;

    protected override void Awake() => lamp = GetComponent<Light>()!;

    protected override void Update()
    {
        var t = Time.time + phase;
        var waver = 0.5f + 0.5f * MathF.Sin(t * 7.3f) * MathF.Sin(t * 2.9f + 1.3f);
        var dip = MathF.Sin(t * 0.9f) > 0.97f ? 0.7f : 0f;
        lamp.intensity = steadyIntensity * (1f - flicker * (waver + dip));
    }
}
