using Raylib_cs;

namespace Hideout.Desktop.Rendering;

/// <summary>One material per texture name, for <see cref="LightingShader.Draw"/>.</summary>
public sealed class MaterialLibrary(TextureLibrary textures) : IDisposable
{
    readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);

    public unsafe Material Get(string textureName)
    {
        if (materials.TryGetValue(textureName, out var cached))
            return cached;

        var material = Raylib.LoadMaterialDefault();
        material.Maps[(int)MaterialMapIndex.Diffuse].Texture = textures.Get(textureName);
        materials[textureName] = material;
        return material;
    }

    /// <summary>Frees the materials and textures whose names are not in <paramref name="inUse"/>.</summary>
    public void UnloadUnused(IEnumerable<string> inUse)
    {
        var keep = inUse.ToHashSet(StringComparer.Ordinal);
        foreach (var name in materials.Keys.Where(name => !keep.Contains(name)).ToList())
        {
            Free(materials[name]);
            materials.Remove(name);
        }
        textures.UnloadUnused(keep);
    }

    public void Dispose() => UnloadUnused([]);

    // UnloadMaterial would also unload the texture, which the texture library owns; only the map array is ours.
    static unsafe void Free(Material material) => Raylib.MemFree(material.Maps);
}
