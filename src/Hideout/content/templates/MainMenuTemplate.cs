using System.Numerics;
using Hideout.Platform;
using static Hideout.Content.UiBuilder;

namespace Hideout.Content;

/// <summary>
/// The main menu: the title and the menu column on the left, the coin balance top right, the store links bottom
/// right, the pre-game panel, and the level list, which the Levels button shows over the menu.
/// </summary>
public static class MainMenuTemplate
{
    public const int SortingOrder = 30;
    static readonly Vector2 MenuButton = new(340f, 60f);
    static readonly Vector2 LinkButton = new(200f, 48f);
    public const string Briefing = "Find a place to hide before they find you. The clock is the only way out.";

    /// <summary>The places, in level order, as the level buttons name them.</summary>
    public static readonly string[] Places =
    [
        "The farmhouse", "The hospital ward", "The flooded cellar", "The school after dark", "The east wing",
        "The chapel", "The theatre", "The library", "The morgue", "The attic",
    ];

    public static GameObject Build(GameObject shop, GameObject settings, GameObject characterSelection)
    {
        var root = Canvas("MainMenuCanvas", SortingOrder);
        var body = Node(root, "MainMenu");
        var menu = body.AddComponent<MainMenuUIHandler>();
        menu.Shop = shop;
        menu.Settings = settings;
        menu.CharacterSelection = characterSelection;

        Title(body, "HIDEOUT").At(TopLeft, new(Margin, -Margin), new(600f, 80f)).alignment = TextAnchor.MiddleLeft;
        Label(body, "Tagline", "Hide. Keep quiet. Survive until the clock runs out.", BodySize, alignment: TextAnchor.MiddleLeft)
            .At(TopLeft, new(Margin, -Margin - 84f), new(700f, 32f));

        menu.PlayBtn = MenuEntry(body, "PlayBtn", "PLAY", 90f);
        var levelsBtn = MenuEntry(body, "LevelsBtn", "LEVELS", 20f);
        menu.CharacterSelectionBtn = MenuEntry(body, "CharacterSelectionBtn", "CHARACTERS", -50f);
        menu.ShopBtn = MenuEntry(body, "ShopBtn", "SHOP", -120f);
        menu.SettingsBtn = MenuEntry(body, "SettingsBtn", "SETTINGS", -190f);
        menu.RateUsBtn = Button(body, "RateUsBtn", "RATE US", BodySize).At(BottomRight, new(-Margin - LinkButton.X - 16f, AboveBanner), LinkButton);
        menu.MoreAppsBtn = Button(body, "MoreAppsBtn", "MORE APPS", BodySize).At(BottomRight, new(-Margin, AboveBanner), LinkButton);

        ScreenParts.CoinCounter(body);
        PreGamePanel(body, menu);
        LevelSelectionTemplate.Build(root, menu, levelsBtn);
        return root;
    }

    static Button MenuEntry(GameObject body, string name, string caption, float y) =>
        Button(body, name, caption).At(Left, new(Margin, y), MenuButton);

    // Hidden until Play; its shade keeps the menu beneath from being clicked while it shows.
    static void PreGamePanel(GameObject body, MainMenuUIHandler menu)
    {
        var panel = Node(body, "PreGamePanel");
        View(panel, ViewStart.Hidden);
        // Dark enough that the menu's buttons beside the box recede behind it; the night still shows.
        Image(panel, "Shade", Color.black.WithAlpha(0.7f));
        var boxSize = new Vector2(620f, 280f);
        var (_, box, _) = Dialog(panel, "TONIGHT", boxSize, views: false);
        // Play types the briefing anew each time it opens the panel.
        var briefing = Label(box, "Briefing", "", BodySize).At(Top, new(0f, -Margin / 2f), new(boxSize.X - 2 * Margin, 120f));
        var typewriter = briefing.gameObject.AddComponent<UITextTypeWriter>();
        typewriter.storyLines = briefing;
        menu.PlayBtn.onClick.AddPersistent(typewriter, nameof(UITextTypeWriter.setLine), Briefing);
        menu.StartGameBtn = Button(box, "StartGameBtn", "START GAME").At(Bottom, new(-130f, 32f), new(240f, 60f));
        menu.BackBtn = Button(box, "BackBtn", "BACK").At(Bottom, new(130f, 32f), new(240f, 60f));
        menu.PreGamePanel = panel;
    }
}
