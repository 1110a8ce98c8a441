/*
 * Presses keys and gamepad buttons in a running level and checks that they act like the on-screen
 * controls. InLevel0 supplies level 0 with its boosts already unlocked. One test covers the
 * boosts, one the time-cut offer, and one that the pause dialog keeps these keys from reaching the
 * screen below.
 */
using Hideout.Platform;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests;

/// <summary>The in-level controls that a player looking around with the mouse reaches by key or gamepad button.</summary>
public class InLevelKeyTests
{
    static FirstPersonController Player => Hub.MyPlayer;

    static TestGame InLevel0()
    {
        var game = new TestGame();
        game.BootToLevel(0);
        Player.invulnerable = true;
        // The boosts unlock 0.7 s after the screen starts; a key pressed earlier would meet a
        // locked button.
        game.StepSeconds(0.8);
        return game;
    }

    public static TheoryData<KeyCode, string> BoostKeys => new()
    {
        { KeyCode.H, "heal" }, { KeyCode.GamepadLeftShoulder, "heal" },
        { KeyCode.G, "hide again" }, { KeyCode.GamepadRightShoulder, "hide again" },
        { KeyCode.T, "rifle" }, { KeyCode.GamepadNorth, "rifle" },
    };

    [Theory]
    [MemberData(nameof(BoostKeys))]
    public void Each_boost_has_a_key_and_a_pad_button_that_use_it_up(KeyCode key, string boost)
    {
        using var game = InLevel0();
        Player.hitPoints = 50f;
        // Lowered from 10 so that a return to 10 can only come from the boost.
        foreach (var place in InLevel.CurrentSpawnedLevel()!.HiddenPlacesTriggers) place.GetComponent<HidePlaceTriggersHandler>()!.isStayTime = 1.0;

        game.Press(key);

        // Evaluated after the key press, so both the button and the effect are those of the frame
        // just played.
        var (button, applied) = boost switch
        {
            "heal" => (InLevel.Regenrate_HealthBtn, Player.regenerate),
            "hide again" => (InLevel.ResetALLHidden_TimesBtn, InLevel.CurrentSpawnedLevel()!.HiddenPlacesTriggers.All(p => p.GetComponent<HidePlaceTriggersHandler>()!.isStayTime == 10.0)),
            _ => (InLevel.Hidden_WeaponInGame, Player.weapons[3].owned),
        };
        Assert.True(applied);
        Assert.False(button.interactable);
    }

    [Fact]
    public void The_time_cut_offer_opens_and_is_declined_or_accepted_by_keys()
    {
        using var game = InLevel0();
        // Both components are fetched while the panel is still closed, and the same objects are
        // checked through opening, declining and reopening.
        var offer = InLevel.ReduceTime_RewardedPanel.GetComponent<UIView>()!;
        var accept = InLevel.ReduceTime_YesBtn.GetComponent<SimpleRewardedVideoHandler>()!;

        game.Press(KeyCode.C);
        // Thirty frames give the view time to finish showing or hiding before its state is read or
        // the next key comes.
        game.Step(30);
        Assert.True(offer.IsVisible);
        game.Press(KeyCode.Backspace);
        game.Step(30);
        Assert.False(offer.IsVisible);

        // Declining does not use the offer up: it opens again, this time from the pad, and is
        // accepted there.
        game.Press(KeyCode.GamepadWest);
        game.Step(30);
        game.Press(KeyCode.GamepadSouth);
        Assert.Equal(accept.CurrentRewardedVideoAction, accept.ButtonClickedAction);
    }

    [Fact]
    public void Under_the_pause_dialog_the_keys_of_the_screen_do_nothing()
    {
        using var game = InLevel0();
        game.Press(KeyCode.Escape);
        game.Step(30);
        Assert.Equal(GameManager.GameState.LevelPaused, Game.CurrentState);

        game.Press(KeyCode.H);
        game.Press(KeyCode.C);

        // The boost was unlocked before the pause, so a button that is still usable proves that H
        // did not spend it.
        Assert.True(InLevel.Regenrate_HealthBtn.interactable);
        Assert.False(InLevel.ReduceTime_RewardedPanel.activeSelf);
    }
}
