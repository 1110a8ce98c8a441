using Raylib_cs;

namespace Hideout.Desktop.Fonts;

/// <summary>
/// The game's two TTF faces, each rasterised at the reference sizes times the window's scale,
/// with the punctuation the texts use. Raylib's built-in bitmap font is never handed out.
/// </summary>
public sealed class FontSet : IDisposable
{
    public static IReadOnlyList<int> ReferenceSizes { get; } = [22, 28, 36, 64];

    private const string SystemFonts = "/usr/share/fonts/truetype/dejavu";

    private static readonly Dictionary<FontFace, string> FileNames = new()
    {
        [FontFace.Title] = "DejaVuSerif-Bold.ttf",
        [FontFace.Body] = "DejaVuSans.ttf",
    };

    private readonly Dictionary<FontFace, string> paths;
    private readonly Dictionary<(FontFace Face, int ReferenceSize), Font> atlases = [];
    private float loadedScale;
    private float scale;

    /// <param name="folder">The game's font folder; the system's DejaVu fonts stand in for missing files.</param>
    public FontSet(string folder, Action<string> warn, int windowHeight)
    {
        paths = FileNames.ToDictionary(pair => pair.Key, pair => Locate(folder, pair.Value, warn));
        scale = FontScale.ForWindowHeight(windowHeight);
        Load(scale);
    }

    /// <summary>Rebuilds the atlases when the window height has changed enough to blur the text.</summary>
    public void Update(int windowHeight)
    {
        scale = FontScale.ForWindowHeight(windowHeight);
        if (FontScale.NeedsReload(loadedScale, scale))
        {
            Unload();
            Load(scale);
        }
    }

    /// <summary>The atlas to draw a text of the given reference size with, and the pixel size to pass to DrawTextEx.</summary>
    public (Font Font, float PixelSize) Get(FontFace face, float referenceSize)
    {
        // A plain loop: this runs for every label every frame, and a lambda here would allocate each time.
        var atlasSize = ReferenceSizes[^1];
        foreach (var size in ReferenceSizes)
        {
            if (size >= referenceSize)
            {
                atlasSize = size;
                break;
            }
        }
        return (atlases[(face, atlasSize)], referenceSize * scale);
    }

    public void Dispose() => Unload();

    private static string Locate(string folder, string fileName, Action<string> warn)
    {
        var shipped = Path.Combine(folder, fileName);
        if (File.Exists(shipped))
            return shipped;
        var system = Path.Combine(SystemFonts, fileName);
        if (!File.Exists(system))
            throw new FileNotFoundException($"Font {fileName} is neither in {folder} nor in {SystemFonts}.", shipped);
        warn($"Font {shipped} is missing; using {system}.");
        return system;
    }

    private void Load(float atlasScale)
    {
        var codepoints = FontCodepoints.All.ToArray();
        foreach (var (face, path) in paths)
        {
            foreach (var size in ReferenceSizes)
            {
                var font = Raylib.LoadFontEx(path, FontScale.PixelSize(size, atlasScale), codepoints, codepoints.Length);
                if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
                    throw new InvalidOperationException($"Font {path} could not be read.");
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                atlases[(face, size)] = font;
            }
        }
        loadedScale = atlasScale;
    }

    private void Unload()
    {
        foreach (var font in atlases.Values)
            Raylib.UnloadFont(font);
        atlases.Clear();
    }
}
