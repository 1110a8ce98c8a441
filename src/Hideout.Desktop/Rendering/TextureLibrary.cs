using Raylib_cs;

namespace Hideout.Desktop.Rendering;

/// <summary>
/// Textures by name (folder/NAME.png), loaded once with mipmaps, trilinear filtering and repeat
/// wrap. A missing or unreadable file gets a procedural stand-in so that the level still draws.
/// </summary>
public sealed class TextureLibrary(string folder, Action<string> warn) : IDisposable
{
    const int FallbackSize = 128;

    readonly Dictionary<string, Texture2D> loaded = new(StringComparer.Ordinal);

    public Texture2D Get(string name)
    {
        if (loaded.TryGetValue(name, out var cached))
            return cached;

        var image = LoadImage(name, out var wrap);
        // Whatever the file held (grey, palette, RGB), every texture gets the same RGBA texels.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, wrap);
        loaded[name] = texture;
        return texture;
    }

    /// <summary>Frees every texture whose name is not in <paramref name="inUse"/>.</summary>
    public void UnloadUnused(IEnumerable<string> inUse)
    {
        var keep = inUse.ToHashSet(StringComparer.Ordinal);
        foreach (var name in loaded.Keys.Where(name => !keep.Contains(name)).ToList())
        {
            Raylib.UnloadTexture(loaded[name]);
            loaded.Remove(name);
        }
    }

    public void Dispose() => UnloadUnused([]);

    /// <summary>Names come from content; only plain file names may reach the file system.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    Image LoadImage(string name, out TextureWrap wrap)
    {
        wrap = TextureWrap.Repeat;
        if (!IsPlainName(name))
        {
            warn($"Texture name \"{name}\" is not a plain file name; drawing a stand-in.");
        }
        else
        {
            var path = Path.Combine(folder, name + ".png");
            if (File.Exists(path))
            {
                var image = Raylib.LoadImage(path);
                if (Raylib.IsImageValid(image))
                    return image;
                warn($"Texture {path} could not be read; drawing a stand-in.");
            }
            else
            {
                warn($"Texture {path} is missing; drawing a stand-in.");
            }
        }
        // Noise does not tile, but mirrored repeats of it have no seams.
        wrap = TextureWrap.MirrorRepeat;
        return Fallback(name);
    }

    /// <summary>Muted noise in a colour of its own per name, so stand-ins stay apart and dark.</summary>
    static Image Fallback(string name)
    {
        var hash = StableHash(name);
        var image = Raylib.GenImagePerlinNoise(FallbackSize, FallbackSize, (int)(hash & 0xFFF), (int)(hash >> 20), 4f);
        Raylib.ImageColorTint(ref image, Raylib.ColorFromHSV(hash % 360, 0.35f, 0.75f));
        return image;
    }

    // string.GetHashCode changes from run to run; stand-ins should not.
    static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
            hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
