using System.Numerics;
using Hideout.Platform;
using static Hideout.Content.UiBuilder;

namespace Hideout.Content;

/// <summary>"Dialoug Popup": a heading, a message and an OK button.</summary>
public static class DialougPopupTemplate
{
    public const int SortingOrder = 90;
    static readonly Vector2 BoxSize = new(640f, 300f);

    public static GameObject Build()
    {
        var root = Canvas("Dialoug Popup", SortingOrder);
        var popup = root.AddComponent<DialougPopupHandler>();
        // Dims what lies beneath and keeps it from being clicked while the message shows.
        Image(root, "Shade", Color.black.WithAlpha(0.5f));
        var panel = Node(root, "Dialoug").At(Centre, Vector2.Zero, BoxSize + new Vector2(0f, 72f));
        View(panel);
        var (_, box, heading) = Dialog(panel, "", BoxSize, views: false);
        popup.DialougRef = panel;
        popup.HeadingText = heading;
        popup.MessageText = Label(box, "Message", "", BodySize).At(Centre, new(0f, 36f), BoxSize - new Vector2(Margin, 120f));
        popup.OkBtn = Button(box, "OkBtn", "OK").At(Bottom, new(0f, 24f), new(200f, 56f));
        popup.ScaleSpeed = 0.25f;
        return root;
    }
}
