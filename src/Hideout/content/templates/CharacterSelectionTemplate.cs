using System.Numerics;
using Hideout.Platform;
using static Hideout.Content.UiBuilder;

namespace Hideout.Content;

/// <summary>
/// The character screen: the stage's figure in the middle between the two arrows, its name, description and
/// price on a panel to the right, Back and Buy or Select along the bottom, the rewarded coins button under the
/// coin counter. The background "Bg" covers the screen only while the screen opens and closes.
/// </summary>
public static class CharacterSelectionTemplate
{
    public const int SortingOrder = 50;
    static readonly Vector2 Arrow = new(72f, 96f);
    // The figure fills about 170 units across the middle; arrows and panel keep clear of it down to 4:3 (960 units wide).
    const float ArrowFromCentre = 130f;
    static readonly Vector2 InfoSize = new(250f, 300f);
    static readonly Vector2 CoinsButton = new(340f, 56f);
    static readonly Vector2 RowButton = new(240f, 60f);

    public static GameObject Build()
    {
        var root = Canvas("CharacterSelection", SortingOrder);
        Image(root, "Bg", PlateColor);
        var body = Node(root, "CharacterSelection");
        var screen = body.AddComponent<CharacterSelectionUIHandler>();

        Heading(body, "WHO HIDES TONIGHT").At(TopLeft, new(Margin, -Margin), new(600f, 48f)).alignment = TextAnchor.MiddleLeft;
        ScreenParts.CoinCounter(body);
        screen.LeftBtn = Button(body, "LeftBtn", "<", HeadingSize).At(Centre, new(-ArrowFromCentre, 0f), Arrow);
        screen.RightBtn = Button(body, "RightBtn", ">", HeadingSize).At(Centre, new(ArrowFromCentre, 0f), Arrow);
        InfoPanel(body, screen);

        screen.BackBtn = Button(body, "BackBtn", "BACK").At(BottomLeft, new(Margin, AboveBanner), new(220f, 60f));
        // Only one of the two shows: Buy while the character is not bought, Select once it is.
        screen.UnlockCharacterBtn = Button(body, "UnlockCharacterBtn", "BUY").At(Bottom, new(0f, AboveBanner), RowButton);
        screen.SelectBtn = Button(body, "SelectBtn", "SELECT").At(Bottom, new(0f, AboveBanner), RowButton);
        // Under the coins it earns; it swells down and to the left, away from everything else.
        ScreenParts.RewardedCoinsButton(body, screen).At(TopRight, new(-Margin, -Margin - 60f), CoinsButton);
        return root;
    }

    static void InfoPanel(GameObject body, CharacterSelectionUIHandler screen)
    {
        var panel = Image(body, "InfoPanel", PanelColor).At(Right, new(-Margin, -12f), InfoSize).Bordered();
        var inner = InfoSize.X - Margin;
        screen.CharacterName = Label(panel.gameObject, "CharacterName", "", ButtonSize, Serif).At(Top, new(0f, -20f), new(inner, 40f));
        screen.CharacterInfo = Label(panel.gameObject, "CharacterInfo", "", BodySize, alignment: TextAnchor.UpperLeft).At(Top, new(0f, -72f), new(inner, 150f));
        // The price panel is the cost label's parent: shown and hidden as a whole.
        var price = Node(panel.gameObject, "PricePanel").At(Bottom, new(0f, 20f), new(inner, 40f));
        Label(price, "PriceCaption", "PRICE", BodySize, alignment: TextAnchor.MiddleLeft);
        screen.CharacterCost = Label(price, "CharacterCost", "", ButtonSize, color: Gold, alignment: TextAnchor.MiddleRight);
    }
}
