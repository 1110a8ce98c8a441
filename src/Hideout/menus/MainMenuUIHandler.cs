using System.Collections;
using System.Numerics;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The main menu: Play opens the pre-game panel, whose Start Game starts the current level; the other buttons
/// open the store pages, the shop, the character screen and the settings. It sits on a direct child of the
/// menu's root.
/// </summary>
public class MainMenuUIHandler : Behaviour
{
    public Button PlayBtn = null!;
    public Button StartGameBtn = null!;
    public Button BackBtn = null!;
    public Button RateUsBtn = null!;
    public Button MoreAppsBtn = null!;
    public Button ShopBtn = null!;
    public Button CharacterSelectionBtn = null!;
    public Button SettingsBtn = null!;
    public GameObject LevelSelection = null!;
    public GameObject Shop = null!;
    public GameObject Settings = null!;
    public GameObject CharacterSelection = null!;
    public GameObject PreGamePanel = null!;

    static MenuHandler Hub => MenuHandler.menuHandler!;
    static AdsManager Ads => AdsManager.Instance!;
    GameObject Root => transform.parent!.gameObject;

    // Each new copy hands its own level buttons to the hub, so the hub always unlocks the live menu's buttons.
    protected override void Awake()
    {
        var levelSelection = LevelSelection.GetComponentInChildren<LevelSelectionUIHandler>()!;
        Hub.SetLevelSelectionUI(levelSelection);
        Hub.SetLevels(levelSelection.Levels);
    }

    protected override void Start()
    {
        PlayBtn.onClick.AddListener(OpenPreGamePanel);
        StartGameBtn.onClick.AddListener(StartGame);
        BackBtn.onClick.AddListener(ClosePreGamePanel);
        RateUsBtn.onClick.AddListener(RateUs);
        MoreAppsBtn.onClick.AddListener(MoreApps);
        SettingsBtn.onClick.AddListener(OpenSettings);
        ShopBtn.onClick.AddListener(OpenShop);
        CharacterSelectionBtn.onClick.AddListener(OpenCharacterSelection);
        StartCoroutine(ShowBackMenuAds());
        Ads.ShowAdmobBannerAd();
    }

    // The back key has nothing to leave from here.
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Ads.ShowExitMenu();
    }

    void OpenPreGamePanel()
    {
        PlayButtonSound();
        PreGamePanel.SetActive(true);
        PreGamePanel.GetComponent<UIView>()!.Show();
    }

    void StartGame()
    {
        PlayButtonSound();
        Hub.StartGameplay();
        Destroy(Root);
    }

    void ClosePreGamePanel()
    {
        PlayButtonSound();
        PreGamePanel.GetComponent<UIView>()!.Hide();
    }

    void RateUs()
    {
        PlayButtonSound();
        Ads.ShowRateDialoug();
    }

    void MoreApps()
    {
        PlayButtonSound();
        Ads.OpenMoreApps();
    }

    void OpenSettings()
    {
        PlayButtonSound();
        GoToSettings();
    }

    // The shop opens over this menu, which stays as it is beneath it.
    void OpenShop()
    {
        PlayButtonSound();
        Instantiate(Shop, Vector3.Zero, Quaternion.Identity);
        ChangeState(GameManager.GameState.Shop);
    }

    void OpenCharacterSelection()
    {
        Destroy(Hub.SpawnedMainMenu);
        PlayButtonSound();
        Instantiate(CharacterSelection, Vector3.Zero, Quaternion.Identity);
        ChangeState(GameManager.GameState.CharacterSelection);
    }

    void GoToSettings()
    {
        Destroy(Root);
        Instantiate(Settings, Vector3.Zero, Quaternion.Identity);
        ChangeState(GameManager.GameState.GameSettings);
    }

    // Once per return from a level, after its loading overlay has gone; later copies find the flag clear.
    IEnumerator ShowBackMenuAds()
    {
        yield return new WaitUntil(() => !GameManager.gameManager!.isLoading);
        if (!GameConstants.isInGameplay) yield break;
        GameConstants.isInGameplay = false;
        Ads.ShowBackToMenuAd();
    }

    static void PlayButtonSound() => SoundManager.soundManager!.PlayButtonSound();

    static void ChangeState(GameManager.GameState state) => GameManager.gameManager!.ChangeGameState(state);
}
