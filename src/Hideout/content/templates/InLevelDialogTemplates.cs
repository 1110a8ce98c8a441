/*
 * Assembles the three dialogs that can interrupt or end a level. Each public method calls Frame
 * for the canvas, shade, header and box, then fills the box with messages and a row of buttons and
 * stores them in the handler's fields. Frame has to run first, since it creates both the handler
 * and the box that the later steps need. No click listeners are attached here; the handlers
 * receive just the references.
 */
using System.Numerics;
using Hideout.Platform;
using static Hideout.Content.UiBuilder;

namespace Hideout.Content;

/// <summary>
/// The pause, level-complete and level-fail dialogs: a red header strip and a dark box below it, each shown and
/// hidden with a quick scale-and-fade, over a shade that keeps the in-level screen from being clicked.
/// </summary>
public static class InLevelDialogTemplates
{
    /// <summary>
    /// Above the in-level screen at 20, yet below the message popup at 90 and the loading cover at
    /// 100.
    /// </summary>
    public const int SortingOrder = 40;
    static readonly Vector2 BoxSize = new(680f, 330f);
    static readonly Vector2 RowButton = new(190f, 60f);

    static readonly string[] FailTexts =
    [
        "They found you.", "The dark took you.", "You were not alone in there.", "Something was waiting behind the door.",
    ];

    static readonly string[] PauseMessages =
    [
        "Something is still out there.", "Catch your breath. It will not wait long.", "Listen. Do you hear it breathing?",
        "The clock has almost stopped. So has your heart.",
    ];

    public static GameObject LevelComplete()
    {
        var (root, dialog, box) = Frame<LevelCompleteMenuUIHandler>("LevelCompleteMenu", "YOU SURVIVED");
        // There is a single message here and no array for the handler to pick from, so it starts
        // switched on.
        Message(box, "Message", "Dawn came, and they never found you.", active: true);
        CoinLabels(box, dialog);
        dialog.NextBtn = RowOf(box, 0, 3, "NextBtn", "NEXT");
        dialog.RestartBtn = RowOf(box, 1, 3, "RestartBtn", "RESTART");
        dialog.HomeBtn = RowOf(box, 2, 3, "HomeBtn", "HOME");
        return root;
    }

    public static GameObject LevelFail()
    {
        var (root, dialog, box) = Frame<LevelFailMenuUIHandler>("LevelFailMenu", "YOU DIED");
        // These all start switched off, so the box shows no message until the handler turns one
        // on.
        dialog.GameFailTexts = Messages(box, FailTexts);
        CoinLabels(box, dialog);
        dialog.RestartBtn = RowOf(box, 0, 2, "RestartBtn", "RESTART");
        dialog.HomeBtn = RowOf(box, 1, 2, "HomeBtn", "HOME");
        return root;
    }

    public static GameObject Pause()
    {
        var (root, dialog, box) = Frame<PauseMenuUIHandler>("PauseMenu", "PAUSED");
        dialog.PauseTexts = Messages(box, PauseMessages);
        dialog.ResumeBtn = RowOf(box, 0, 3, "ResumeBtn", "RESUME");
        dialog.RestartBtn = RowOf(box, 1, 3, "RestartBtn", "RESTART");
        dialog.HomeBtn = RowOf(box, 2, 3, "HomeBtn", "HOME");
        return root;
    }

    // The handler sits on a direct child of the root, which it destroys when it closes.
    static (GameObject root, T dialog, GameObject box) Frame<T>(string name, string heading) where T : InLevelDialog, new()
    {
        var root = Canvas(name, SortingOrder);
        var body = Node(root, "Dialog");
        var dialog = body.AddComponent<T>();
        // Added before the header and box so that it lies beneath them and does not cover their
        // buttons.
        Image(body, "Shade", Color.black.WithAlpha(0.45f));
        // Unlike the templates that pass views: false and put one View on the whole panel, this
        // leaves the header and box to animate separately, which is why the handler gets a
        // reference to each.
        var (header, box, _) = Dialog(body, heading, BoxSize);
        dialog.Header = header;
        dialog.BgBox = box;
        return (root, dialog, box);
    }

    static GameObject[] Messages(GameObject box, string[] texts) =>
        [.. texts.Select((text, i) => Message(box, $"Message{i + 1}", text, active: false))];

    // Alternative messages share one place; the dialog switches one of them on.
    static GameObject Message(GameObject box, string name, string text, bool active)
    {
        var label = Label(box, name, text, BodySize).At(Top, new(0f, -Margin / 2f), new(BoxSize.X - 2 * Margin, 64f));
        label.gameObject.SetActive(active);
        return label.gameObject;
    }

    /// <summary>
    /// Takes a LevelOverDialog because the win and fail handlers share these two fields; the pause
    /// dialog shows no coins. Both labels start empty.
    /// </summary>
    static void CoinLabels(GameObject box, LevelOverDialog dialog)
    {
        dialog.CoinsEarned = CoinLabel(box, "CoinsEarned", 38f);
        dialog.TotalCoinEarned = CoinLabel(box, "TotalCoinEarned", -6f);
    }

    /// <summary>
    /// Left alignment inside equally wide labels keeps the two lines starting at the same edge,
    /// however long their numbers are.
    /// </summary>
    static Text CoinLabel(GameObject box, string name, float y) =>
        Label(box, name, "", ButtonSize, color: Gold, alignment: TextAnchor.MiddleLeft).At(Centre, new(0f, y), new(420f, 40f));

    static Button RowOf(GameObject box, int index, int count, string name, string caption)
    {
        // The step is 190 + 24 = 214. Three buttons land at -214, 0 and 214, and two at -107 and
        // 107. Dividing by 2f matters: integer division would put a pair at 0 and 214, off centre.
        // Three buttons take 618 of the box's 680, so a fourth would not fit.
        float step = RowButton.X + 24f;
        return Button(box, name, caption).At(Bottom, new((index - (count - 1) / 2f) * step, 32f), RowButton);
    }
}
