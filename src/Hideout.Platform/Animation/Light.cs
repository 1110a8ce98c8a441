namespace Hideout.Platform;

/// <summary>A light at its object's position; a spot shines along the object's forward direction.</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Point;
    public Color color = Color.white;
    public float intensity = 1f;
    /// <summary>Distance in units at which a point or spot light has faded out.</summary>
    public float range = 10f;
    /// <summary>Full cone angle of a spot light in degrees.</summary>
    public float spotAngle = 30f;

    protected internal override void OnEnable() => RenderSystem.Of().lights.Add(this);

    protected internal override void OnDisable() => RenderSystem.Of().lights.Remove(this);
}
