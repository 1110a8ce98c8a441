/*
 * Paints rectangles and centred text straight to the window, back to front, so the order of the
 * calls decides what covers what. The overlay holds the state and the geometry; this code only
 * reads them, and the rectangles it draws buttons in come from the same layout as the rest. Text
 * goes through one helper that fetches a font, measures and centres. Nothing here calls the font
 * set's Update, so sizes follow whatever it was last updated with.
 */
using System.Numerics;
using Hideout.Desktop.Fonts;
using Hideout.Platform;
using Raylib_cs;

namespace Hideout.Desktop.Drawing;

/// <summary>
/// Draws the advertisements over everything: the displayed banners as labelled strips and the full-screen
/// test advertisement, opaque over the game, with its small print, countdown and the close or skip button it offers.
/// </summary>
static class AdOverlayRenderer
{
    static readonly Raylib_cs.Color Shade = new(12, 14, 22, 255);
    static readonly Raylib_cs.Color Strip = new(235, 235, 235, 255);
    static readonly Raylib_cs.Color Ink = new(20, 20, 20, 255);
    static readonly Raylib_cs.Color Light = new(240, 240, 240, 255);
    static readonly Raylib_cs.Color Accent = new(255, 196, 0, 255);

    public static void Draw(AdOverlay overlay, FontSet fonts)
    {
        foreach (var banner in overlay.Banners)
        {
            var rect = overlay.BannerRect(banner);
            Raylib.DrawRectangleRec(Rect(rect), Strip);
            Label(fonts, FontFace.Body, 22, AdOverlay.Title, rect, Ink);
        }
        // With no full-screen advertisement the banners are the whole job; past this point the
        // shade covers any banner under it.
        if (overlay.Current is not { } ad)
            return;
        var layout = overlay.Layout();
        Raylib.DrawRectangleRec(Rect(layout.Screen), Shade);
        Label(fonts, FontFace.Title, 64, AdOverlay.Title, layout.Title, Accent);
        Label(fonts, FontFace.Body, 28, SmallPrint(ad.Format), layout.Details, Light);
        // The countdown goes once playback is over, and an advertisement that does not play never
        // shows one.
        if (ad.Plays && !ad.HasPlayed)
            Label(fonts, FontFace.Body, 28, $"{ad.Countdown} s", layout.Countdown, Light);
        if (ad.CanClose)
            Button(fonts, AdOverlay.CloseLabel, layout.Close);
        if (ad.CanSkip)
            Button(fonts, AdOverlay.SkipLabel, layout.Skip);
    }

    // The kind of advertisement, and nothing of the game's workings (no network, placement or id).
    static string SmallPrint(AdFormat format) => format switch
    {
        AdFormat.Rewarded => "A rewarded video: watch it to the end for your reward.",
        AdFormat.Video => "A video advertisement.",
        AdFormat.Interstitial => "An advertisement between screens.",
        _ => "An advertisement.",
    };

    static void Button(FontSet fonts, string text, ScreenRect rect)
    {
        Raylib.DrawRectangleRec(Rect(rect), Light);
        Label(fonts, FontFace.Body, 28, text, rect, Ink);
    }

    static void Label(FontSet fonts, FontFace face, float referenceSize, string text, ScreenRect rect, Raylib_cs.Color color)
    {
        // Measure and draw with the returned size, not the reference size, or the centring drifts.
        var (font, size) = fonts.Get(face, referenceSize);
        var measured = Raylib.MeasureTextEx(font, text, size, 0f);
        // Half the leftover space goes before the text: 100 wide in a rectangle 300 wide at x 50
        // starts at 150. Text too big for its rectangle overhangs both sides equally, since
        // nothing wraps or clips it.
        var at = new Vector2(rect.x + (rect.width - measured.X) / 2f, rect.y + (rect.height - measured.Y) / 2f);
        Raylib.DrawTextEx(font, text, at, size, 0f, color);
    }

    static Rectangle Rect(ScreenRect r) => new(r.x, r.y, r.width, r.height);
}
