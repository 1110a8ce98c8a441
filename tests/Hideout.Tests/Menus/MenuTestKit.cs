using Hideout.Platform;

namespace Hideout.Tests.Menus;

/// <summary>Reaching and pressing the screens of a <see cref="TestGame"/> the way the player does.</summary>
public static class MenuTestKit
{
    public enum Dialog { Pause, LevelComplete, LevelFail }

    /// <summary>The one live component of a kind.</summary>
    public static T Live<T>() where T : class => EngineObject.FindObjectOfType<T>() ?? throw new Xunit.Sdk.XunitException($"no live {typeof(T).Name}");

    /// <summary>Clicks the button of that name below a screen's handler, through the pointer's hit test.</summary>
    public static void Click(Component screen, string buttonName)
    {
        var button = screen.gameObject.GetComponentsInChildren<Button>().Single(b => b.name == buttonName);
        Assert.True(UiTest.Click(button), $"{buttonName} could not be clicked");
    }

    /// <summary>Opens a dialog over the live level the way the game does, in one frame, and returns its component.</summary>
    public static InLevelDialog Raise(TestGame game, Dialog dialog)
    {
        switch (dialog)
        {
            case Dialog.Pause: game.Press(KeyCode.Escape); break;
            case Dialog.LevelComplete: TestGame.InLevel.isLevelComplete = true; game.Step(); break;
            default: TestGame.InLevel.isLevelFailed = true; game.Step(); break;
        }
        // Each of these states asks for a full-screen ad, which holds the game until the player closes it.
        game.SitOutAd();
        return dialog switch
        {
            Dialog.Pause => Live<PauseMenuUIHandler>(),
            Dialog.LevelComplete => Live<LevelCompleteMenuUIHandler>(),
            _ => Live<LevelFailMenuUIHandler>(),
        };
    }

    /// <summary>Opens a dialog and lets it finish showing, so that its buttons can be clicked.</summary>
    public static InLevelDialog Open(TestGame game, Dialog dialog)
    {
        var opened = Raise(game, dialog);
        ShowTime(game);
        return opened;
    }

    /// <summary>Lets views finish their show animation (real time, so also behind a paused game).</summary>
    public static void ShowTime(TestGame game) => game.Step(20);

    /// <summary>How often the button click sound has played.</summary>
    public static int Clicks(TestGame game) => game.Audio.Played.Count(clip => clip == "click");

    /// <summary>Back-to-menu interstitials asked of the ads service, as its log tells them.</summary>
    public static int BackToMenuAds(TestGame game) => game.Messages.Count(m => m.Contains("BackToMenu", StringComparison.Ordinal));
}
