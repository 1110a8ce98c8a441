/*
 * Checks the two rescues a level can offer: a revive when hit points run low, and a cut of 15
 * seconds from the countdown. InFirstLevel gives each test a running level, and NearDeath lowers
 * the hit points and waits for the periodic watch to react. Rewards are mostly triggered by
 * calling the rescue method or the button's RewardedAction, with no video played. Player and Level
 * are looked up afresh at each use, so they follow a scene reload or a change of level.
 */
using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests;

/// <summary>The revive offered near death, once per launch, and the time cut, both on the in-level screen.</summary>
public class RescueTests
{
    static FirstPersonController Player => Hub.MyPlayer;
    static LevelManager Level => InLevel.CurrentSpawnedLevel()!;
    /// <summary>
    /// Evaluated anew on each enumeration, so every check sees the current factions. Assert.All
    /// passes on an empty sequence, so a test that leans on it needs enemies to exist.
    /// </summary>
    static IEnumerable<int> Factions => Level.Enemies.Select(e => e.GetComponent<EnemyCharacter>()!.faction);

    /// <summary>The first level with its countdown running, a player the enemies cannot hurt and every wave object on.</summary>
    static TestGame InFirstLevel()
    {
        // The caller owns the returned game and disposes it.
        var game = new TestGame();
        game.BootToLevel(0);
        game.StepUntil(() => Level.timerScript.isActiveAndEnabled, "the countdown");
        // Without this an enemy hit could change the hit points that a test has just set. Writing
        // hitPoints directly still works.
        Player.invulnerable = true;
        // Waves start switched on so that a later check that they are off shows the offer's doing.
        foreach (var wave in Level.Waves) wave.SetActive(true);
        return game;
    }

    /// <summary>Hit points low enough for the offer, and the watch given a pass to find them.</summary>
    static void NearDeath(TestGame game, float hitPoints = 10f)
    {
        // Written straight to the field, past ApplyDamage and the invulnerable flag. The 1.05 s
        // that follow are game time, a little over one second, to take in a pass of the watch.
        Player.hitPoints = hitPoints;
        game.StepSeconds(1.05);
    }

    /// <summary>
    /// The limit is inclusive: 15 is offered and 15.01 is not. ReviveRewarded goes to 1 when the
    /// offer is shown, before any answer, and the same moment turns the enemies friendly and
    /// switches off the waves and the pain overlay.
    /// </summary>
    [Theory]
    [InlineData(15f, true)]
    [InlineData(15.01f, false)]
    [InlineData(0.5f, true)]
    [InlineData(100f, false)]
    public void The_watch_offers_the_revive_at_15_hit_points_or_less(float hitPoints, bool offered)
    {
        using var game = InFirstLevel();
        // Switched on by hand, so that the check below can see the offer switch it off.
        Player.painOverlay!.SetActive(true);
        Assert.NotEmpty(Level.Enemies);

        NearDeath(game, hitPoints);

        Assert.Equal(offered, InLevel.ReviveRewardedPanel.activeSelf);
        Assert.Equal(offered ? 1 : 0, GameConstants.ReviveRewarded);
        Assert.All(Factions, f => Assert.Equal(offered ? EnemyCharacter.Friendly : EnemyCharacter.Hostile, f));
        Assert.All(Level.Waves, w => Assert.Equal(!offered, w.activeSelf));
        Assert.Equal(!offered, Player.painOverlay.activeSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_mouse_is_let_go_while_an_offer_is_up_and_taken_back_when_it_goes()
    {
        using var game = InFirstLevel();
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);

        Assert.True(UiTest.Click(InLevel.TimeRewardedBtn));
        // The lock state is read after a frame, which gives the game a chance to react to the
        // panel.
        game.Step();
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        game.Step(30);
        Assert.True(UiTest.Click(InLevel.ReduceTime_NoBtn));
        game.Step(60);
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);

        NearDeath(game);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        // Called directly in place of a watched video; it closes the panel, and the mouse is
        // locked again a frame later.
        InLevel.ShowRewardedRevive();
        game.Step();
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
    }

