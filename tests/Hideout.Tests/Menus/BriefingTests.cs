/*
 * Reopens the pre-game panel while its briefing is still being typed and watches the label on
 * every frame. The text shown must always be a beginning of the full briefing, so letters mixed in
 * from the interrupted typing would fail at once.
 */
using Hideout.Content;
using static Hideout.Tests.Menus.MenuTestKit;

namespace Hideout.Tests.Menus;

/// <summary>The pre-game panel's briefing as the player reopens it.</summary>
public class BriefingTests
{
    [Theory]
    [InlineData(0.3)]
    [InlineData(1.0)]
    public void Play_Back_and_Play_again_while_it_types_shows_the_briefing_as_written(double secondsBeforeBack)
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var menu = Live<MainMenuUIHandler>();
        var briefing = menu.PreGamePanel.GetComponentInChildren<UITextTypeWriter>()!.storyLines;

        Click(menu, "PlayBtn");
        game.StepSeconds(secondsBeforeBack);
        Click(menu, "BackBtn");
        ShowTime(game);
        Click(menu, "PlayBtn");
        // After 240 frames the typing must also be complete.
        for (int frame = 0; frame < 240; frame++)
        {
            game.Step();
            Assert.StartsWith(briefing.text, MainMenuTemplate.Briefing, StringComparison.Ordinal);
        }

        Assert.Equal(MainMenuTemplate.Briefing, briefing.text);
    }
}
