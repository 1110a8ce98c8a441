using System.Numerics;
using Hideout.Platform;
using static Hideout.Content.UiBuilder;

namespace Hideout.Content;

/// <summary>
/// The in-level screen: countdown top centre, health bar top left, pause button top right, the time-cut button
/// under the countdown, the three boosts down the right edge, the fade image, and the revive and time-cut offers.
/// </summary>
public static class GameplayScreenTemplate
{
    public const int SortingOrder = 20;
    // Narrow enough to stand between the joystick and the boosts' key caps in a 4:3 window (960 reference units wide).
    static readonly Vector2 OfferSize = new(340f, 280f);
    const float OfferButtonWidth = 150f;
    // Short enough to keep clear of "Time Left" in a 4:3 window, where the reference space is 960 wide.
    const float HealthBarWidth = 240f;
    // Each rewarded button pays only for the videos it asked for.
    const string ReviveAction = "Revive";
    const string TimeCutAction = "ReduceTime";

    /// <summary>The screen with its level templates and its three dialog templates.</summary>
    public static GameObject Build(GameObject?[] levels, GameObject pauseMenu, GameObject levelFailMenu, GameObject levelCompleteMenu)
    {
        var root = Canvas("GameplayCanvas", SortingOrder);
        root.GetComponent<Canvas>()!.maxCameraDepth = LevelScenes.HudCameraDepth;
        var screen = root.AddComponent<GameplayHandler>();
        screen.Levels = levels;
        screen.PauseMenu = pauseMenu;
        screen.LevelFailMenu = levelFailMenu;
        screen.LevelCompleteMenu = levelCompleteMenu;
        BackdropRelay(root);

        // Under everything else on the screen: the level's start shows it over the world.
        screen.FadeImage = Image(root, "FadeImage", Color.black, active: false);
        screen.FadeImage.raycastTarget = false;

        screen.TimerText = Label(root, "TimerText", "", HeadingSize, Serif).At(Top, new(0f, -Margin / 2f), new(520f, 56f));
        // Nothing shows this spinner during play, so it stays off rather than sit as a red disc by the health bar.
        screen.WaveSpinnerImage = Image(root, "WaveSpinner", Blood, active: false).At(Top, new(-290f, -Margin / 2f - 8f), new(40f, 40f));
        screen.WaveSpinnerImage.fillMethod = FillMethod.Radial360;
        screen.WaveSpinnerImage.fillOrigin = 2;
        screen.WaveSpinnerImage.texture = "moon";
        screen.WaveSpinnerImage.raycastTarget = false;
        screen.HealthFilledBar = HealthBar(root);
        screen.PauseBtn = Button(root, "PauseBtn", "II", HeadingSize).At(TopRight, new(-Margin, -Margin / 2f), new(72f, 72f));
        // The screen itself pauses on the back key.
        KeyCap(screen.PauseBtn.gameObject, $"{KeyName(KeyCode.Escape)} · {KeyName(KeyCode.GamepadStart)}", Bottom);
        screen.TimeRewardedBtn = Button(root, "TimeRewardedBtn", "-15 s", BodySize).At(Top, new(0f, -Margin / 2f - 64f), new(120f, 44f))
            .WithKeys(KeyCode.C, KeyCode.GamepadWest, Right);

        screen.TimeRewardedBtn.onClick.AddPersistent(screen, nameof(GameplayHandler.Reduce_TimeRewardedBtn));

        screen.Regenrate_HealthBtn = Boost(screen, "Regenrate_HealthBtn", "Heal", 0, nameof(GameplayHandler.RegenrateHealth))
            .WithKeys(KeyCode.H, KeyCode.GamepadLeftShoulder, Left);
        screen.ResetALLHidden_TimesBtn = Boost(screen, "ResetALLHidden_TimesBtn", "Hide again", 1, nameof(GameplayHandler.ResetAllHiddenTimes))
            .WithKeys(KeyCode.G, KeyCode.GamepadRightShoulder, Left);
        screen.Hidden_WeaponInGame = Boost(screen, "Hidden_WeaponInGame", "Rifle", 2, nameof(GameplayHandler.HiddenWeaponInGame))
            .WithKeys(KeyCode.T, KeyCode.GamepadNorth, Left);

        var revive = Offer(root, "ReviveRewardedPanel", "Revive?", "Watch a video and come back with full health.", "Revive", "Let go");
        screen.ReviveRewardedPanel = revive.panel;
        screen.Revive_YesBtn = revive.yes;
        SimpleRewardedVideoHandler.AddTo(screen.Revive_YesBtn, ReviveAction, screen, nameof(GameplayHandler.ShowRewardedRevive));
        screen.Revive_NoBtn = revive.no;
        screen.Revive_NoBtn.onClick.AddPersistent(screen, nameof(GameplayHandler.NotShowRewardedRevive));
        var timeCut = Offer(root, "ReduceTime_RewardedPanel", "Less time?", "Watch a video and take 15 seconds off the clock.", "Watch", "No");
        screen.ReduceTime_RewardedPanel = timeCut.panel;
        screen.ReduceTime_YesBtn = timeCut.yes;
        SimpleRewardedVideoHandler.AddTo(screen.ReduceTime_YesBtn, TimeCutAction, screen, nameof(GameplayHandler.ShowRewardedReduce_Time));
        screen.ReduceTime_NoBtn = timeCut.no;
        screen.ReduceTime_NoBtn.onClick.AddPersistent(screen, nameof(GameplayHandler.NotShowRewardedReduce_Time));
        return root;
    }

