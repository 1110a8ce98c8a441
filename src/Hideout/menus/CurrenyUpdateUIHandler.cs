using System.Collections;
using System.Globalization;
using Hideout.Platform;

namespace Hideout;

/// <summary>The coin counter: a label that shows the stored coin balance and follows it every half second.</summary>
public class CurrenyUpdateUIHandler : Behaviour
{
    const float RefreshSeconds = 0.5f;

    public Text CurrencyText = null!;

    protected override void OnEnable() => StartCoroutine(UpdateCurrencyUI());

    // Read from the store each time, so every writer of the balance shows within one wait.
    IEnumerator UpdateCurrencyUI()
    {
        CurrencyText.text = StoreManager.storeManager!.GetTotalEarnedCoins().ToString(CultureInfo.InvariantCulture);
        yield return new WaitForSeconds(RefreshSeconds);
        StartCoroutine(UpdateCurrencyUI());
    }
}
