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
        var coin = Image(counter, "Coin", Gold).At(Right, Vector2.Zero, new(CoinSide, CoinSide));
        coin.outlineColor = PlateColor;
        coin.outlineWidth = 2f;
        var label = Label(counter, "CurrencyText", "", ButtonSize, color: Gold, alignment: TextAnchor.MiddleRight)
            .At(Right, new(-CoinSide - 12f, 0f), new(CounterSize.X - CoinSide - 12f, CounterSize.Y));
        var handler = label.gameObject.AddComponent<CurrenyUpdateUIHandler>();
        handler.CurrencyText = label;
        return handler;
    }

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
