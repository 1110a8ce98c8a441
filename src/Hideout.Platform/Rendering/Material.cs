using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// How a surface looks: a texture of assets/textures by name (wood_floor, wood_wall, wallpaper, tiles, concrete,
/// stone, metal, fabric, grass, water, plaster, brick, face, moon, noise), a tint, a glow and a tiling.
/// An asset: renderers that share a material share its changes.
/// </summary>
public sealed class Material
{
    /// <summary>Texture name without extension; null for a plain tinted surface.</summary>
    public string? texture;
    public Color color = Color.white;
    /// <summary>Light the surface gives off whatever lights it (eyes, lamps, the moon); black for none.</summary>
    public Color emission = Color.black;
    /// <summary>Texture repeats across the surface.</summary>
    public Vector2 tiling = Vector2.One;

    public Material() { }

    public Material(string? texture, Color color)
    {
        this.texture = texture;
        this.color = color;
    }
}
