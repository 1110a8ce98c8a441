using System.Numerics;
using Hideout.Platform;
using static Hideout.Content.UiBuilder;

namespace Hideout.Content;

/// <summary>Pieces that several menu screens carry: the coin counter and the rewarded coins button.</summary>
public static class ScreenParts
{
    static readonly Vector2 CounterSize = new(220f, 44f);
    const float CoinSide = 26f;

    /// <summary>The coin balance in gold, top right inside the margin, following every change.</summary>
    public static CurrenyUpdateUIHandler CoinCounter(GameObject parent)
    {
        var counter = Node(parent, "Coins").At(TopRight, new(-Margin, -Margin), CounterSize);
        Coin(counter);
        var label = Label(counter, "CurrencyText", "", ButtonSize, color: Gold, alignment: TextAnchor.MiddleRight)
            .At(Right, new(-CoinSide - 12f, 0f), new(CounterSize.X - CoinSide - 12f, CounterSize.Y));
        var handler = label.gameObject.AddComponent<CurrenyUpdateUIHandler>();
        handler.CurrencyText = label;
        return handler;
    }

    // A round gold coin: a darker rim, the face, and a struck ring in the middle.
    static void Coin(GameObject counter)
    {
        var coin = Node(counter, "Coin").At(Right, Vector2.Zero, new(CoinSide, CoinSide));
        foreach (var (name, color, side) in CoinRings)
        {
            var ring = Image(coin, name, color).At(Centre, Vector2.Zero, new(side, side));
            ring.texture = HudBuilder.DiscTexture;
            ring.raycastTarget = false;
        }
    }

    static readonly (string name, Color color, float side)[] CoinRings =
    [
        ("Rim", Color.FromHex("#7A5F14"), CoinSide),
        ("Face", Gold, CoinSide - 5f),
        ("Ring", Color.FromHex("#9C7C1C"), CoinSide - 12f),
        ("Boss", Gold, CoinSide - 15f),
    ];

    /// <summary>
    /// The pulsing "watch a video for coins" button of the shop and the character screen; a finished rewarded
    /// video pays the screen's RewardedVideoCompleteAction.
    /// </summary>
    public static Button RewardedCoinsButton(GameObject parent, MenuScreen screen)
    {
        var button = Button(parent, "RewardedVideoBtn", "WATCH A VIDEO FOR COINS", BodySize);
        button.gameObject.AddComponent<SimpleButtonScaleUIHandler>();
        SimpleRewardedVideoHandler.AddTo(button, screen.GetType().Name + "Coins", screen, "RewardedVideoCompleteAction");
        return button;
    }
}
