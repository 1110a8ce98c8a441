/*
 * Plays the first level of the full game to its end, by death or by countdown, and checks that the
 * outcome comes once and is paid once. InFirstLevel brings the game to a running countdown with a
 * known reward; the tests then set the timer, hurt the player and step past the moment where a
 * second outcome could arrive. Dialog counts, usage events, sounds, coins and the game state serve
 * as evidence. Player and Countdown look up the live objects at each use, so they follow a change
 * of level.
 */
using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests.Level;

/// <summary>The countdown of the first level as the player sees it, and how the level ends once the player dies: in failure only, once, and paid once.</summary>
public class LevelEndRoadTests
{
    const int Reward = 100;

    static FirstPersonController Player => Hub.MyPlayer;
    static TimerScript Countdown => InLevel.CurrentSpawnedLevel()!.timerScript;

    /// <summary>The first level with its countdown running and a known reward.</summary>
    static TestGame InFirstLevel()
    {
        var game = new TestGame();
        game.BootToLevel(0);
        game.StepUntil(() => Countdown.isActiveAndEnabled, "the countdown");
        StoreManager.storeManager!.RewardPerLevel[0] = Reward;
        return game;
    }

    /// <summary>
    /// A failure pays a quarter of the reward, here 100 / 4 = 25, so a second payment would show as
    /// 50. The unlocked level is compared with -1 for a missing entry, which also catches one being
    /// written for the first time.
    /// </summary>
    static void AssertFailedOnce(TestGame game, int balanceBefore, int unlockedBefore)
    {
        Assert.Equal(1, Count<LevelFailMenuUIHandler>());
        Assert.Equal(0, Count<LevelCompleteMenuUIHandler>());
        Assert.Equal(["Level Failed"], game.Engine.Usage.Recorded.Select(e => e.Name));
        Assert.Equal(1, game.Audio.Played.Count(c => c == "level_fail"));
        Assert.Equal(balanceBefore + Reward / 4, StoreManager.storeManager!.GetTotalEarnedCoins());
        Assert.Equal(unlockedBefore, PlayerPrefs.GetInt(GameConstants.LevelsUnlockedPrefs, -1));
        Assert.Equal(GameManager.GameState.LevelFailed, Game.CurrentState);
    }

    [Theory]
    [InlineData(30f)]   // time left
    [InlineData(0.75f)] // the blow lands just before the end scene would start
    public void A_fail_dialog_left_open_past_the_countdown_never_completes_the_level(float secondsLeft)
    {
        using var game = InFirstLevel();
        int balance = StoreManager.storeManager!.GetTotalEarnedCoins();
        int unlocked = PlayerPrefs.GetInt(GameConstants.LevelsUnlockedPrefs, -1);
        Countdown.StopWatchTimer = secondsLeft;
        // Lets the countdown run on from the set value first: from 0.75 about 0.55 seconds remain
        // when the blow lands.
        game.StepSeconds(0.2);

        Player.ApplyDamage(1000f);
        game.StepSeconds(3);
        float shown = Countdown.StopWatchTimer;
        // Sixty seconds outlast both starting values, so a countdown still running behind the
        // dialog would reach its end. The equal timer values show that it stands still.
        game.StepSeconds(60);

        Assert.Equal(shown, Countdown.StopWatchTimer);
        AssertFailedOnce(game, balance, unlocked);
    }

    [Fact]
    public void A_death_while_the_revive_is_offered_takes_the_offer_away()
    {
        using var game = InFirstLevel();
        // The player starts with 100 points, so this leaves 10: low enough for the revive offer,
        // but not dead.
        Player.ApplyDamage(90f);
        game.StepUntil(() => InLevel.ReviveRewardedPanel.activeSelf, "the revive offer");

        // No step follows, so the offer has to be gone by the time the death call returns.
        Player.SendMessage("Die");

        Assert.False(InLevel.ReviveRewardedPanel.activeSelf);
    }

    [Fact]
    public void A_pause_resumed_while_the_player_dies_gives_no_controls_back()
    {
        using var game = InFirstLevel();
        Player.ApplyDamage(1000f);
        // The pause comes while the death is still playing, before the fail dialog is up.
        game.Press(KeyCode.Escape);
        ShowTime(game);

        Click(Live<PauseMenuUIHandler>(), "ResumeBtn");
        game.StepSeconds(1.1);

        // Resuming closes the pause menu as usual, but the controls stay hidden and the death goes
        // on to its dialog.
        Assert.Equal(0, Count<PauseMenuUIHandler>());
        Assert.All(Hub.gpButtons, b => Assert.False(b.activeSelf));
        game.StepUntil(() => Count<LevelFailMenuUIHandler>() == 1, "the level-fail dialog");
    }

