using System.Globalization;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The character screen: one character of the catalogue at a time on the lit stage, with its name, description
/// and price; the arrows step through them, a character is bought with coins and a bought one chosen. The choice
/// is only recorded. It sits on a child of the screen's root, beside the background "Bg".
/// </summary>
public class CharacterSelectionUIHandler : MenuScreen
{
    const string UnlockedCharacterPrefs = "UnlockedCharacter";
    const int Bought = 1;
    const string NotEnoughCoinsHeading = "Not Enough Coins";
    const string NotEnoughCoinsMessage = "You do not have enough coins to buy this product.";

    public Button LeftBtn = null!;
    public Button RightBtn = null!;
    public Button SelectBtn = null!;
    public Button BackBtn = null!;
    public Button UnlockCharacterBtn = null!;
    public Text CharacterInfo = null!;
    public Text CharacterName = null!;
    public Text CharacterCost = null!;

    int CurrentSelectedCharacter;
    int CurrencyAfterDeductions;
    GameObject Bg = null!;

    static SelectedCharacterTraits Catalogue => SelectedCharacterTraits.CharacterTraits!;
    GameObject PricePanel => CharacterCost.transform.parent!.gameObject;
    static string UnlockedKey(int index) => UnlockedCharacterPrefs + index.ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => Bg = transform.parent!.Find("Bg")!.gameObject;

    // The stage's camera looks only at the stage; the background would hide it.
    protected override void OnEnable()
    {
        MenuHandler.menuHandler!.CharacterSelection.SetActive(true);
        Catalogue.SelectionCamera!.SetActive(true);
        Bg.SetActive(false);
    }

    protected override void Start()
    {
        CurrentSelectedCharacter = 0;
        LeftBtn.onClick.AddListener(Previous);
        RightBtn.onClick.AddListener(Next);
        BackBtn.onClick.AddListener(Back);
        UnlockCharacterBtn.onClick.AddListener(Buy);
        SelectBtn.onClick.AddListener(Select);
        // The screen opens on the first character, so the stage shows its model whatever an earlier visit left on.
        for (int i = 0; i < Catalogue._CharacterAttributes.Length; i++) Catalogue.CharacterDisplayStatus(i, i == CurrentSelectedCharacter);
        ShowLabels();
        ScrollState();
        CheckCharacterUnlockState();
    }

    public int GetCurrentSelectedCharacter() => CurrentSelectedCharacter;

    /// <summary>Steps to the next character when true, the previous when false; the arrows are hidden at the ends.</summary>
    public void SelectionStateHandler(bool temp)
    {
        Catalogue.CharacterDisplayStatus(CurrentSelectedCharacter, false);
        CurrentSelectedCharacter += temp ? 1 : -1;
        ScrollState();
        Catalogue.CharacterDisplayStatus(CurrentSelectedCharacter, true);
        ShowLabels();
        CheckCharacterUnlockState();
    }

    /// <summary>The reward of the screen's rewarded coin button.</summary>
    public void RewardedVideoCompleteAction() => PayVideoReward();

    void ShowLabels()
    {
        CharacterInfo.text = Catalogue.ReturnCharacterInfo(CurrentSelectedCharacter);
        CharacterName.text = Catalogue.ReturnCharacterName(CurrentSelectedCharacter);
    }

    void ScrollState()
    {
        LeftBtn.gameObject.SetActive(CurrentSelectedCharacter > 0);
        RightBtn.gameObject.SetActive(CurrentSelectedCharacter < Catalogue._CharacterAttributes.Length - 1);
    }

    void CheckCharacterUnlockState()
    {
        // A free character is every player's from the start: there is nothing to buy.
        bool bought = GameConstants.ReturnIntPrefsData(UnlockedKey(CurrentSelectedCharacter), 0) == Bought
            || Catalogue.ReturnCharacterPrice(CurrentSelectedCharacter) == 0;
        if (!bought) CharacterCost.text = Catalogue.ReturnCharacterPrice(CurrentSelectedCharacter).ToString(CultureInfo.InvariantCulture);
        ShowBought(bought);
    }

    void ShowBought(bool bought)
    {
        SelectBtn.gameObject.SetActive(bought);
        PricePanel.SetActive(!bought);
        UnlockCharacterBtn.gameObject.SetActive(!bought);
    }

    // The coins and the bought flag reach the disk with the store's next save.
    void UnlockCharacter(int CharacterIndex)
    {
        if (!Store.BuyCurrentProduct(CharacterIndex))
        {
            GameManager.gameManager!.CreateDialoug(NotEnoughCoinsHeading, NotEnoughCoinsMessage);
            return;
        }
        CurrencyAfterDeductions = Store.GetTotalEarnedCoins() - Store.ReturnCostOfProduct(CharacterIndex);
        Store.SetTotalEarnedCoins(CurrencyAfterDeductions);
        PlayerPrefs.SetInt(UnlockedKey(CurrentSelectedCharacter), Bought);
        ShowBought(true);
    }

    void Previous()
    {
        PlayButtonSound();
        SelectionStateHandler(false);
    }

    void Next()
    {
        PlayButtonSound();
        SelectionStateHandler(true);
    }

    void Buy()
    {
        PlayButtonSound();
        UnlockCharacter(CurrentSelectedCharacter);
    }

    void Back()
    {
        PlayButtonSound();
        Leave();
    }

    void Select()
    {
        PlayButtonSound();
        GameConstants.CurrentSelectedCharacter = CurrentSelectedCharacter;
        Leave();
    }

    // The stage stays on behind the new main menu; only its camera goes.
    void Leave()
    {
        Bg.SetActive(true);
        Catalogue.SelectionCamera!.SetActive(false);
        CloseToNewMainMenu();
    }
}