    /// <summary>The menus backdrop goes while a level is live and comes back when the screen goes.</summary>
    static void BackdropRelay(GameObject root)
    {
        var backdrop = root.AddComponent<SceneRootSwitch>();
        backdrop.rootName = MenuBackdropBuilder.Name;
        var relay = root.AddComponent<OnEnable_DisableHandler>();
        relay.onEnableActions.AddPersistent(backdrop, nameof(SceneRootSwitch.SetRootActive), false);
        relay.onDisableActions.AddPersistent(backdrop, nameof(SceneRootSwitch.SetRootActive), true);
    }

    static Image HealthBar(GameObject root)
    {
        var track = Image(root, "HealthBar", PanelColor).At(TopLeft, new(Margin, -Margin / 2f), new(HealthBarWidth, 28f)).Bordered();
        var fill = Image(track.gameObject, "HealthFilledBar", Blood).Fill(3f);
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }

    // Usable only once the screen has started them; bound straight to their boost, which plays no button sound.
    static Button Boost(GameplayHandler screen, string name, string caption, int slot, string operation)
    {
        var boost = Button(screen.gameObject, name, caption, BodySize).At(Right, new(-Margin, 100f - slot * 84f), new(180f, 64f));
        boost.interactable = false;
        boost.onClick.AddPersistent(screen, operation);
        return boost;
    }

    static (GameObject panel, Button yes, Button no) Offer(GameObject root, string name, string heading, string message, string yes, string no)
    {
        var panel = Node(root, name, active: false).At(Centre, Vector2.Zero, OfferSize + new Vector2(0f, 72f));
        View(panel);
        var (_, box, _) = Dialog(panel, heading, OfferSize, views: false);
        Label(box, "Message", message).At(Centre, new(0f, 44f), new(OfferSize.X - Margin, 104f));
        // The offers come up while the mouse may be looking around, so their answers have keys.
        float apart = (OfferButtonWidth + Margin / 4f) / 2f;
        var size = new Vector2(OfferButtonWidth, 56f);
        var yesBtn = Button(box, "YesBtn", yes).At(Bottom, new(-apart, 28f), size).WithKeys(KeyCode.Return, KeyCode.GamepadSouth, Top);
        var noBtn = Button(box, "NoBtn", no).At(Bottom, new(apart, 28f), size).WithKeys(KeyCode.Backspace, KeyCode.GamepadEast, Top);
        return (panel, yesBtn, noBtn);
    }
}
