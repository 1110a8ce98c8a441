/*
 * Builds three simple screens that differ only in name, texts and one flag. Each public method
 * passes its values to the private Build, which lays a shade and a dialog on a canvas and hands
 * the Back button and the flag to a StandInScreen component.
 */
using System.Numerics;
using Hideout.Platform;
using static Hideout.Content.UiBuilder;

namespace Hideout.Content;

/// <summary>The stand-in shop, settings and character screens that the main menu opens: a heading, a line and Back.</summary>
public static class StandInScreenTemplates
{
    /// <summary>
    /// The same layer as ShopTemplate and SettingsTemplate use.
    /// </summary>
    public const int SortingOrder = 50;
    static readonly Vector2 BoxSize = new(620f, 260f);

    /// <summary>
    /// The only one of the three to pass false for spawnsMainMenu.
    /// </summary>
    public static GameObject Shop() => Build("Shop", "SHOP", "The shop opens soon.", spawnsMainMenu: false);

    public static GameObject Settings() => Build("Settings", "SETTINGS", "Settings come soon.", spawnsMainMenu: true);

    public static GameObject CharacterSelection() => Build("CharacterSelection", "CHARACTERS", "The characters wait in the dark. Soon.", spawnsMainMenu: true);

    static GameObject Build(string name, string heading, string line, bool spawnsMainMenu)
    {
        var root = Canvas(name, SortingOrder);
        var body = Node(root, "Screen");
        var screen = body.AddComponent<StandInScreen>();
        screen.SpawnsMainMenu = spawnsMainMenu;
        // Added before the dialog so that the box and its button come on top of it.
        Image(body, "Shade", PanelColor);
        var (_, box, _) = Dialog(body, heading, BoxSize);
        Label(box, "Line", line).At(Top, new(0f, -Margin), new(BoxSize.X - 2 * Margin, 60f));
        screen.BackBtn = Button(box, "BackBtn", "BACK").At(Bottom, new(0f, 32f), new(220f, 60f));
        return root;
    }
}
