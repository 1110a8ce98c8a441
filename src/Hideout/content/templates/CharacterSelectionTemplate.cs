using System.Numerics;
using Hideout.Platform;
using static Hideout.Content.UiBuilder;

namespace Hideout.Content;

/// <summary>
/// The character screen: the stage's figure in the middle between the two arrows, its name, description and
/// price on a panel to the right, Back, Buy or Select, and the rewarded coins button along the bottom. The
/// background "Bg" covers the screen only while the screen opens and closes.
/// </summary>
public static class CharacterSelectionTemplate
{
    public const int SortingOrder = 50;
    static readonly Vector2 Arrow = new(72f, 96f);
    static readonly Vector2 InfoSize = new(380f, 300f);
    static readonly Vector2 RowButton = new(240f, 60f);

    public static GameObject Build()
    {
        var root = Canvas("CharacterSelection", SortingOrder);
        Image(root, "Bg", PlateColor);
        var body = Node(root, "CharacterSelection");
        var screen = body.AddComponent<CharacterSelectionUIHandler>();

        Heading(body, "WHO HIDES TONIGHT").At(TopLeft, new(Margin, -Margin), new(600f, 48f)).alignment = TextAnchor.MiddleLeft;
        ScreenParts.CoinCounter(body);
        screen.LeftBtn = Button(body, "LeftBtn", "<", HeadingSize).At(Left, new(Margin, 0f), Arrow);
        screen.RightBtn = Button(body, "RightBtn", ">", HeadingSize).At(Right, new(-Margin, 0f), Arrow);
        InfoPanel(body, screen);

        screen.BackBtn = Button(body, "BackBtn", "BACK").At(BottomLeft, new(Margin, Margin), new(220f, 60f));
        // Only one of the two shows: Buy while the character is not bought, Select once it is.
        screen.UnlockCharacterBtn = Button(body, "UnlockCharacterBtn", "BUY").At(Bottom, new(0f, Margin), RowButton);
        screen.SelectBtn = Button(body, "SelectBtn", "SELECT").At(Bottom, new(0f, Margin), RowButton);
        ScreenParts.RewardedCoinsButton(body, screen).At(BottomRight, new(-Margin, Margin), new(420f, 60f));
        return root;
    }

    static void InfoPanel(GameObject body, CharacterSelectionUIHandler screen)
    {
        var panel = Image(body, "InfoPanel", PanelColor).At(Right, new(-Margin - Arrow.X - 24f, 24f), InfoSize).Bordered();
        var inner = InfoSize.X - Margin;
        screen.CharacterName = Label(panel.gameObject, "CharacterName", "", HeadingSize, Serif).At(Top, new(0f, -24f), new(inner, 48f));
        screen.CharacterInfo = Label(panel.gameObject, "CharacterInfo", "", BodySize, alignment: TextAnchor.UpperLeft).At(Top, new(0f, -88f), new(inner, 140f));
        // The price panel is the cost label's parent: shown and hidden as a whole.
        var price = Node(panel.gameObject, "PricePanel").At(Bottom, new(0f, 20f), new(inner, 40f));
        Label(price, "PriceCaption", "PRICE", BodySize, alignment: TextAnchor.MiddleLeft);
        screen.CharacterCost = Label(price, "CharacterCost", "", ButtonSize, color: Gold, alignment: TextAnchor.MiddleRight);
    }
}
