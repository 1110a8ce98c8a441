/*
 * Runs the shop, the rewarded coins and the coin counter against a booted TestGame, stepping its
 * frames by hand. Most scenarios start from the main menu and find the live handlers through
 * MenuTestKit; the timing scenarios use CounterScene, which registers and boots a scene of its
 * own. They all meet in the balance that StoreManager keeps under the TotalCoinsEarned preference
 * and that the counter copies into its label on a half-second loop.
 */
using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests.Menus;

/// <summary>The shop over the main menu, the rewarded coins of the shop and the character screen, and the coin counter.</summary>
public class ShopTests
{
    static StoreManager Store => StoreManager.storeManager!;

    /// <summary>
    /// Counts log messages, so a test compares two counts taken before and after an action instead
    /// of expecting a fixed number.
    /// </summary>
    static int Banners(TestGame game) => game.Messages.Count(m => m.Contains("banner", StringComparison.Ordinal));

    [Fact]
    public void Back_reveals_the_same_main_menu_and_shows_no_second_banner()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var menu = Live<MainMenuUIHandler>();
        int banners = Banners(game);

        Click(menu, "ShopBtn");
        game.Step();
        Assert.Equal(GameManager.GameState.Shop, Game.CurrentState);
        var shop = Live<ShopUIHandler>();
        ShowTime(game);
        int clicks = Clicks(game);
        Click(shop, "BackBtn");
        game.Step();

        Assert.Equal(clicks + 1, Clicks(game));
        Assert.Equal(GameManager.GameState.MainMenu, Game.CurrentState);
        Assert.Equal(0, Count<ShopUIHandler>());
        // The menu must be the very instance that was there before the shop opened: the shop lies
        // over it, and going back does not build a new one.
        Assert.Same(menu, Live<MainMenuUIHandler>());
        Assert.Equal(1, Count<MainMenuUIHandler>());
        Assert.Equal(banners, Banners(game));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Each row pairs the menu button that opens a screen with that screen's reward callback. The
    /// callback looks up its handler only when called, because no game exists yet when the rows are
    /// built.
    /// </summary>
    public static TheoryData<string, Action> RewardedScreens => new()
    {
        { "ShopBtn", () => Live<ShopUIHandler>().RewardedVideoCompleteAction() },
        { "CharacterSelectionBtn", () => Live<CharacterSelectionUIHandler>().RewardedVideoCompleteAction() },
    };

    [Theory]
    [MemberData(nameof(RewardedScreens))]
    public void A_rewarded_video_adds_the_video_reward_unsaved_and_the_screens_counter_shows_it_within_half_a_second(string opens, Action reward)
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        // Puts the starting balance on disk, so that after the crash below only the reward can be
        // missing.
        PlayerPrefs.Save();
        Click(Live<MainMenuUIHandler>(), opens);
        game.Step();
        int before = Store.GetTotalEarnedCoins();
        var counter = Live<CurrenyUpdateUIHandler>();
        Assert.Equal(before.ToString(), counter.CurrencyText.text);

        reward();
        Assert.Equal(before + Store.VideoReward, Store.GetTotalEarnedCoins());
        game.StepSeconds(0.5);
        Assert.Equal((before + Store.VideoReward).ToString(), counter.CurrencyText.text);

        // A crash relaunch keeps only what was saved, so the balance falls back to the one from
        // before the reward.
        game.Relaunch(crash: true);
        Assert.Equal(before, PlayerPrefs.GetInt("TotalCoinsEarned", 0));
    }

    [Fact]
    public void The_main_menu_counts_the_first_start_coins()
    {
        using var game = new TestGame();
        game.BootToMainMenu();

        Assert.Equal("100", Live<CurrenyUpdateUIHandler>().CurrencyText.text);
    }

    /// <summary>A scene of only the store and one counter, so that nothing else moves time or coins.</summary>
    static CurrenyUpdateUIHandler CounterScene(TestGame game, int balance)
    {
        PlayerPrefs.SetInt("TotalCoinsEarned", balance);
        // Marks the first start as done, so that the label shows exactly the given balance without
        // the first-start coins.
        PlayerPrefs.SetInt(GameConstants.FirstTimeEntry, 1);
        game.Engine.Scenes.Register(100, "Counter", scene =>
        {
            var store = new GameObject("StoreManager");
            store.AddComponent<StoreManager>();
            scene.Add(store);
            var label = new GameObject("Coins");
            label.AddComponent<RectTransform>();
            var counter = label.AddComponent<CurrenyUpdateUIHandler>();
            counter.CurrencyText = label.AddComponent<Text>();
            scene.Add(label);
        });
        game.Engine.Boot(100);
        return Live<CurrenyUpdateUIHandler>();
    }

    /// <summary>
    /// Half a second of game time is 0.5 s at scale 1, but 0.5 / 0.01 = 50 s of unscaled time at
    /// scale 0.01. Each row checks just before that moment and one frame after it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45, 0.5)]
    [InlineData(0.01f, 49.5, 50.0)]
    public void The_counter_follows_the_balance_every_half_second_of_game_time(float timeScale, double stillOld, double updated)
    {
        using var game = new TestGame();
        var counter = CounterScene(game, 1234567);
        // A plain decimal number, with no group separators.
        Assert.Equal("1234567", counter.CurrencyText.text);
        Time.timeScale = timeScale;

        Store.SetTotalEarnedCoins(7);
        double start = game.Engine.Time.unscaledTimeAsDouble;
        while (game.Engine.Time.unscaledTimeAsDouble - start < stillOld) game.Step();
        Assert.Equal("1234567", counter.CurrencyText.text);
        while (game.Engine.Time.unscaledTimeAsDouble - start < updated + TestGame.Frame) game.Step();
        Assert.Equal("7", counter.CurrencyText.text);
    }

    [Fact]
    public void Each_enabling_shows_the_balance_at_once_and_runs_one_loop()
    {
        using var game = new TestGame();
        var counter = CounterScene(game, 5);
        // The loop stops with the object: two seconds would hold four updates, yet the label keeps
        // the old 5.
        counter.gameObject.SetActive(false);
        Store.SetTotalEarnedCoins(6);
        game.StepSeconds(2);
        Assert.Equal("5", counter.CurrencyText.text);

        counter.gameObject.SetActive(true);
        // No frame is stepped between enabling and this check, so the text is written by the
        // enabling itself and not by the loop.
        Assert.Equal("6", counter.CurrencyText.text);
        game.StepSeconds(2);
        // The scene runs no other sequence, so a loop left over from the first enabling would make
        // this 2.
        Assert.Equal(1, game.Engine.Sequences.Count);
    }
}
