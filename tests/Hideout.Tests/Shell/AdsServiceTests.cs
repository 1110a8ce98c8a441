/*
 * Checks the links that AdsManager opens and how long the service lives. Each test boots a
 * TestGame, two of them under a chosen application identifier, and reads the opened addresses back
 * from game.OpenedLinks.
 */
using Hideout.Platform;

namespace Hideout.Tests;

public class AdsServiceTests
{
    /// <summary>
    /// The second row shows that a match may stand inside the identifier, the third that case
    /// counts, and the fourth that the prefix alone, with nothing after it, is not enough.
    /// </summary>
    [Theory]
    [InlineData("com.qv.game", true)]
    [InlineData("org.x.com.drovak.game", true)]
    [InlineData("Com.Qv.game", false)]
    [InlineData("com.qv", false)]
    [InlineData("com.example.game", false)]
    public void The_developer_links_are_set_only_for_the_makers_identifiers(string identifier, bool linked)
    {
        using var game = new TestGame(identifier);
        game.BootToMainMenu();
        var ads = AdsManager.Instance!;

        ads.OpenMoreApps();

        Assert.Equal(linked, ads.PrivacyPolicy() is not null);
        Assert.Equal(linked ? 1 : 0, game.OpenedLinks.Count);
    }

    [Theory]
    [InlineData("com.drovak.hideout", "https://store.drovak.games/apps/details?id=com.drovak.hideout")]
    [InlineData("com.x&id=evil#top", "https://store.drovak.games/apps/details?id=com.x%26id%3Devil%23top")]
    public void Rating_opens_the_games_store_page_whatever_the_identifier(string identifier, string page)
    {
        using var game = new TestGame(identifier);
        game.BootToMainMenu();

        AdsManager.Instance!.ShowRateDialoug();

        Assert.Equal(page, Assert.Single(game.OpenedLinks).AbsoluteUri);
    }

    [Fact]
    public void The_ads_service_is_kept_across_scene_loads()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var ads = AdsManager.Instance;

        // Loading the main scene again replaces that scene's objects, so only a service kept
        // outside the scene is still the same instance afterwards.
        SceneManager.LoadScene(SceneIndex.Main);
        game.Step(2);

        Assert.Same(ads, AdsManager.Instance);
        Assert.True(ads.IsAlive());
        Assert.True(TestGame.Game.IsAlive());
    }
}
