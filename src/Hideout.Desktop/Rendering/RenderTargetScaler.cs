using System.Numerics;
using Raylib_cs;

namespace Hideout.Desktop.Rendering;

/// <summary>
/// Renders the 3D view at the quality's render scale: below full size into an off-screen target
/// that is then stretched over the window (fewer pixels to light is the biggest saving a software
/// rasteriser gets), at full size straight into the window, which spares the copy.
/// </summary>
public sealed class RenderTargetScaler : IDisposable
{
    RenderTexture2D target;
    float scale = QualityLevels.RenderScale(QualityLevels.Highest);

    public void SetQuality(int level) => scale = QualityLevels.RenderScale(level);

    /// <summary>Size in pixels of the 3D view, known from <see cref="Begin"/> on.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Starts drawing the 3D view; the target is remade when the window or the scale changed.</summary>
    public void Begin()
    {
        Width = Math.Max(1, (int)MathF.Round(Raylib.GetScreenWidth() * scale));
        Height = Math.Max(1, (int)MathF.Round(Raylib.GetScreenHeight() * scale));
        if (scale >= 1f)
        {
            Release();
            return;
        }
        if (target.Texture.Width != Width || target.Texture.Height != Height)
        {
            Release();
            target = Raylib.LoadRenderTexture(Width, Height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(target);
    }

    public void End()
    {
        if (target.Id != 0)
            Raylib.EndTextureMode();
    }

    /// <summary>Stretches the target over the window (flipped: GL targets are bottom-up); nothing to do at full size.</summary>
    public void DrawToWindow()
    {
        if (target.Id == 0)
            return;
        var source = new Rectangle(0, 0, Width, -Height);
        var window = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawTexturePro(target.Texture, source, window, Vector2.Zero, 0f, Color.White);
    }

    public void Dispose() => Release();

    void Release()
    {
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
