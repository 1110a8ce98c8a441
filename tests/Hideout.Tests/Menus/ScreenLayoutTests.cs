/*
 * Brings the game to each screen, sets a window size, and checks the resulting rectangles of
 * controls, offers, banners and labels. Reach walks there from the main menu by real clicks and
 * hands the screens over a running level to InLevel0. Only then does the test change the size and
 * collect the controls, so one way of getting there serves all sizes. None turns a list of
 * offending names into a failure message, and Overlap decides what counts as touching.
 */
using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests.Menus;

/// <summary>Every screen at 16:9, 21:9 and 4:3, as the UI kit lays it out and hit-tests it.</summary>
public class ScreenLayoutTests
{
    /// <summary>
    /// The order matters: members before InLevel are held to the menu margin, and Reach sends those
    /// without a case of their own to InLevel0.
    /// </summary>
    public enum Screen { MainMenu, PreGame, LevelList, Characters, Shop, Settings, SettingsDropdown, InLevel, TimeCutOffer, ReviveOffer, FailUnderReviveOffer, Pause, LevelFail, LevelComplete, Loading }

    static readonly (int w, int h)[] Sizes = [(1280, 720), (2560, 1080), (1024, 768), (800, 600)];

    /// <summary>
    /// Pairs each screen with each size, 15 times 4, which makes 60 cases.
    /// </summary>
    public static TheoryData<Screen, int, int> Cases()
    {
        var cases = new TheoryData<Screen, int, int>();
        foreach (var screen in Enum.GetValues<Screen>())
            foreach (var (w, h) in Sizes) cases.Add(screen, w, h);
        return cases;
    }

    /// <summary>
    /// Starts at the main menu for each screen and ends with a wait of 40 frames, so that show
    /// animations are over before anything is measured. Loading returns after a single frame and
    /// skips that wait.
    /// </summary>
    static void Reach(TestGame game, Screen screen)
    {
        game.BootToMainMenu();
        var menu = Live<MainMenuUIHandler>();
        switch (screen)
        {
            case Screen.PreGame: Click(menu, "PlayBtn"); break;
            case Screen.LevelList: Click(menu, "LevelsBtn"); break;
            case Screen.Characters: Click(menu, "CharacterSelectionBtn"); break;
            case Screen.Shop: Click(menu, "ShopBtn"); break;
            case Screen.Settings:
            case Screen.SettingsDropdown:
                Click(menu, "SettingsBtn");
                // The settings must have finished showing before the dropdown inside them can be
                // hit.
                game.Step(30);
                if (screen == Screen.SettingsDropdown) Assert.True(UiTest.Click(Live<SettingsUIHandler>().GetComponentInChildren<Dropdown>()!));
                break;
            case Screen.Loading: LoadingHandler.Spawn(); game.Step(); return;
            case Screen.MainMenu: break;
            default: InLevel0(game, screen); break;
        }
        game.Step(40);
    }

