/*
 * Checks the coin balance, the first-start bonus and the character catalogue against a booted main
 * menu. Coins live in the engine's prefs in memory and reach the disk only on a save, so tests
 * compare the store's balance with a second PrefsStore read from the data folder. Relaunch then
 * shows what survives a normal quit, which saves, or a crash, which does not.
 */
using Hideout.Platform;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests;

public class StoreTests
{
    /// <summary>
    /// The prefs key of the balance, which must match the one the store uses.
    /// </summary>
    const string Coins = "TotalCoinsEarned";

    /// <summary>
    /// Each call opens a new store on the data folder, so it shows what has been saved and not what
    /// the running engine holds in memory.
    /// </summary>
    static PrefsStore OnDisk(TestGame game) => new(game.DataDir, game.Engine.Log);

    [Fact]
    public void The_first_start_bonus_comes_once_per_install()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        Assert.Equal(100, StoreManager.storeManager!.GetTotalEarnedCoins());
        Assert.Equal(1, OnDisk(game).GetInt(GameConstants.FirstTimeEntry));

        game.Relaunch();
        game.BootToMainMenu();

        Assert.Equal(100, StoreManager.storeManager!.GetTotalEarnedCoins());
    }

    [Fact]
    public void The_bonus_adds_to_a_balance_stored_without_the_first_start_flag()
    {
        using var game = new TestGame();
        // Set before the boot and without the flag, so the start still pays its bonus: 40 + 100 =
        // 140.
        game.Engine.Prefs.SetInt(Coins, 40);
        game.BootToMainMenu();

        Assert.Equal(140, StoreManager.storeManager!.GetTotalEarnedCoins());
    }

    [Fact]
    public void Coins_reach_the_disk_with_the_next_save_so_a_crash_loses_them_but_not_the_first_start_bonus_saved_with_its_flag()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        Assert.Equal((1, 100), (OnDisk(game).GetInt(GameConstants.FirstTimeEntry), OnDisk(game).GetInt(Coins)));
        // The balance becomes 730 in memory while the disk still says 100, and 100 is what the
        // crash below brings back.
        StoreManager.storeManager!.AddCoins(630);
        Assert.Equal(100, OnDisk(game).GetInt(Coins));

        game.Relaunch(crash: true);
        game.BootToMainMenu();

        Assert.Equal(100, StoreManager.storeManager!.GetTotalEarnedCoins());
    }

    [Fact]
    public void Coins_written_are_read_back_before_any_save_and_kept_by_a_normal_quit()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        StoreManager.storeManager!.SetTotalEarnedCoins(730);
        Assert.Equal(730, StoreManager.storeManager.GetTotalEarnedCoins());

        game.Relaunch();
        game.BootToMainMenu();

        Assert.Equal(730, StoreManager.storeManager!.GetTotalEarnedCoins());
    }

    /// <summary>
    /// Character 1 costs 500 and character 3 costs 2500; a balance equal to the price is enough,
    /// and a price of 0 passes with no coins. The call only answers the question: the balance is
    /// the same afterwards.
    /// </summary>
    [Theory]
    [InlineData(500, 1, true)]
    [InlineData(499, 1, false)]
    [InlineData(0, 0, true)]
    [InlineData(2500, 3, true)]
    [InlineData(2499, 3, false)]
    public void Buying_asks_only_whether_the_balance_covers_the_price(int balance, int character, bool affordable)
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var store = StoreManager.storeManager!;
        store.SetTotalEarnedCoins(balance);

        Assert.Equal(affordable, store.BuyCurrentProduct(character));
        Assert.Equal(balance, store.GetTotalEarnedCoins());
    }

    [Fact]
    public void The_catalogue_shows_the_store_prices_and_its_models_on_the_stage()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var store = StoreManager.storeManager!;
        var catalogue = SelectedCharacterTraits.CharacterTraits!;
        Assert.True(catalogue._CharacterAttributes.Length >= 4);
        Assert.Equal(10, store.RewardPerLevel.Length);
        Assert.True(store.VideoReward > 0);

        // The catalogue takes over the store's prices when it is enabled, so a changed price shows
        // only after it is switched off and on.
        store.CostOfProduct[2] = 777;
        catalogue.enabled = false;
        catalogue.enabled = true;

        Assert.Equal(777, catalogue.ReturnCharacterPrice(2));
        for (int i = 0; i < catalogue._CharacterAttributes.Length; i++)
        {
            Assert.NotEmpty(catalogue.ReturnCharacterName(i));
            Assert.NotEmpty(catalogue.ReturnCharacterInfo(i));
            var model = catalogue._CharacterAttributes[i].CharacterObjectReference!;
            // Each model has to sit under the character selection screen, and its display switch
            // must turn that very object on and off.
            Assert.True(model.transform.IsChildOf(Hub.CharacterSelection.transform));
            catalogue.CharacterDisplayStatus(i, true);
            Assert.True(model.activeSelf);
            catalogue.CharacterDisplayStatus(i, false);
            Assert.False(model.activeSelf);
        }
    }
}
