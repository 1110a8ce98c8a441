/*
 * Exercises the heal, hiding-place and weapon boosts of the in-level screen, through their buttons
 * and through the handler's methods. InLevelOf boots a level with an invulnerable player. The
 * tests then set up hit points, bar fill or hiding times, use a boost and step the game until its
 * effect must show. A used boost is recognised by its button no longer being interactable. The
 * regeneration tests also cover the repeating watch that switches healing off at full health.
 */
using Hideout.Platform;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests;

/// <summary>The three in-level boosts: usable 0.7 s after the screen starts, each once per in-level screen.</summary>
public class BoostTests
{
    /// <summary>
    /// Looked up again on each access, so it follows whichever player the hub holds now; the same
    /// goes for Level and Boosts.
    /// </summary>
    static FirstPersonController Player => Hub.MyPlayer;
    static LevelManager Level => InLevel.CurrentSpawnedLevel()!;

    static TestGame InLevelOf(int level)
    {
        var game = new TestGame();
        game.BootToLevel(level);
        Player.invulnerable = true;
        return game;
    }

    static Button[] Boosts => [InLevel.Regenrate_HealthBtn, InLevel.ResetALLHidden_TimesBtn, InLevel.Hidden_WeaponInGame];

    [Fact]
    public void The_boosts_become_usable_0_7_seconds_after_the_screen_starts()
    {
        using var game = new TestGame();
        game.BootToMainMenu();

        // Started through the hub and not through InLevelOf, so that the locked phase can be
        // watched from its first frame.
        Hub.StartGameplay();
        game.Step();
        Assert.All(Boosts, b => Assert.False(b.interactable));
        game.StepSeconds(0.65);
        Assert.All(Boosts, b => Assert.False(b.interactable));
        // Brings the time stepped since the first frame to 0.7 s; at 0.65 s all three were still
        // locked.
        game.StepSeconds(0.05);
        Assert.All(Boosts, b => Assert.True(b.interactable));
    }

    /// <summary>
    /// Field names and not buttons, because the buttons exist only once a test has booted its own
    /// game. The test resolves each name by reflection on the live screen, so these members have to
    /// stay public fields.
    /// </summary>
    public static TheoryData<string> BoostButtons => [nameof(GameplayHandler.Regenrate_HealthBtn), nameof(GameplayHandler.ResetALLHidden_TimesBtn), nameof(GameplayHandler.Hidden_WeaponInGame)];

    [Theory]
    [MemberData(nameof(BoostButtons))]
    public void A_boost_button_applies_its_boost_once_without_a_click_sound(string buttonName)
    {
        using var game = InLevelOf(0);
        var button = (Button)typeof(GameplayHandler).GetField(buttonName)!.GetValue(InLevel)!;
        // Below the maximum, so that the regeneration has something to heal and is not ended at
        // once by the watch.
        Player.hitPoints = 50f;

        Assert.True(UiTest.Click(button));

        Assert.False(button.interactable);
        Assert.DoesNotContain("click", game.Audio.Played);
        var applied = buttonName switch
        {
            nameof(GameplayHandler.Regenrate_HealthBtn) => Player.regenerate,
            nameof(GameplayHandler.ResetALLHidden_TimesBtn) => Level.HiddenPlacesTriggers.All(p => p.GetComponent<HidePlaceTriggersHandler>()!.isStayTime == 10.0),
            _ => Player.weapons[3].owned,
        };
        Assert.True(applied);
    }

    /// <summary>
    /// The watch compares for equality with the player's own maximum: 99.99 of 100 is not enough,
    /// nor is 100 of 120. The bar is filled only in the case that ends the regeneration.
    /// </summary>
    [Theory]
    // hit points, maximum -> regeneration still on, bar filled
    [InlineData(100f, 100f, false, true)]
    [InlineData(99.99f, 100f, true, false)]
    [InlineData(100f, 120f, true, false)]   // the revive's 100 under a higher maximum
    public void The_regeneration_watch_ends_the_regeneration_only_at_the_maximum_exactly(float hitPoints, float maximum, bool stillOn, bool filled)
    {
        using var game = InLevelOf(0);
        Player.regenerationLimit = 50f;   // no healing: the watch sees the hit points as set
        Player.maxHitPoints = maximum;
        Player.hitPoints = hitPoints;
        // A value that no outcome produces by itself: it stays 0.4 unless the watch sets the bar
        // to 1.
        InLevel.HealthFilledBar.fillAmount = 0.4f;

        InLevel.RegenrateHealth();
        // The watch has not looked yet at 0.65 s; the next 0.1 s takes it past its check.
        game.StepSeconds(0.65);
        Assert.True(Player.regenerate);
        game.StepSeconds(0.1);

        Assert.Equal(stillOn, Player.regenerate);
        Assert.Equal(filled ? 1f : 0.4f, InLevel.HealthFilledBar.fillAmount);
    }

