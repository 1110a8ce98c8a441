/*
 * Plays the first level with ads left open on screen and compares its state before, during and
 * after a rewarded video. InFirstLevelWithAds brings the countdown to life, and Positions takes
 * the snapshots.
 */
using Hideout.Platform;
using static Hideout.Tests.Ads.AdsTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests.Ads;

/// <summary>A full-screen ad covers the game as a phone suspends it: the level stands still until it closes.</summary>
public class CoveredGameTests
{
    static LevelManager Level => InLevel.CurrentSpawnedLevel()!;

    static TestGame InFirstLevelWithAds()
    {
        var game = new TestGame();
        game.BootWithAds();
        GameConstants.CurrentLevel = 0;
        Hub.StartGameplay();
        game.StepUntil(() => Level.timerScript.isActiveAndEnabled, "the countdown");
        game.Step(60);
        return game;
    }

    /// <summary>
    /// The player comes first, then the enemies in the level's own order, so two snapshots compare
    /// one by one.
    /// </summary>
    static System.Numerics.Vector3[] Positions() =>
        [Hub.MyPlayer.transform.position, .. Level.Enemies.Select(e => e.transform.position)];

    [Fact]
    public void The_time_cut_video_holds_the_countdown_the_player_and_the_enemies_until_it_closes()
    {
        using var game = InFirstLevelWithAds();
        Assert.True(UiTest.Click(InLevel.TimeRewardedBtn));
        game.Step(30);
        Assert.True(UiTest.Click(InLevel.ReduceTime_YesBtn));
        game.Step();
        Assert.NotNull(Overlay.Current);
        float timer = Level.timerScript.StopWatchTimer;
        double gameTime = game.Engine.Time.timeAsDouble;
        var before = Positions();

        var keys = game.Engine.GetSystem<InputSystem>().Device;
        // Walking input is held for five real seconds under the ad, so a player still being
        // simulated would leave its place.
        keys.SetKey(KeyCode.W, true);
        game.Settle(5);
        keys.SetKey(KeyCode.W, false);

        Assert.Equal(timer, Level.timerScript.StopWatchTimer);
        Assert.Equal(gameTime, game.Engine.Time.timeAsDouble);
        Assert.Equal(before, Positions());

        game.WatchToTheEnd();
        Assert.Null(Overlay.Current);
        // The reward takes 15 off the countdown, and the tolerance allows for the frames run while
        // closing. From 230 it would read about 215, then 214 a second later, so the reward is
        // paid once.
        Assert.Equal(timer - 15f, Level.timerScript.StopWatchTimer, 0.1f);
        game.StepSeconds(1);
        Assert.Equal(timer - 16f, Level.timerScript.StopWatchTimer, 0.1f);
        Assert.Empty(game.Errors);
    }
}
