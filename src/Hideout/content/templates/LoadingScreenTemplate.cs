using System.Numerics;
using Hideout.Platform;
using static Hideout.Content.UiBuilder;

namespace Hideout.Content;

/// <summary>"Loading-Screen": a black cover over everything with the game's name, five progress boxes and a tip.</summary>
public static class LoadingScreenTemplate
{
    public const int SortingOrder = 100;
    const int Boxes = 5;
    const float BoxSize = 28f;
    const float BoxGap = 20f;

    public static GameObject Build()
    {
        var root = Canvas("Loading-Screen", SortingOrder);
        var handler = root.AddComponent<LoadingHandler>();
        // Opaque and a raycast target: nothing beneath reacts while loading.
        Image(root, "Cover", Color.black);
        Label(root, "Name", "HIDEOUT", TitleSize, Serif, Blood).At(Centre, new(0f, 90f), new(800f, 90f));
        // Under the progress boxes, well clear of a banner advertisement along the bottom edge.
        Label(root, "Tip", "Stay out of sight. They hear more than they see.", BodySize, color: Disabled).At(Centre, new(0f, -120f), new(1000f, 40f));
        var row = Node(root, "Progress").At(Centre, new(0f, -40f), new(Boxes * BoxSize + (Boxes - 1) * BoxGap, BoxSize));
        handler.FilledBoxes = [.. Enumerable.Range(0, Boxes).Select(i => Box(row, i))];
        return root;
    }

    // A dim slot with its lit box on top; the template shows the first box lit.
    static GameObject Box(GameObject row, int index)
    {
        var at = new Vector2(index * (BoxSize + BoxGap) + BoxSize / 2f, 0f);
        var slot = Image(row, $"Slot{index}", Disabled.WithAlpha(0.35f)).At(new(0f, 0.5f), at, new(BoxSize, BoxSize));
        slot.outlineColor = Blood;
        slot.outlineWidth = 1f;
        var lit = Image(slot.gameObject, "Lit", Blood, active: index == 0);
        return lit.gameObject;
    }
}
