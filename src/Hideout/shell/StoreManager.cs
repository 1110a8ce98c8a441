using Hideout.Platform;

namespace Hideout;

/// <summary>The coin balance in the preferences store, the first-start bonus, and the economy tables.</summary>
public class StoreManager : Behaviour
{
    // The balance is written without a save of its own: it reaches the disk with the store's next save.
    const string CoinsKey = "TotalCoinsEarned";

    public int[] RewardPerLevel = [];
    public int[] CostOfProduct = [];
    public int VideoReward;

    public static StoreManager? storeManager;

    protected override void Awake()
    {
        if (!storeManager.IsAlive()) storeManager = this;
    }

    protected override void Start()
    {
        if (GameConstants.ReturnIntPrefsData(GameConstants.FirstTimeEntry, 0) != 0) return;
        // The flag and the coins reach the disk in one save: the bonus comes once per install, and a crash
        // cannot keep the flag while losing the coins for good.
        PlayerPrefs.SetInt(GameConstants.FirstTimeEntry, 1);
        AddCoins(GameConstants.FirstTimeEntryCoins);
        PlayerPrefs.Save();
    }

    // The balance saturates instead of wrapping round, and is never below zero.
    public int GetTotalEarnedCoins() => Math.Max(0, PlayerPrefs.GetInt(CoinsKey, 0));

    public void SetTotalEarnedCoins(int temp) => PlayerPrefs.SetInt(CoinsKey, Math.Max(0, temp));

    /// <summary>Pays coins into the balance (or takes them, when negative), without a save.</summary>
    public void AddCoins(int amount) => SetTotalEarnedCoins((int)Math.Clamp((long)GetTotalEarnedCoins() + amount, 0, int.MaxValue));

    /// <summary>Whether the balance covers the price of a character; it charges nothing.</summary>
    public bool BuyCurrentProduct(int temp) => GetTotalEarnedCoins() >= CostOfProduct[temp];

    public int ReturnCostOfProduct(int temp) => CostOfProduct[temp];

    public int GetRewardOfLevel(int temp) => RewardPerLevel[temp];
}