    [Fact]
    public void The_revive_is_offered_once_per_launch_also_across_a_reload_of_the_main_scene()
    {
        using var game = InFirstLevel();
        // The first offer is used up here; the 1.1 s after accepting outlast the second in which
        // the enemies stay friendly.
        NearDeath(game);
        InLevel.ShowRewardedRevive();
        game.StepSeconds(1.1);

        NearDeath(game);
        game.StepSeconds(2);
        Assert.False(InLevel.ReviveRewardedPanel.activeSelf);

        // Home: a new hub and player, and a new watch that ends at its first pass.
        SceneManager.LoadScene(SceneIndex.Main);
        // The old level had finished loading, so without this frame the wait below could see the
        // stale isLoading and end at once.
        game.Step();
        game.StepUntil(() => !Game.isLoading, "the main menu after the reload");
        Hub.StartGameplay();
        game.StepUntil(() => !Game.isLoading, "the level after its overlay");
        // The reload made a new player, so the protection set by InFirstLevel has to be given
        // again.
        Player.invulnerable = true;
        NearDeath(game);
        game.StepSeconds(2);

        Assert.False(InLevel.ReviveRewardedPanel.activeSelf);
        Assert.All(Factions, f => Assert.Equal(EnemyCharacter.Hostile, f));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Near_death_in_the_main_menu_the_watch_waits_for_a_level()
    {
        using var game = InFirstLevel();
        // As Next after the last level does: the level goes, then the main menu, with the player as the level left it.
        EngineObject.Destroy(Level.gameObject);
        Hub.DisplayMainMenu();
        game.Step();
        Player.hitPoints = 10f;
        // Three seconds leave time for several passes with no level present; they must neither
        // spend the revive nor log an error.
        game.StepSeconds(3);

        Assert.Equal(0, GameConstants.ReviveRewarded);
        Assert.Empty(game.Errors);

        // The hit points are not set again: the 10 written in the menu is what the watch finds
        // once a level exists.
        Hub.StartGameplay();
        game.StepSeconds(1.05);
        Assert.True(InLevel.ReviveRewardedPanel.activeSelf);
        Assert.Equal(1, GameConstants.ReviveRewarded);
    }

    [Fact]
    public void Accepting_the_revive_gives_full_health_and_the_enemies_hunt_again_a_second_later()
    {
        using var game = InFirstLevel();
        NearDeath(game);
        // NearDeath does not write the bar, so it is lowered here to make the refill to 1 visible.
        InLevel.HealthFilledBar.fillAmount = 0.1f;

        InLevel.ShowRewardedRevive();

        Assert.Equal(100f, Player.hitPoints);
        Assert.Equal(1f, InLevel.HealthFilledBar.fillAmount);
        Assert.False(InLevel.ReviveRewardedPanel.activeSelf);
        // The enemies turn hostile between 0.95 s and 1.05 s after accepting, while the waves stay
        // off.
        game.StepSeconds(0.95);
        Assert.All(Factions, f => Assert.Equal(EnemyCharacter.Friendly, f));
        game.StepSeconds(0.1);
        Assert.All(Factions, f => Assert.Equal(EnemyCharacter.Hostile, f));
        Assert.All(Level.Waves, w => Assert.False(w.activeSelf));
        Assert.False(Player.painOverlay!.activeSelf);
    }

    [Fact]
    public void A_death_in_one_blow_gets_no_revive_offer_and_keeps_the_revive_for_later()
    {
        using var game = InFirstLevel();
        Player.invulnerable = false;
        // The blow of 150 exceeds full health of 100, so the player dies without passing through
        // the low range alive. Being at or under 15 is not enough for an offer once dead.
        Player.ApplyDamage(150f);
        game.StepSeconds(1.05);
        Assert.False(InLevel.ReviveRewardedPanel.activeSelf);
        Assert.Equal(0, GameConstants.ReviveRewarded);

        game.StepUntil(() => Count<LevelFailMenuUIHandler>() == 1, "the level-fail dialog");
        Assert.False(InLevel.ReviveRewardedPanel.activeSelf);
        Assert.Equal(0, GameConstants.ReviveRewarded);
        Assert.All(Hub.gpButtons, b => Assert.False(b.activeSelf));
    }

    [Fact]
    public void Declining_the_revive_kills_the_player_a_second_and_a_half_later_and_fails_the_level()
    {
        using var game = InFirstLevel();
        NearDeath(game);
        InLevel.HealthFilledBar.fillAmount = 0.1f;
        var pain = Player.painOverlay!;

        // The decline runs in steps of game time: after 1 s the pain overlay shows and hit points
        // drop from 10 to 0.3, and after 1.5 s the overlay goes and the player is dead. The checks
        // at 0.95, 1.05 and 1.55 s sit on either side of those moments.
        Assert.True(UiTest.Click(InLevel.Revive_NoBtn));
        var declined = game.Engine.Time.timeAsDouble;

        game.StepSeconds(0.95);
        Assert.Equal(10f, Player.hitPoints);
        Assert.False(pain.activeSelf);
        Assert.False(InLevel.ReviveRewardedPanel.GetComponent<UIView>()!.IsVisible);
        game.StepSeconds(0.1);
        Assert.True(pain.activeSelf);
        Assert.Equal(0.3f, Player.hitPoints);
        Assert.Equal(0.1f, InLevel.HealthFilledBar.fillAmount);
        Assert.False(Player.isDead);
        game.StepSeconds(0.5);
        Assert.False(pain.activeSelf);
        Assert.True(Player.isDead);

        game.StepUntil(() => Count<LevelFailMenuUIHandler>() == 1, "the level-fail dialog");
        // The dialog follows the death by 2.6 s, so it is due 4.1 s after the decline; the extra
        // 0.1 s allows for whole frames.
        Assert.InRange(game.Engine.Time.timeAsDouble - declined, 1.5 + 2.6, 1.5 + 2.6 + 0.1);
        Assert.All(Factions, f => Assert.Equal(EnemyCharacter.Friendly, f));
        Assert.DoesNotContain("click", game.Audio.Played);
    }

    /// <summary>
    /// Clicking an accept button only records which action was asked for; the reward comes when
    /// RewardedAction is invoked, as done here by hand. The two actions must differ, or one video
    /// could not be told from the other.
    /// </summary>
    [Fact]
    public void The_accept_buttons_ask_for_a_video_each_under_its_own_action_and_are_paid_by_their_rescue()
    {
        using var game = InFirstLevel();
        NearDeath(game);
        var revive = InLevel.Revive_YesBtn.GetComponent<SimpleRewardedVideoHandler>()!;
        var timeCut = InLevel.ReduceTime_YesBtn.GetComponent<SimpleRewardedVideoHandler>()!;
        Assert.NotEqual(revive.CurrentRewardedVideoAction, timeCut.CurrentRewardedVideoAction);

        Assert.True(UiTest.Click(InLevel.Revive_YesBtn));
        Assert.Equal(revive.CurrentRewardedVideoAction, revive.ButtonClickedAction);
        Assert.Contains("click", game.Audio.Played);
        revive.RewardedAction.Invoke();
        Assert.Equal(100f, Player.hitPoints);
        Assert.False(InLevel.ReviveRewardedPanel.activeSelf);

        Assert.True(UiTest.Click(InLevel.TimeRewardedBtn));
        game.Step(30);
        Assert.True(UiTest.Click(InLevel.ReduceTime_YesBtn));
        Assert.Equal(timeCut.CurrentRewardedVideoAction, timeCut.ButtonClickedAction);
        // Read with no frame between it and the reward, so the difference is exactly 15 and needs
        // no tolerance.
        float before = Level.timerScript.StopWatchTimer;
        timeCut.RewardedAction.Invoke();
        Assert.Equal(before - 15f, Level.timerScript.StopWatchTimer);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_time_cut_takes_15_seconds_off_the_countdown_once()
    {
        using var game = InFirstLevel();
        var panel = InLevel.ReduceTime_RewardedPanel;

        Assert.True(UiTest.Click(InLevel.TimeRewardedBtn));
        Assert.True(panel.activeSelf);
        game.Step(30);
        Assert.True(panel.GetComponent<UIView>()!.IsVisible);
        var timer = Level.timerScript;
        float before = timer.StopWatchTimer;

        InLevel.ShowRewardedReduce_Time();

        Assert.Equal(before - 15f, timer.StopWatchTimer);
        Assert.False(panel.activeSelf);
        // The disabled button is what limits the cut to once; declining leaves it enabled.
        Assert.False(InLevel.TimeRewardedBtn.interactable);
        Assert.DoesNotContain("click", game.Audio.Played);
    }

    [Fact]
    public void Declining_the_time_cut_hides_the_offer_and_leaves_it_open_to_ask_again()
    {
        using var game = InFirstLevel();
        var view = InLevel.ReduceTime_RewardedPanel.GetComponent<UIView>()!;
        // Taken before 90 stepped frames, or 1.5 s of countdown, which fits the limit of 2 at the
        // end; a cut would show as more than 15.
        float before = Level.timerScript.StopWatchTimer;
        Assert.True(UiTest.Click(InLevel.TimeRewardedBtn));
        game.Step(30);

        Assert.True(UiTest.Click(InLevel.ReduceTime_NoBtn));
        game.Step(30);
        Assert.False(view.IsVisible);
        Assert.True(InLevel.TimeRewardedBtn.interactable);

        Assert.True(UiTest.Click(InLevel.TimeRewardedBtn));
        game.Step(30);
        Assert.True(view.IsVisible);
        // Only the countdown's own running, no cut.
        Assert.InRange(before - Level.timerScript.StopWatchTimer, 0f, 2f);
    }

    [Fact]
    public void A_time_cut_in_the_last_15_and_a_half_seconds_ends_the_countdown()
    {
        using var game = InFirstLevel();
        var timer = Level.timerScript;
        // 15.4 less 15 leaves 0.4, which already counts as finished. Two frames take off only
        // about 0.03, so the countdown cannot have ended by running down to zero.
        timer.StopWatchTimer = 15.4f;

        InLevel.ShowRewardedReduce_Time();
        game.Step(2);

        Assert.True(timer.stopTimer);
        Assert.True(Level.EndCutScene.activeSelf);
    }

    public enum Offer { Revive, TimeCut }

    /// <summary>
    /// Setting the countdown to 0.4 ends it within three frames, and that must close whichever
    /// offer is open. Neither offer may then open until level 2 counts down, where the time cut
    /// works again.
    /// </summary>
    [Theory]
    [InlineData(Offer.Revive)]
    [InlineData(Offer.TimeCut)]
    public void An_offer_open_when_the_countdown_ends_closes_and_sells_nothing_until_the_next_countdown(Offer offer)
    {
        using var game = InFirstLevel();
        var panel = offer == Offer.Revive ? InLevel.ReviveRewardedPanel : InLevel.ReduceTime_RewardedPanel;
        if (offer == Offer.Revive) NearDeath(game);
        else Assert.True(UiTest.Click(InLevel.TimeRewardedBtn));
        Assert.True(panel.activeSelf);

        Level.timerScript.StopWatchTimer = 0.4f;
        game.Step(3);
        Assert.False(panel.activeSelf);

        // Over the end scene a video would buy nothing: no -15 s, and no revive at low health.
        Assert.False(UiTest.Click(InLevel.TimeRewardedBtn));
        NearDeath(game);
        Assert.False(InLevel.ReviveRewardedPanel.activeSelf);
        // In the TimeCut case the revive is still unspent, so low health carried into level 2
        // would bring up a rightful offer and spoil the check there.
        Player.hitPoints = 100f;

        game.StepUntil(() => Count<LevelCompleteMenuUIHandler>() == 1, "the level-complete dialog");
        ShowTime(game);
        Click(Live<LevelCompleteMenuUIHandler>(), "NextBtn");
        // The index counts from 0, so 1 is level 2. It is tested first, so that the countdown of
        // the level just left is not taken for the new one.
        game.StepUntil(() => GameConstants.CurrentLevel == 1 && Level.timerScript.isActiveAndEnabled, "the countdown of level 2");
        Assert.False(InLevel.ReviveRewardedPanel.activeSelf);
        Assert.False(InLevel.ReduceTime_RewardedPanel.activeSelf);
        Assert.True(UiTest.Click(InLevel.TimeRewardedBtn));
        Assert.True(InLevel.ReduceTime_RewardedPanel.activeSelf);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_two_offers_never_lie_one_over_the_other_and_the_time_cut_comes_back_after_the_revive(bool timeCutFirst)
    {
        using var game = InFirstLevel();
        // Key C asks for the time cut. In the true case that panel is already open and must give
        // way to the revive; in both cases the C pressed over the revive must do nothing.
        if (timeCutFirst) game.Press(KeyCode.C);
        NearDeath(game);
        game.Press(KeyCode.C);
        game.Step(30);

        Assert.True(InLevel.ReviveRewardedPanel.activeSelf);
        Assert.False(InLevel.ReduceTime_RewardedPanel.activeSelf);
        Assert.Contains(InLevel.Revive_YesBtn, UiTest.Controls().Select(c => c.widget));

        // Accepting closes the revive, and only then does C bring up the time cut.
        InLevel.Revive_YesBtn.GetComponent<SimpleRewardedVideoHandler>()!.RewardedAction.Invoke();
        game.Press(KeyCode.C);
        Assert.True(InLevel.ReduceTime_RewardedPanel.activeSelf);
    }
}
