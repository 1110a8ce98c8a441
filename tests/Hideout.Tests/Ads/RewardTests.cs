/*
 * Checks the path from a finished rewarded video to the reward the player gets. The first tests
 * hand the video network's reports straight to the ads service and compare the log and the reward
 * event. The next ones use Counted buttons to check when a SimpleRewardedVideoHandler pays out.
 * The last ones click the real menu buttons, play the ad in the overlay and read the unlocked
 * levels or the coins. A game is booted with its ads before anything is reported or clicked, as
 * the service is reached through its live instance.
 */
using Hideout.Platform;
using static Hideout.Tests.Ads.AdsTestKit;
using static Hideout.Tests.Menus.MenuTestKit;

namespace Hideout.Tests.Ads;

/// <summary>The reward event, the rewarded-video button and the rewards the menus bind to it.</summary>
public class RewardTests
{
    /// <summary>
    /// The placement name is matched with its exact case, so "RewardedVideo" raises nothing. A
    /// finish that is not rewarded leaves no log line either, while a skip is logged for both
    /// placements.
    /// </summary>
    [Theory]
    [InlineData("rewardedVideo", ShowResult.Finished, 1, LogLevel.Message, "JX Ads Manager : Ovrin Ad has finished displaying.")]
    [InlineData("rewardedVideo", ShowResult.Skipped, 0, LogLevel.Warning, "JX Ads Manager : Ovrin Ad was skipped.")]
    [InlineData("rewardedVideo", ShowResult.Failed, 0, LogLevel.Error, "JX Ads Manager : Ovrin Ad Failed Due to some error.")]
    [InlineData("video", ShowResult.Finished, 0, null, null)]
    [InlineData("RewardedVideo", ShowResult.Finished, 0, null, null)]
    [InlineData("video", ShowResult.Skipped, 0, LogLevel.Warning, "JX Ads Manager : Ovrin Ad was skipped.")]
    public void Only_a_finished_rewarded_video_raises_the_reward_event(string placement, ShowResult result, int raised, LogLevel? level, string? line)
    {
        using var game = new TestGame();
        game.BootWithAds();
        int count = 0;
        AdsManager.OnRewardedAdShown += () => count++;
        // Counted after booting, so the lines logged on the way to the menu are left out of the
        // comparison.
        int from = game.LogCount();

        Service.OnOvrinAdsDidFinish(placement, result);

        Assert.Equal(raised, count);
        Assert.Equal(line is null ? [] : [new LogLine(level!.Value, line)], game.Engine.Log.Lines.Skip(from));
    }

    [Fact]
    public void The_video_networks_reports_are_logged_in_their_own_words_and_errors_leave_the_ready_flags()
    {
        using var game = new TestGame();
        // A fill rate of 0 keeps the ad server from supplying ads, so readiness can only come from
        // the reports made by hand below.
        game.BootWithAds(new AdServerSettings { FillRate = 0 });
        int from = game.LogCount();

        Service.OnOvrinAdsReady("rewardedVideo");
        Service.OnOvrinAdsReady("RewardedVideo");
        Service.OnOvrinAdsDidStart("video");
        Service.OnOvrinAdsDidError("no fill");

        Assert.Equal(
        [
            new(LogLevel.Message, "JX Ads Manager : rewardedVideo Ovrin Ad is ready to display"),
            new(LogLevel.Message, "JX Ads Manager : RewardedVideo Ovrin Ad is ready to display"),
            new(LogLevel.Message, "JX Ads Manager : video Ovrin Ad has started"),
            new LogLine(LogLevel.Error, "JX Ads Manager : Ovrin Ad has produced an error = no fill"),
        ], game.Engine.Log.Lines.Skip(from));
        // SetPlacement has no case named "rewarded", so its default arm sets the rewarded order;
        // the second pair of brackets then makes the request. Three requests may leave just one
        // waterfall line, which shows that the ready flag outlived the error and served a single
        // request.
        SetPlacement("rewarded", [0, 0, 0])();
        SetPlacement("rewarded", [0, 0, 0])();
        SetPlacement("LevelOver", [1, 1, 1])();
        Assert.Equal(["JX AD Stuff : 1st Rewarded Priority Ad on Element was sucessfull"], game.StuffLines(from));
    }

    /// <summary>A live rewarded-video button whose reward counts itself.</summary>
    sealed class Counted
    {
        public int Grants;
        public readonly SimpleRewardedVideoHandler Button;

        /// <summary>
        /// The action and the pending action are set on the template, so the copy already has them
        /// when it wakes. The listener goes on the copy, since that is the live button which the
        /// event reaches.
        /// </summary>
        public Counted(string? action, string? pending)
        {
            var template = new GameObject("RewardedButton");
            var handler = template.AddComponent<SimpleRewardedVideoHandler>();
            handler.CurrentRewardedVideoAction = action;
            handler.ButtonClickedAction = pending;
            Button = EngineObject.Instantiate(template).GetComponent<SimpleRewardedVideoHandler>()!;
            Button.RewardedAction.AddListener(() => Grants++);
        }
    }

