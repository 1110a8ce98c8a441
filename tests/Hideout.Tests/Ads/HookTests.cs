using static Hideout.Tests.Ads.AdsTestKit;

namespace Hideout.Tests.Ads;

/// <summary>The ads service's hooks that screens may call: they show, open and log nothing.</summary>
public class HookTests
{
    [Fact]
    public void The_consent_and_offline_hooks_leave_the_game_as_it_was()
    {
        using var game = new TestGame();
        game.BootWithAds();
        int lines = game.LogCount();
        var state = TestGame.Game.CurrentState;

        Service.ShowConsetDialoug();
        Service.NoInternetConnection();
        game.Step();

        Assert.Equal(lines, game.LogCount());
        Assert.Null(Overlay.Current);
        Assert.Empty(game.OpenedLinks);
        Assert.Equal(state, TestGame.Game.CurrentState);
    }
}
