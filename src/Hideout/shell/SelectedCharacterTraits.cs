/*
 * Keeps one entry per character and answers each lookup by the entry's index. A static reference
 * claimed in Awake is the way in for other code. Enabling the component overwrites the entries'
 * prices from the store manager's table, so that manager's Awake must have run before.
 */
using Hideout.Platform;

namespace Hideout;

/// <summary>The character catalogue: names, descriptions, prices and models on the character stage.</summary>
public class SelectedCharacterTraits : Behaviour
{
    [EditorData]
    public class CharacterAttributes
    {
        public string CharacterName = "";
        public string CharacterInfo = "";
        public int CharacterPrice;
        public GameObject? CharacterObjectReference;
    }

    public CharacterAttributes[] _CharacterAttributes = [];
    public GameObject? SelectionCamera;

    public static SelectedCharacterTraits? CharacterTraits;

    protected override void Awake()
    {
        if (!CharacterTraits.IsAlive()) CharacterTraits = this;
    }

    // The store's prices are the ones in force.
    protected override void OnEnable()
    {
        // Prices pair with characters by index. The table needs at least as many prices as there
        // are characters, or the loop throws; surplus prices are ignored.
        var prices = StoreManager.storeManager!.CostOfProduct;
        for (int i = 0; i < _CharacterAttributes.Length; i++) _CharacterAttributes[i].CharacterPrice = prices[i];
    }

    public string ReturnCharacterName(int CharacterIndex) => _CharacterAttributes[CharacterIndex].CharacterName;

    public string ReturnCharacterInfo(int CharacterIndex) => _CharacterAttributes[CharacterIndex].CharacterInfo;

    public int ReturnCharacterPrice(int CharacterIndex) => _CharacterAttributes[CharacterIndex].CharacterPrice;

    public void CharacterDisplayStatus(int CharacterIndex, bool DisplayStatus) =>
        _CharacterAttributes[CharacterIndex].CharacterObjectReference!.SetActive(DisplayStatus);
}
