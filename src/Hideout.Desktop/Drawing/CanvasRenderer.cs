/*
 * Turns a list of draw items into Raylib calls, in list order, so later items cover earlier ones.
 * Draw first brings the fonts and the scale to the window height, then sends each item down one of
 * three paths: text, round or image. Text is split into lines and runs once and kept in a cache,
 * as measuring each frame would be wasteful. Images are stretched quads, except radial fills,
 * which go to Rlgl as triangle fans. The scale, the cache and the fan buffer are shared between
 * calls.
 */
using System.Numerics;
using Hideout.Desktop.Fonts;
using Hideout.Desktop.Rendering;
using Hideout.Platform;
using Raylib_cs;
using DeviceColor = Hideout.Desktop.Drawing.DeviceColor;
using Image = Hideout.Platform.Image;

namespace Hideout.Desktop.Drawing;

/// <summary>
/// Draws the canvases' draw list over the 3D view: images (plain or textured, filled, outlined; the
/// on-screen joystick's ring and knob round) and labels in the TTF faces they name at the window's
/// pixel size, so they stay sharp at any window size.
/// </summary>
public sealed class CanvasRenderer(FontSet fonts, TextureLibrary textures)
{
    const float LineSpacing = 1.2f;
    const int RingSegments = 48;
    const int MaxCachedLayouts = 512;

    /// <summary>
    /// The key holds what decides the line breaks and widths, but no position or colour, so a label
    /// that moves or fades still finds its entry.
    /// </summary>
    readonly Dictionary<(string Text, string? Font, float Size, float Width, bool Wrap), TextLine[]> layouts = [];
    /// <summary>
    /// Reused by each radial fill; only the points counted by the latest one are valid.
    /// </summary>
    readonly Vector2[] fan = new Vector2[ImageFill.MaxRadialPoints];
    float scale = 1f;

    public void Draw(IReadOnlyList<UiDrawItem> items, int windowHeight)
    {
        // Must come before any text is drawn, with the same height as the scale below, because
        // DrawText undoes that scale when it asks for a font.
        fonts.Update(windowHeight);
        scale = FontScale.ForWindowHeight(windowHeight);
        foreach (var item in items)
        {
            if (item.Kind == UiDrawKind.Text)
                DrawText(item);
            else if (IsRound(item.Source))
                DrawRound(item);
            else
                DrawImage(item);
        }
    }

    void DrawImage(UiDrawItem item)
    {
        var texture = item.Texture is { } name ? textures.Get(name) : WhiteTexture();
        var tint = DeviceColor.Bytes(item.Color);
        // A full image takes the plain path whatever its fill method. An amount of 0 or less draws
        // no image, yet the outline below still goes round the whole rectangle.
        if (item.FillAmount >= 1f)
        {
            Stretch(texture, item.Rect, new ScreenRect(0f, 0f, 1f, 1f), tint);
        }
        else if (item.FillMethod == FillMethod.Radial360)
        {
            var count = ImageFill.Radial(item.Rect, item.FillOrigin, item.FillClockwise, item.FillAmount, fan);
            Fan(texture, item.Rect, fan.AsSpan(0, count), tint);
        }
        else if (item.FillAmount > 0f)
        {
            var (shown, uv) = ImageFill.Linear(item.Rect, item.FillMethod, item.FillOrigin, item.FillAmount);
            Stretch(texture, shown, uv, tint);
        }
        if (item.OutlineWidth > 0f && item.OutlineColor.a > 0f)
            Raylib.DrawRectangleLinesEx(Rectangle(item.Rect), item.OutlineWidth, DeviceColor.Bytes(item.OutlineColor));
    }

    static void DrawRound(UiDrawItem item)
    {
        // The shorter side decides, so a 120 by 100 rectangle gives a circle of radius 50 at its
        // centre. Texture and fill amount play no part here.
        var radius = MathF.Min(item.Rect.width, item.Rect.height) / 2f;
        Raylib.DrawCircleSector(item.Rect.center, radius, 0f, 360f, RingSegments, DeviceColor.Bytes(item.Color));
        // The ring grows inwards from the edge, so an outline never makes the shape larger.
        if (item.OutlineWidth > 0f && item.OutlineColor.a > 0f)
            Raylib.DrawRing(item.Rect.center, radius - item.OutlineWidth, radius, 0f, 360f, RingSegments, DeviceColor.Bytes(item.OutlineColor));
    }

