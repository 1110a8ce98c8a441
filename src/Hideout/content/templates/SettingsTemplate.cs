using System.Numerics;
using Hideout.Platform;
using static Hideout.Content.UiBuilder;

namespace Hideout.Content;

/// <summary>
/// The settings screen: a header strip and a box of four rows (graphics, post-processing, sound, music) and Back,
/// over a light shade through which the menu camera's flight still shows.
/// </summary>
public static class SettingsTemplate
{
    public const int SortingOrder = 50;
    static readonly Vector2 BoxSize = new(720f, 400f);
    static readonly Vector2 Control = new(300f, 44f);
    const float RowStep = 68f;

    /// <summary>The quality choices, best first.</summary>
    public static readonly string[] QualityChoices = ["High", "Medium", "Low"];

    public static GameObject Build()
    {
        var root = Canvas("Settings", SortingOrder);
        var body = Node(root, "Settings");
        var settings = body.AddComponent<SettingsUIHandler>();
        Image(body, "Shade", Color.black.WithAlpha(0.45f));
        var (header, box, _) = Dialog(body, "SETTINGS", BoxSize);
        settings.PageHeader = header;
        settings.DialogueBox = box;

        settings.GraphicsSettingsDropDown = Row(box, 0, "Graphics", Dropdown(box, "GraphicsSettingsDropDown", QualityChoices));
        settings.PostProcessingToggle = Row(box, 1, "Post-processing", Toggle(box, "PostProcessingToggle", isOn: true), new Vector2(Control.Y, Control.Y));
        settings.SoundSlider = Row(box, 2, "Sound", Slider(box, "SoundSlider", 1f), new Vector2(Control.X, 24f));
        settings.MusicSlider = Row(box, 3, "Music", Slider(box, "MusicSlider", 1f), new Vector2(Control.X, 24f));
        settings.BackBtn = Button(box, "BackBtn", "BACK").At(Bottom, new(0f, 32f), new(220f, 60f));
        return root;
    }

    // A caption on the left of the row, its control on the right.
    static T Row<T>(GameObject box, int index, string caption, T control, Vector2? size = null) where T : Component
    {
        float y = -Margin / 2f - index * RowStep;
        var rowSize = new Vector2(BoxSize.X - 2 * Margin, Control.Y);
        Label(box, caption + "Caption", caption, BodySize, alignment: TextAnchor.MiddleLeft).At(TopLeft, new(Margin, y), new(260f, rowSize.Y));
        var at = size ?? Control;
        return control.At(TopRight, new(-Margin, y - (rowSize.Y - at.Y) / 2f), at);
    }
}
