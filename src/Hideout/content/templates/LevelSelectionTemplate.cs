using System.Numerics;
using Hideout.Platform;
using static Hideout.Content.UiBuilder;

namespace Hideout.Content;

/// <summary>
/// The level list inside the main menu: ten level buttons in two columns, each bound to PlayLevel with its
/// index and unusable until unlocked, Back, and the rewarded unlock button.
/// </summary>
public static class LevelSelectionTemplate
{
    // Two columns that keep the screen's margin down to 4:3, where the reference space is 960 wide.
    static readonly Vector2 LevelButton = new(400f, 60f);
    const float ColumnGap = 24f;

    /// <summary>Builds the list under the menu's root; the menu's Levels button shows it.</summary>
    public static void Build(GameObject menuRoot, MainMenuUIHandler menu, Button levelsBtn)
    {
        // Active from the start (the main menu looks its handler up among active objects), but hidden.
        var holder = Node(menuRoot, "LevelSelection");
        var view = View(holder, ViewStart.Hidden);
        // Opaque: nothing of the main menu beneath reads through the list.
        Image(holder, "Shade", PlateColor);
        var panel = Node(holder, "LevelSelectionPanel");
        var levels = panel.AddComponent<LevelSelectionUIHandler>();

        Heading(panel, "CHOOSE A PLACE").At(Top, new(0f, -Margin), new(800f, 56f));
        var places = MainMenuTemplate.Places;
        levels.Levels = new Button[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            var level = Button(panel, $"Level{i + 1}", $"{i + 1}.  {places[i]}", BodySize)
                .At(Centre, new((i % 2 - 0.5f) * (LevelButton.X + ColumnGap), 150f - i / 2 * 76f), LevelButton);
            level.interactable = false;
            LockMark(level);
            level.onClick.AddPersistent(levels, nameof(LevelSelectionUIHandler.PlayLevel), i);
            levels.Levels[i] = level;
        }
        levels.BackBtn = Button(panel, "BackBtn", "BACK").At(BottomLeft, new(Margin, AboveBanner), new(220f, 60f));
        levels.RewardedBtn = Button(panel, "RewardedBtn", "UNLOCK NEXT: WATCH A VIDEO", BodySize).At(BottomRight, new(-Margin, AboveBanner), new(420f, 60f));
        SimpleRewardedVideoHandler.AddTo(levels.RewardedBtn, "UnlockNextLevel", levels, nameof(LevelSelectionUIHandler.UnlockNextLevel));

        menu.LevelSelection = holder;
        levelsBtn.onClick.AddPersistent(view, nameof(UIView.Show));
    }
}
