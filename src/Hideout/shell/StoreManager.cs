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
        // The flag is saved before the coins are written, so the bonus comes once per install.
        GameConstants.SavePrefsData(GameConstants.FirstTimeEntry, 1);
        SetTotalEarnedCoins(GetTotalEarnedCoins() + GameConstants.FirstTimeEntryCoins);
    }

    public int GetTotalEarnedCoins() => PlayerPrefs.GetInt(CoinsKey, 0);

    public void SetTotalEarnedCoins(int temp) => PlayerPrefs.SetInt(CoinsKey, temp);

    /// <summary>Whether the balance covers the price of a character; it charges nothing.</summary>
    public bool BuyCurrentProduct(int temp) => GetTotalEarnedCoins() >= CostOfProduct[temp];

    public int ReturnCostOfProduct(int temp) => CostOfProduct[temp];

    public int GetRewardOfLevel(int temp) => RewardPerLevel[temp];
}