    void DrawText(UiDrawItem item)
    {
        if (string.IsNullOrEmpty(item.Text))
            return;
        // The item's size is in window pixels while the font set takes a reference size: at scale
        // 1.5, 36 pixels ask for 24.
        var (font, size) = fonts.Get(item.Font, item.FontSize / scale);
        var lines = Layout(item.Text, item.Font?.file, font, size, item.Rect.width, item.Wrap);
        var lineHeight = size * LineSpacing;
        var rect = item.Rect;
        // Three lines of size 20 take 72 pixels, so a height of 100 leaves 28 and middle alignment
        // starts 14 down. When the text is too tall this is negative, and the text overflows away
        // from the edge it is aligned to, or at both ends when centred.
        var free = rect.height - lines.Length * lineHeight;
        var y = rect.y + item.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => free,
            _ => free / 2f,
        };
        // Glyphs land on whole pixels, where the atlas is sharpest.
        y += (lineHeight - size) / 2f;
        var color = DeviceColor.Bytes(item.Color);
        foreach (var line in lines)
        {
            var x = rect.x + item.Alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.width - line.Width,
                _ => (rect.width - line.Width) / 2f,
            };
            // Only the drawn position is rounded; y itself keeps its fraction, so rounding errors
            // do not add up from line to line.
            foreach (var (run, at) in line.Runs)
                Raylib.DrawTextEx(font, run, new Vector2(MathF.Round(x + at), MathF.Round(y)), size, 0f, color);
            y += lineHeight;
        }
    }

    TextLine[] Layout(string text, string? fontFile, Font font, float size, float width, bool wrap)
    {
        var key = (text, fontFile, size, width, wrap);
        if (layouts.TryGetValue(key, out var cached))
            return cached;
        // Emptying the whole cache keeps it bounded when texts or window sizes keep changing; what
        // is still on screen is laid out again at its next draw.
        if (layouts.Count >= MaxCachedLayouts)
            layouts.Clear();
        float Measure(string run) => Raylib.MeasureTextEx(font, run, size, 0f).X;
        // Wrapping measures a line by its runs, just as the stored widths do, so breaks and
        // alignment agree.
        var lines = TextLayout.Lines(text, wrap, width, line => TextLayout.Runs(line, Measure).Width)
            .Select(line => TextLayout.Runs(line, Measure))
            .Select(runs => new TextLine(runs.Runs, runs.Width))
            .ToArray();
        layouts[key] = lines;
        return lines;
    }

    /// <summary>The on-screen joystick's ring and its knob are drawn round.</summary>
    static bool IsRound(Graphic? graphic) => graphic is Image image
        && (image.GetComponent<Joystick>() is not null
            || (image.transform.parent?.GetComponent<Joystick>() is { knob: { } knob } && knob.gameObject == image.gameObject));

    static void Stretch(Texture2D texture, ScreenRect rect, ScreenRect uv, Raylib_cs.Color tint)
    {
        // Raylib takes the source in texels, so the 0..1 fractions are scaled by the texture's
        // size.
        var source = new Rectangle(uv.x * texture.Width, uv.y * texture.Height, uv.width * texture.Width, uv.height * texture.Height);
        Raylib.DrawTexturePro(texture, source, Rectangle(rect), Vector2.Zero, 0f, tint);
    }

    // A fan may wind either way round; culling is off for it so both show.
    static void Fan(Texture2D texture, ScreenRect rect, ReadOnlySpan<Vector2> points, Raylib_cs.Color tint)
    {
        if (points.Length < 3)
            return;
        // Flushes what is already batched, so that it is still drawn with culling on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // After Begin: a change of drawing mode starts a draw call with the default texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // Each triangle joins the centre to two neighbouring edge points: five points give 0-1-2,
        // 0-2-3 and 0-3-4.
        for (var i = 1; i + 1 < points.Length; i++)
        {
            Vertex(rect, points[0]);
            Vertex(rect, points[i]);
            Vertex(rect, points[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The fan has to be flushed before culling returns, since the setting applies when the
        // batch is drawn, not when vertices are added.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void Vertex(ScreenRect rect, Vector2 point)
    {
        // Coordinates come from the place within the full rectangle, so the picture stays put
        // while the fill sweeps over it.
        Rlgl.TexCoord2f((point.X - rect.x) / rect.width, (point.Y - rect.y) / rect.height);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    /// <summary>
    /// Raylib's own white pixel, so an image without a texture shows its tint alone. It belongs to
    /// Raylib and must not be unloaded.
    /// </summary>
    static Texture2D WhiteTexture() => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    static Rectangle Rectangle(ScreenRect rect) => new(rect.x, rect.y, rect.width, rect.height);

    /// <summary>
    /// Each run's X counts from the start of its line; alignment is added only when drawing.
    /// </summary>
    readonly record struct TextLine(List<(string Text, float X)> Runs, float Width);
}
