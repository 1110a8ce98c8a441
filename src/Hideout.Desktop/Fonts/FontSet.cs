using Hideout.Platform;
using Raylib_cs;

namespace Hideout.Desktop.Fonts;

/// <summary>
/// The TTF faces the labels name, each rasterised on first use at the reference sizes times the
/// window's scale, with the punctuation the texts use. Raylib's built-in bitmap font is never handed out.
/// </summary>
public sealed class FontSet : IDisposable
{
    public static IReadOnlyList<int> ReferenceSizes { get; } = [22, 28, 36, 64];

    // The device's own faces, for what it draws itself; labels that name no font use the body face.
    static readonly Dictionary<FontFace, string> FaceFiles = new()
    {
        [FontFace.Title] = "DejaVuSerif-Bold.ttf",
        [FontFace.Body] = "DejaVuSans.ttf",
    };

    readonly FontFiles files;
    readonly Dictionary<(string Path, int ReferenceSize), Font> atlases = [];
    float loadedScale;
    float scale;

    /// <param name="folder">The game's font folder; the system's DejaVu fonts stand in for missing files.</param>
    public FontSet(string folder, Action<string> warn, int windowHeight)
    {
        files = new FontFiles(folder, FaceFiles[FontFace.Body], warn);
        scale = loadedScale = FontScale.ForWindowHeight(windowHeight);
        // The device's faces are read now, so a broken install shows at start and not mid-game.
        foreach (var file in FaceFiles.Values)
            Get(files.PathOf(file), ReferenceSizes[0]);
    }

    /// <summary>Drops the atlases when the window height has changed enough to blur the text; they are rebuilt as used.</summary>
    public void Update(int windowHeight)
    {
        scale = FontScale.ForWindowHeight(windowHeight);
        if (FontScale.NeedsReload(loadedScale, scale))
        {
            Unload();
            loadedScale = scale;
        }
    }

    /// <summary>The atlas to draw a text of the given reference size with, and the pixel size to pass to DrawTextEx.</summary>
    public (Font Font, float PixelSize) Get(FontFace face, float referenceSize) => Get(files.PathOf(FaceFiles[face]), referenceSize);

    /// <summary>As <see cref="Get(FontFace, float)"/>, for the file a label's font asset names (none: the body face).</summary>
    public (Font Font, float PixelSize) Get(FontAsset? font, float referenceSize) => Get(files.PathOf(font?.file), referenceSize);

    public void Dispose() => Unload();

    (Font Font, float PixelSize) Get(string path, float referenceSize)
    {
        // An indexed loop: this runs for every label every frame, and a lambda or an enumerator here would allocate each time.
        var atlasSize = ReferenceSizes[^1];
        for (var i = 0; i < ReferenceSizes.Count; i++)
        {
            if (ReferenceSizes[i] >= referenceSize)
            {
                atlasSize = ReferenceSizes[i];
                break;
            }
        }
        if (!atlases.TryGetValue((path, atlasSize), out var font))
            atlases[(path, atlasSize)] = font = Load(path, atlasSize);
        return (font, referenceSize * scale);
    }

    Font Load(string path, int referenceSize)
    {
        var codepoints = FontCodepoints.All.ToArray();
        var font = Raylib.LoadFontEx(path, FontScale.PixelSize(referenceSize, loadedScale), codepoints, codepoints.Length);
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            throw new InvalidOperationException($"Font {path} could not be read.");
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        DropGlyphImages(font);
        return font;
    }

    // Raylib keeps each glyph as an image too, for drawing text into images on the CPU, which the game never does;
    // UnloadFont frees the emptied images as no-ops.
    static unsafe void DropGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    void Unload()
    {
        foreach (var font in atlases.Values)
            Raylib.UnloadFont(font);
        atlases.Clear();
    }
}
