/*
 * Names the shapes MeshLibrary.Generate can build; it throws for any other value.
 */
namespace Hideout.Desktop.Rendering;

public enum PrimitiveShape
{
    Cube,
    Plane,
    Cylinder,
    Sphere,
    Cone,
}