    [Fact]
    public void Regeneration_heals_to_full_health_and_the_watch_keeps_filling_the_bar_at_full_health()
    {
        using var game = InLevelOf(0);
        // Healing begins without a pause, and the step below runs until the watch has switched it
        // off.
        Player.regenerationDelay = 0f;
        Player.hitPoints = 60f;
        InLevel.HealthFilledBar.fillAmount = 0.6f;

        InLevel.RegenrateHealth();
        game.StepUntil(() => !Player.regenerate, "the end of the regeneration");
        Assert.Equal(Player.maxHitPoints, Player.hitPoints);
        Assert.Equal(1f, InLevel.HealthFilledBar.fillAmount);

        // Later, as after a revive: the player is at full health and the bar is behind.
        InLevel.HealthFilledBar.fillAmount = 0.2f;
        // Set directly, without calling RegenrateHealth again, so only a watch still running from
        // the first call can clear it. A wait of 0.75 s is long enough to contain its next check.
        Player.regenerate = true;
        game.StepSeconds(0.75);
        Assert.False(Player.regenerate);
        Assert.Equal(1f, InLevel.HealthFilledBar.fillAmount);
    }

    [Fact]
    public void Reopening_switches_every_hiding_place_on_with_ten_fresh_seconds_and_an_empty_spinner()
    {
        using var game = InLevelOf(0);
        var places = Level.HiddenPlacesTriggers.Select(p => p.GetComponent<HidePlaceTriggersHandler>()!).ToArray();
        // With a single place the test could not tell resetting every place from resetting just
        // one.
        Assert.True(places.Length > 1);
        foreach (var place in places)
        {
            // An overdrawn time has to come back as exactly 10, not as 10 added to what was left.
            place.isStayTime = -2.5;
            place.WaveSpinnerImage.fillAmount = 0.6f;
        }
        // A switched-off place must be found and reactivated too, so the reset cannot skip
        // inactive objects.
        places[0].gameObject.SetActive(false);

        InLevel.ResetAllHiddenTimes();

        Assert.All(places, p =>
        {
            Assert.True(p.gameObject.activeSelf);
            Assert.Equal(10.0, p.isStayTime);
            Assert.Equal(0f, p.WaveSpinnerImage.fillAmount);
        });
        Assert.False(InLevel.ResetALLHidden_TimesBtn.interactable);
    }

    [Fact]
    public void Reopening_in_a_level_without_hiding_places_leaves_its_button_usable()
    {
        using var game = InLevelOf(5);
        // Every shipped level has hiding places; this one is made to have none.
        Level.HiddenPlacesTriggers = [];

        // With nothing to reset the boost is not used up, and the empty list raises no error.
        InLevel.ResetAllHiddenTimes();

        Assert.True(InLevel.ResetALLHidden_TimesBtn.interactable);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_extra_weapon_is_given_and_taken_in_hand()
    {
        using var game = InLevelOf(0);
        Assert.False(Player.weapons[3].owned);
        Assert.NotEqual(3, Player.currentWeapon);

        InLevel.HiddenWeaponInGame();
        // Ownership and the change of weapon in hand are checked together, after enough frames for
        // the switch to complete.
        game.StepSeconds(0.3);

        Assert.True(Player.weapons[3].owned);
        Assert.Equal(3, Player.currentWeapon);
        Assert.True(Player.weapons[3].gameObject.activeSelf);
        Assert.False(InLevel.Hidden_WeaponInGame.interactable);
    }
}
