namespace Hideout.Desktop;

/// <summary>Where shipped assets live: the assets folder next to the executable.</summary>
public static class AssetPaths
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string Textures => Path.Combine(Root, "textures");

    public static string Fonts => Path.Combine(Root, "fonts");

    public static string Sounds => Path.Combine(Root, "sounds");

    public static string Video => Path.Combine(Root, "video");

    /// <summary>Where a file named by content lies in <paramref name="folder"/>; null unless the name is a plain file name, so it cannot reach elsewhere.</summary>
    public static string? FileIn(string folder, string name) =>
        name.Length > 0 && Path.GetFileName(name) == name ? Path.Combine(folder, name) : null;
}
