/*
 * Pushes the coin balance to both ends of the int range through level results, rewarded videos and
 * direct calls to the store. Each test sets a balance, triggers a change and reads the result back
 * through the store or straight from the preferences.
 */
using Hideout.Platform;
using Hideout.Tests.Menus;
using static Hideout.Tests.Menus.MenuTestKit;

namespace Hideout.Tests.Shell;

/// <summary>The coin balance at its extremes: it saturates instead of wrapping round, and never goes negative.</summary>
public class CoinBalanceTests
{
    static StoreManager Store => StoreManager.storeManager!;

    /// <summary>
    /// Plain addition in the first row would exceed int.MaxValue by 15 and wrap to -2,147,483,634.
    /// The last row shows that ordinary sums are untouched.
    /// </summary>
    [Theory]
    [InlineData(Dialog.LevelComplete, int.MaxValue - 10, 25, int.MaxValue)]
    [InlineData(Dialog.LevelComplete, int.MaxValue, 25, int.MaxValue)]
    [InlineData(Dialog.LevelFail, int.MaxValue - 2, 40, int.MaxValue)]
    [InlineData(Dialog.LevelComplete, 100, 25, 125)]
    public void A_level_reward_on_a_huge_balance_saturates(Dialog kind, int balance, int reward, int expected)
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        Store.RewardPerLevel[0] = reward;
        Store.SetTotalEarnedCoins(balance);

        Raise(game, kind);

        Assert.Equal(expected, Store.GetTotalEarnedCoins());
    }

    [Theory]
    [MemberData(nameof(ShopTests.RewardedScreens), MemberType = typeof(ShopTests))]
    public void A_rewarded_video_on_the_largest_balance_keeps_it_there(string opens, Action reward)
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        Click(Live<MainMenuUIHandler>(), opens);
        game.Step();
        // Set once the screen is open, so the reward is the first change made to the full balance.
        Store.SetTotalEarnedCoins(int.MaxValue);

        reward();

        Assert.Equal(int.MaxValue, Store.GetTotalEarnedCoins());
    }

    [Fact]
    public void A_negative_balance_is_never_stored_nor_read()
    {
        using var game = new TestGame();
        game.BootToMainMenu();

        Store.AddCoins(-Store.GetTotalEarnedCoins() - 50);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt("TotalCoinsEarned", -1));

        // Written past the store, so the clamp on reading is tested on its own.
        PlayerPrefs.SetInt("TotalCoinsEarned", -2_147_483_634);
        Assert.Equal(0, Store.GetTotalEarnedCoins());
        Store.SetTotalEarnedCoins(-1);
        Assert.Equal(0, PlayerPrefs.GetInt("TotalCoinsEarned", -1));
    }
}