    public enum Deaths { BlowThenTrap, ReviveDeclinedTwice }

    [Theory]
    [InlineData(Deaths.BlowThenTrap)]
    [InlineData(Deaths.ReviveDeclinedTwice)]
    public void However_often_the_player_dies_the_level_fails_once_and_pays_once(Deaths how)
    {
        using var game = InFirstLevel();
        int balance = StoreManager.storeManager!.GetTotalEarnedCoins();
        int unlocked = PlayerPrefs.GetInt(GameConstants.LevelsUnlockedPrefs, -1);

        if (how == Deaths.BlowThenTrap)
        {
            Player.ApplyDamage(1000f);
            game.StepSeconds(0.3);
            // The piano trap's own kill.
            Player.hitPoints = 0.5f;
            Player.SendMessage("Die");
        }
        else
        {
            Player.ApplyDamage(90f);
            game.StepUntil(() => InLevel.ReviveRewardedPanel.activeSelf, "the revive offer");
            InLevel.Revive_NoBtn.onClick.Invoke();
            game.Step();
            // Calls the handler directly, so the second refusal arrives whether or not the button
            // is still on show.
            InLevel.Revive_NoBtn.onClick.Invoke();
        }
        // Long enough for a second death to bring up its own dialog and payment, if it had started
        // any.
        game.StepSeconds(10);

        AssertFailedOnce(game, balance, unlocked);
    }

    public enum Killers { Blow, PianoTrap, DeclinedRevive }

    [Theory]
    [InlineData(Killers.Blow)]
    [InlineData(Killers.PianoTrap)]
    [InlineData(Killers.DeclinedRevive)]
    public void Once_the_countdown_has_run_out_nothing_kills_the_player_or_fails_the_level(Killers killer)
    {
        using var game = InFirstLevel();
        if (killer == Killers.DeclinedRevive)
        {
            // Here the offer is declined with the level still running, and the countdown then ends
            // before that death can.
            Player.ApplyDamage(90f);
            game.StepUntil(() => InLevel.ReviveRewardedPanel.activeSelf, "the revive offer");
            Assert.True(UiTest.Click(InLevel.Revive_NoBtn));
        }
        Countdown.StopWatchTimer = 1f;
        game.StepUntil(() => Count<LevelCompleteMenuUIHandler>() == 1, "the level-complete dialog");
        // Read once the level is won, so any payment made for a later failure would change it.
        int balance = StoreManager.storeManager!.GetTotalEarnedCoins();

        if (killer == Killers.Blow) Player.ApplyDamage(1000f);
        var trap = EngineObject.FindObjectOfType<MusicArtistHandler>()!;
        if (killer == Killers.PianoTrap)
        {
            Player.transform.position = trap.transform.position;
            Physics.SyncTransforms();
        }
        game.StepSeconds(5);

        // Attack turns false when the trap is sprung. That shows the player really walked into it
        // and still lived, while in the other cases the trap was left alone.
        Assert.Equal(killer != Killers.PianoTrap, trap.Attack);
        Assert.False(Player.isDead);
        Assert.Equal(0, Count<LevelFailMenuUIHandler>());
        Assert.Equal(1, Count<LevelCompleteMenuUIHandler>());
        Assert.Equal(["Level Complete"], game.Engine.Usage.Recorded.Select(e => e.Name));
        Assert.DoesNotContain("level_fail", game.Audio.Played);
        Assert.Equal(balance, StoreManager.storeManager!.GetTotalEarnedCoins());
        Assert.Equal(GameManager.GameState.LevelComplete, Game.CurrentState);
    }

    [Fact]
    public void In_the_level_after_a_won_one_the_player_can_be_hurt_again()
    {
        using var game = InFirstLevel();
        Countdown.StopWatchTimer = 1f;
        game.StepUntil(() => Count<LevelCompleteMenuUIHandler>() == 1, "the level-complete dialog");
        ShowTime(game);
        Click(Live<LevelCompleteMenuUIHandler>(), "NextBtn");
        game.StepUntil(() => GameConstants.CurrentLevel == 1 && !Game.isLoading, "level 2 after its overlay");

        // The protection that follows a won level must end with it: 100 - 10 leaves 90 in level 2.
        Player.ApplyDamage(10f);

        Assert.Equal(90f, Player.hitPoints);
    }

    [Fact]
    public void The_first_level_starts_its_label_at_four_whole_minutes()
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        game.StepUntil(() => Countdown.isActiveAndEnabled, "the countdown");
        game.Step(2);

        // Some frames have already run when the label is read, and it must still say 04:00, not
        // 03:59.
        Assert.Equal("Time Left: 04:00", InLevel.TimerText.text);
    }
}
