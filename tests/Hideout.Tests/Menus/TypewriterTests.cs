/*
 * Checks the timing and text of a typewriter label down to single frames. Most tests take their
 * typewriter from the Typewriter helper, call setLine or callTyper, and move the clock with Run.
 * They then compare the label text and the number of live engine sequences, which is how a run is
 * known to be still going or over. The last test drives the same component inside the real main
 * menu.
 */
using System.Numerics;
using Hideout.Content;
using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;

namespace Hideout.Tests.Menus;

/// <summary>The typewriter on a label, alone in an empty scene, stepped in 5-ms frames so each 25-ms wait is exact.</summary>
public class TypewriterTests
{
    /// <summary>
    /// A fifth of the 25-ms wait, so five frames make up each wait exactly.
    /// </summary>
    const double Frame = 0.005;
    const string Line40 = "They are in the walls. Do not breathe.!!";

    /// <summary>
    /// Boots an empty scene, then instantiates a label whose text is "authored". The single step
    /// lets the new object start, after which the label is empty. Tests therefore begin from "" and
    /// not from the template's text.
    /// </summary>
    static UITextTypeWriter Typewriter(TestGame game)
    {
        game.Engine.Scenes.Register(100, "Empty", _ => { });
        game.Engine.Boot(100);
        var template = new GameObject("Line");
        template.AddComponent<RectTransform>();
        var label = template.AddComponent<Text>();
        label.text = "authored";
        template.AddComponent<UITextTypeWriter>().storyLines = label;
        var typewriter = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<UITextTypeWriter>()!;
        game.Engine.Step(Frame);
        return typewriter;
    }

    static void Run(TestGame game, double seconds)
    {
        // The small margin absorbs rounding in the summed frame times. Without it a sum just short
        // of the target would cost one extra frame and break the exact counts.
        double until = game.Engine.Time.timeAsDouble + seconds - 1e-9;
        while (game.Engine.Time.timeAsDouble < until) game.Engine.Step(Frame);
    }

    static int Runs(TestGame game) => game.Engine.Sequences.Count;

    [Fact]
    public void Forty_characters_at_the_default_speed_take_forty_waits_and_the_run_ends_a_second_later()
    {
        using var game = new TestGame();
        var typewriter = Typewriter(game);
        Assert.Equal("", typewriter.storyLines.text);
        Assert.Equal(40, Line40.Length);

        // The first character appears at once and each wait adds one more: 0.5 s is 20 waits, so
        // 21 characters, and 19 further waits (0.475 s) complete the 40. The last wait ends at 1.0
        // s and the closing second at 2.0 s. The run is thus alive at 1.995 s and gone one frame
        // later.
        typewriter.setLine(Line40);
        Assert.Equal("T", typewriter.storyLines.text);
        Run(game, 0.5);
        Assert.Equal(Line40[..21], typewriter.storyLines.text);
        Run(game, 0.475);
        Assert.Equal(Line40, typewriter.storyLines.text);
        Run(game, 1.02);
        Assert.Equal(1, Runs(game));
        Run(game, Frame);
        Assert.Equal(0, Runs(game));
        Assert.Equal(Line40, typewriter.storyLines.text);
    }

    [Fact]
    public void Typing_again_after_a_finished_run_writes_the_line_behind_the_one_shown()
    {
        using var game = new TestGame();
        var typewriter = Typewriter(game);
        typewriter.setLine("Run.");
        Run(game, 2);

        // callTyper does not clear the label as setLine does, so the same line is appended.
        typewriter.callTyper();
        Run(game, 2);

        Assert.Equal("Run.Run.", typewriter.storyLines.text);
    }

    [Fact]
    public void A_new_line_while_typing_empties_the_label_and_replaces_the_run()
    {
        using var game = new TestGame();
        var typewriter = Typewriter(game);
        typewriter.setLine("abcd");
        Run(game, 0.03);
        Assert.Equal("ab", typewriter.storyLines.text);

        typewriter.setLine("wxyz");
        Assert.Equal("w", typewriter.storyLines.text);
        Run(game, 0.2);

        Assert.Equal("wxyz", typewriter.storyLines.text);
        // One sequence, still in its closing second, shows that the first run was stopped and not
        // left beside the second.
        Assert.Equal(1, Runs(game));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_line_or_none_types_nothing_and_the_run_ends_after_its_second(bool emptyLine)
    {
        using var game = new TestGame();
        var typewriter = Typewriter(game);

        if (emptyLine) typewriter.setLine("");
        else typewriter.callTyper();
        Run(game, 0.99);
        Assert.Equal(1, Runs(game));
        Run(game, 0.02);

        Assert.Equal(0, Runs(game));
        Assert.Equal("", typewriter.storyLines.text);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Play_in_the_main_menu_types_the_briefing_anew_each_time()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var menu = Live<MainMenuUIHandler>();
        var briefing = menu.PreGamePanel.GetComponentInChildren<UITextTypeWriter>()!.storyLines;
        Assert.Equal("", briefing.text);

        // The second round would show a doubled briefing if opening the panel did not clear the
        // label first.
        for (int open = 0; open < 2; open++)
        {
            Click(menu, "PlayBtn");
            Assert.Equal(MainMenuTemplate.Briefing[..1], briefing.text);
            game.StepSeconds(3);
            Assert.Equal(MainMenuTemplate.Briefing, briefing.text);
            Click(menu, "BackBtn");
            ShowTime(game);
        }
    }
}
