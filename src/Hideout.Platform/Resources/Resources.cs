namespace Hideout.Platform;

/// <summary>Frees device resources (textures, meshes, sounds) that no live object uses; the device layer implements it.</summary>
public interface IResourceReleaser
{
    void UnloadUnused(World world);
}

/// <summary>Templates by name, as the game loads them from its resources.</summary>
public sealed class ResourceRegistry
{
    readonly Dictionary<string, Func<GameObject>> makers = new(StringComparer.Ordinal);
    readonly Dictionary<string, GameObject> built = new(StringComparer.Ordinal);

    public IResourceReleaser? Releaser { get; set; }

    /// <summary>Registers a template, built on its first load.</summary>
    public void Register(string name, Func<GameObject> build) => makers[name] = build;

    public GameObject? Load(string name)
    {
        if (built.TryGetValue(name, out var t) && t.IsAlive()) return t;
        if (!makers.TryGetValue(name, out var make)) return null;
        return built[name] = make();
    }
}

/// <summary>Static access to the game's named resources.</summary>
public static class Resources
{
    public static GameObject? Load(string name)
    {
        var t = Engine.Current.Resources.Load(name);
        if (t is null) Debug.LogError($"no resource named '{name}'");
        return t;
    }

    public static void UnloadUnusedAssets()
    {
        var e = Engine.Current;
        e.Resources.Releaser?.UnloadUnused(e.World);
    }
}
