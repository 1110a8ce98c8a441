namespace Hideout.Platform;

/// <summary>A view into the world; the device draws the enabled camera with the highest depth.</summary>
public sealed class Camera : Behaviour
{
    public float depth;
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 200f;
    public Color backgroundColor = Color.black;

    protected internal override void OnEnable() => RenderSystem.Of().cameras.Add(this);

    protected internal override void OnDisable() => RenderSystem.Of().cameras.Remove(this);
}
