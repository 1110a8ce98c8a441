/*
 * Opens message popups through the game manager and closes them by clicking their OK buttons.
 * Popups looks through the root objects of the world anew on each call, so its result shows which
 * popups are still there, in root order. A click on OK starts a wait of about a second, after
 * which that popup alone is removed.
 */
using Hideout.Platform;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests;

public class DialogPopupTests
{
    static DialougPopupHandler[] Popups() =>
        [.. Engine.Current.World.Roots.Select(r => r.GetComponent<DialougPopupHandler>()).OfType<DialougPopupHandler>()];

    [Fact]
    public void Two_popups_close_independently()
    {
        using var game = new TestGame();
        game.BootToMainMenu();

        Game.CreateDialoug("First", "One message");
        Game.CreateDialoug("Second", "Another message");
        game.Step();
        var (first, second) = (Popups()[0], Popups()[1]);
        Assert.Equal(("First", "One message"), (first.HeadingText.text, first.MessageText.text));
        Assert.Equal(("Second", "Another message"), (second.HeadingText.text, second.MessageText.text));

        // The newer one lies on top; only its OK can be reached.
        Assert.False(UiTest.Click(first.OkBtn));
        Assert.True(UiTest.Click(second.OkBtn));
        // The popup outlives its click by about a second: still there after 0.9 s, gone after 1.1
        // s.
        game.StepSeconds(0.9);
        Assert.True(second.IsAlive());
        game.StepSeconds(0.2);
        Assert.False(second.IsAlive());
        Assert.Same(first, Assert.Single(Popups()));

        Assert.True(UiTest.Click(first.OkBtn));
        game.StepSeconds(1.1);
        Assert.Empty(Popups());
        // Two clicks, not three: the blocked click on the covered button made no sound.
        Assert.Equal(2, game.Audio.Played.Count(c => c == "click"));
    }

    [Fact]
    public void The_close_waits_in_game_time()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        Game.CreateDialoug("Paused", "Still here");
        game.Step();
        var popup = Assert.Single(Popups());

        Time.timeScale = 0.01f;
        Assert.True(UiTest.Click(popup.OkBtn));
        game.StepSeconds(0.5);

        Assert.True(popup.IsAlive());
    }
}
