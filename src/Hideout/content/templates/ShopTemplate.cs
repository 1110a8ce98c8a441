using System.Numerics;
using Hideout.Platform;
using static Hideout.Content.UiBuilder;

namespace Hideout.Content;

/// <summary>The shop: a dialog over the main menu with the coin balance, the rewarded coins button and Back.</summary>
public static class ShopTemplate
{
    public const int SortingOrder = 50;
    static readonly Vector2 BoxSize = new(660f, 320f);

    public static GameObject Build()
    {
        var root = Canvas("Shop", SortingOrder);
        var body = Node(root, "Shop");
        var shop = body.AddComponent<ShopUIHandler>();
        // Keeps the main menu beneath from being clicked while the shop is open.
        // Opaque: the main menu stays live beneath the shop and must not read through.
        Image(body, "Shade", PlateColor);
        ScreenParts.CoinCounter(body);
        var (_, box, _) = Dialog(body, "SHOP", BoxSize);
        Label(box, "Line", "Coins buy new faces for the dark. Watch a video and the coins are yours.", BodySize)
            .At(Top, new(0f, -Margin / 2f), new(BoxSize.X - 2 * Margin, 90f));
        ScreenParts.RewardedCoinsButton(box, shop).At(Centre, new(0f, 0f), new(420f, 64f));
        shop.BackBtn = Button(box, "BackBtn", "BACK").At(Bottom, new(0f, 32f), new(220f, 60f));
        return root;
    }
}
