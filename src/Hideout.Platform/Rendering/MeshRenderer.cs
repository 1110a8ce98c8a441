namespace Hideout.Platform;

/// <summary>Draws its object as a unit primitive, sized by the object's transform, with a material.</summary>
public sealed class MeshRenderer : Behaviour
{
    public PrimitiveShape shape = PrimitiveShape.Cube;
    public Material material = new();

    protected internal override void OnEnable() => RenderSystem.Of().renderers.Add(this);

    protected internal override void OnDisable() => RenderSystem.Of().renderers.Remove(this);
}