    /// <summary>
    /// Reports a finish without an ad having been shown, so a test can repeat it as often as it
    /// likes.
    /// </summary>
    static void RewardedVideoFinishes() => Service.OnOvrinAdsDidFinish("rewardedVideo", ShowResult.Finished);

    /// <summary>
    /// A payment uses up the pending action, so two videos after one click pay once, and a click
    /// for "Unlock" does not pay a "Coins" button. With both actions null they match before and
    /// after each payment, so three videos pay three times.
    /// </summary>
    [Theory]
    [InlineData("Coins", null, "Coins", 1, 1)]
    [InlineData("Coins", null, "Coins", 2, 1)]
    [InlineData("Coins", null, "Unlock", 1, 0)]
    [InlineData("Coins", null, null, 1, 0)]
    [InlineData("Coins", "Coins", null, 1, 1)]
    [InlineData(null, null, null, 3, 3)]
    [InlineData("", "", null, 3, 1)]
    public void A_button_pays_its_reward_only_while_its_own_action_is_pending(string? action, string? pending, string? clicked, int videos, int grants)
    {
        // Offline, no real ad can finish and add a payment of its own; the loop below makes the
        // only reports.
        using var game = new TestGame(online: false);
        game.BootWithAds();
        var button = new Counted(action, pending);
        int clicks = Clicks(game);

        if (clicked is not null) button.Button.ShowRewardedVideo(clicked);
        for (int i = 0; i < videos; i++) RewardedVideoFinishes();

        Assert.Equal(grants, button.Grants);
        // The click is counted once per call, even when the action asked for is not the button's
        // own.
        Assert.Equal(clicks + (clicked is null ? 0 : 1), Clicks(game));
    }

    [Fact]
    public void A_disabled_button_misses_the_reward_keeps_it_pending_and_is_paid_once_enabled_again_alongside_another()
    {
        using var game = new TestGame(online: false);
        game.BootWithAds();
        var away = new Counted("Revive", null);
        var other = new Counted("Coins", null);
        away.Button.ShowRewardedVideo("Revive");
        // Switched off after its click, the button does not hear the event, but its pending action
        // stays.
        away.Button.gameObject.SetActive(false);

        RewardedVideoFinishes();
        Assert.Equal(0, away.Grants);

        away.Button.gameObject.SetActive(true);
        other.Button.ShowRewardedVideo("Coins");
        // One report pays both buttons: each compares its own pending action, so a click on one
        // does not replace what the other is waiting for.
        RewardedVideoFinishes();
        Assert.Equal((1, 1), (away.Grants, other.Grants));
    }

    [Theory]
    [InlineData(0, false, 2)]
    [InlineData(0, true, 1)]
    [InlineData(1, false, 2)]
    [InlineData(1, true, 1)]
    public void The_level_lists_rewarded_button_unlocks_a_level_once_a_video_of_either_network_is_watched(int network, bool skip, int unlocked)
    {
        using var game = new TestGame();
        game.BootWithAds();
        // All three priorities name the same network, so the waterfall cannot fall back on the
        // other one and the overlay must show the network under test.
        Service.rewardedAds = RewardedOrder(network, network, network);
        var levels = Live<LevelSelectionUIHandler>();
        levels.transform.parent!.GetComponent<UIView>()!.Show();
        ShowTime(game);

        Assert.True(UiTest.Click(levels.RewardedBtn));
        Assert.Equal(network == 0 ? "Ovrin" : "AdMob", Overlay.Current!.Network);
        if (skip)
        {
            // Skipping is allowed only after the ad's own delay, so that time has to pass before
            // Skip can return true.
            game.Settle(Overlay.Current.SkipAfter);
            Assert.True(Overlay.Skip());
            game.Settle();
        }
        else game.WatchToTheEnd();
        // Settle ends by waiting for the ad kit's thread, so one more frame gives the game a
        // chance to act on what arrived.
        game.Step();

        // The count falls back to 1 when nothing is stored, so a skipped video must read 1 and a
        // watched one 2.
        Assert.Equal(unlocked, PlayerPrefs.GetInt(GameConstants.LevelsUnlockedPrefs, 1));
    }

    [Theory]
    [InlineData("ShopBtn")]
    [InlineData("CharacterSelectionBtn")]
    public void The_coin_buttons_of_the_shop_and_the_character_screen_pay_the_video_reward(string opens)
    {
        using var game = new TestGame();
        game.BootWithAds();
        Click(Live<MainMenuUIHandler>(), opens);
        ShowTime(game);
        var store = StoreManager.storeManager!;
        int before = store.GetTotalEarnedCoins();
        // Single throws unless exactly one handler of this name is found, so a second button of
        // that name among those searched would fail the test here.
        var button = Engine.Current.World.Roots.SelectMany(r => r.GetComponentsInChildren<SimpleRewardedVideoHandler>()).Single(h => h.name == "RewardedVideoBtn");

        Assert.True(UiTest.Click(button.GetComponent<Button>()!));
        game.WatchToTheEnd();

        // The gain is compared with the store's own reward, so the test still holds when that
        // amount is changed.
        Assert.Equal(before + store.VideoReward, store.GetTotalEarnedCoins());
    }
}
