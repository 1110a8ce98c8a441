namespace Hideout.Desktop.Fonts;

/// <summary>
/// Which TTF file to load for a font asset's file name: the shipped one, else the system's copy of
/// the same name; a name that is neither (or not a plain file name) falls back to the default face.
/// </summary>
public sealed class FontFiles
{
    public const string SystemFolder = "/usr/share/fonts/truetype/dejavu";

    readonly string folder;
    readonly string systemFolder;
    readonly Action<string> warn;
    readonly Dictionary<string, string> paths = new(StringComparer.Ordinal);

    /// <param name="defaultFile">The face for labels that name no font or a missing one; it must exist.</param>
    public FontFiles(string folder, string defaultFile, Action<string> warn, string systemFolder = SystemFolder)
    {
        this.folder = folder;
        this.systemFolder = systemFolder;
        this.warn = warn;
        DefaultPath = Locate(defaultFile)
            ?? throw new FileNotFoundException($"Font {defaultFile} is neither in {folder} nor in {systemFolder}.", Path.Combine(folder, defaultFile));
        paths[defaultFile] = DefaultPath;
    }

    public string DefaultPath { get; }

    /// <summary>The path for a file name, looked up once and then remembered; each fallback is warned about once.</summary>
    public string PathOf(string? file)
    {
        if (file is null)
            return DefaultPath;
        if (paths.TryGetValue(file, out var known))
            return known;
        var path = Locate(file);
        if (path is null)
            warn($"Font {file} is neither in {folder} nor in {systemFolder}; using {DefaultPath}.");
        return paths[file] = path ?? DefaultPath;
    }

    string? Locate(string file)
    {
        if (AssetPaths.FileIn(folder, file) is not { } shipped)
            return null;
        if (File.Exists(shipped))
            return shipped;
        var system = Path.Combine(systemFolder, file);
        if (!File.Exists(system))
            return null;
        warn($"Font {shipped} is missing; using {system}.");
        return system;
    }
}