    /// <summary>
    /// Starts the first level from the menu through the hub, then opens what the case asks for. The
    /// plain in-level screen has no case because the running level is already what it needs.
    /// </summary>
    static void InLevel0(TestGame game, Screen screen)
    {
        GameConstants.CurrentLevel = 0;
        Hub.StartGameplay();
        game.StepUntil(() => !Game.isLoading, "the level after its overlay");
        // A death during the following frames would put the fail dialog over the screen being
        // measured.
        Hub.MyPlayer.invulnerable = true;
        game.StepSeconds(1);
        switch (screen)
        {
            case Screen.TimeCutOffer: Assert.True(UiTest.Click(InLevel.TimeRewardedBtn)); break;
            case Screen.ReviveOffer: InLevel.OfferRevive(InLevel.CurrentSpawnedLevel()!); break;
            case Screen.FailUnderReviveOffer:
                InLevel.OfferRevive(InLevel.CurrentSpawnedLevel()!);
                // Lets the offer appear fully, so that the fail dialog really comes up while it is
                // showing.
                game.Step(30);
                Raise(game, Dialog.LevelFail);
                break;
            case Screen.Pause: Raise(game, Dialog.Pause); break;
            case Screen.LevelFail: Raise(game, Dialog.LevelFail); break;
            case Screen.LevelComplete: Raise(game, Dialog.LevelComplete); break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_two_controls_overlap_each_lies_in_the_window_and_no_screen_beneath_reads_through(Screen screen, int width, int height)
    {
        using var game = new TestGame();
        Reach(game, screen);
        var ui = game.Engine.GetSystem<UiSystem>();
        // No frame is stepped after the resize, so the rectangles read below must follow the new
        // size by themselves.
        ui.ScreenWidth = width;
        ui.ScreenHeight = height;

        var controls = UiTest.Controls();
        // The loading screen may have nothing to press, so an empty list is accepted there alone.
        if (screen != Screen.Loading) Assert.NotEmpty(controls);
        var outside = controls.Where(c => c.rect.x < 0f || c.rect.y < 0f || c.rect.right > width || c.rect.bottom > height).Select(c => c.widget.name);
        None("outside the window", outside);
        // The menus keep the screens' margin (48 reference units); the in-level screen sits closer to the edges.
        if (screen < Screen.InLevel)
        {
            // The margin scales with the height only and gives way by half a pixel for rounding:
            // 47.5 at 720, 71.5 at 1080 and 39.5 at 600. The same figure applies to the sides,
            // however wide the window is.
            float margin = 48f * height / 720f - 0.5f;
            None("inside the margin", controls.Where(c => c.rect.x < margin || c.rect.y < margin || c.rect.right > width - margin || c.rect.bottom > height - margin)
                .Select(c => c.widget.name));
        }
        // Joins the controls with themselves. The ordinal comparison keeps one order of each pair
        // and drops a control paired with itself; the hash code tells apart widgets that share a
        // name.
        var overlapping = from a in controls
                          from b in controls
                          where string.CompareOrdinal(a.widget.name + a.widget.GetHashCode(), b.widget.name + b.widget.GetHashCode()) < 0 && Overlap(a.rect, b.rect)
                          select $"{a.widget.name} / {b.widget.name}";
        None("overlapping", overlapping);
        if (screen is Screen.TimeCutOffer or Screen.ReviveOffer)
        {
            // An offer over the level keeps clear of every framed thing of the screen: controls, key caps, the joystick.
            var offer = (screen == Screen.TimeCutOffer ? InLevel.ReduceTime_RewardedPanel : InLevel.ReviveRewardedPanel).transform;
            var area = offer.GetComponent<RectTransform>()!.GetScreenRect();
            // An outline marks an item as framed. The offer's own children are left out, since
            // they lie within its area by design.
            var framed = ui.BuildDrawList().Where(i => i.Source is { } g && i.OutlineWidth > 0f && !g.transform.IsChildOf(offer));
            None("under the offer", framed.Where(i => Overlap(area, i.Rect)).Select(i => i.Source!.name));
        }
        var ads = game.Engine.GetSystem<AdOverlay>();
        var banners = ads.Banners.Select(ads.BannerRect).ToList();
        None("under a banner", controls.Where(c => banners.Exists(b => Overlap(b, c.rect))).Select(c => c.widget.name));
        None("read through a panel", UiTest.ReadableThroughPanels().Select(r => $"{r.label.name} \"{r.label.text}\" ({r.cover:0.00})"));
    }

    /// <summary>
    /// The two ends of the range are where a handle would stick out of its track.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_settings_sliders_keep_their_handles_inside_their_tracks(float value)
    {
        using var game = new TestGame();
        Reach(game, Screen.Settings);
        var settings = Live<SettingsUIHandler>();

        foreach (var slider in new[] { settings.SoundSlider, settings.MusicSlider })
        {
            Assert.True(UiTest.Drag(slider, value));
            var track = slider.GetComponent<RectTransform>()!.GetScreenRect();
            var handle = slider.handleRect!.GetScreenRect();
            Assert.InRange(handle.x, track.x, track.right);
            Assert.InRange(handle.right, track.x, track.right);
            Assert.InRange(handle.y, track.y, track.bottom);
            Assert.InRange(handle.bottom, track.y, track.bottom);
        }
    }

    static void None(string what, IEnumerable<string> found)
    {
        // Run through once into a list, because both the count and the message need the result.
        var list = found.ToList();
        Assert.True(list.Count == 0, $"{what}: {string.Join("; ", list)}");
    }

    /// <summary>
    /// Rectangles must share more than half a pixel in both directions to count. If one ends at
    /// 100, a neighbour starting at 99.5 is still clear of it, while one starting at 99.4 overlaps.
    /// </summary>
    static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.x < b.right - 0.5f && b.x < a.right - 0.5f && a.y < b.bottom - 0.5f && b.y < a.bottom - 0.5f;
}
