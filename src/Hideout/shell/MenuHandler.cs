using System.Collections;
using System.Numerics;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The main scene's hub: shows the main menu or starts the level at once, switches between the two, and holds
/// the player and the in-level HUD objects through which the level and the screens reach them.
/// </summary>
public class MenuHandler : Behaviour
{
    static readonly Vector3 MenuCameraPosition = new(0f, 9f, 0f);
    static readonly Quaternion MenuCameraRotation = MathX.Euler(0f, 180f, 0f);
    const int GraphicsQualityLevel = 1;
    const float MenuMusicVolume = 1f;
    const float GameplayMusicVolume = 0.25f;
    const float ReviveWatchWait = 1f;
    const float ReviveHitPoints = 15f;

    public GameObject MainMenuCanvas = null!;
    public GameObject? SpawnedMainMenu;
    public GameObject CanvasCam = null!;
    public GameObject? SpawnedCam;
    public GameObject CharacterSelection = null!;
    public GameObject GameplayCanvas = null!;
    GameObject? SpawnedGameplay;
    public GameplayHandler gameplayHandler = null!;
    LevelSelectionUIHandler? LevelSelectionUI;
    Button[] Levels = [];
    public FirstPersonController MyPlayer = null!;
    public GameObject[] gpButtons = [];
    public GameObject[] WavesText = [];
    public GameObject HideText = null!;
    public GameObject[] JoystickSides = [];

    public static MenuHandler? menuHandler;

    protected override void Awake()
    {
        // A hub of an unloaded scene counts as none, so the hub of a reloaded main scene takes over.
        if (!menuHandler.IsAlive()) menuHandler = this;
        if (GameConstants.Restart == 1) StartGameplay();
        else DisplayMainMenu();
        QualitySettings.SetQualityLevel(GraphicsQualityLevel);
    }

    protected override void Start() => StartCoroutine(CheckPlayerHealth());

    // The revive is offered once per launch of the game, whichever hub is live then.
    IEnumerator CheckPlayerHealth()
    {
        var watch = new WaitForSeconds(ReviveWatchWait);
        while (true)
        {
            yield return watch;
            if (GameConstants.ReviveRewarded != 0) yield break;
            var hub = menuHandler!;
            // Outside a running countdown there is nothing to revive for, and a player whose death has begun is past reviving.
            if (hub.MyPlayer.hitPoints <= ReviveHitPoints && !PlayerHealthHandler.HasDied(hub.MyPlayer)
                && hub.gameplayHandler.IsAlive() && hub.gameplayHandler.CountdownLevel() is { } level)
                hub.gameplayHandler.OfferRevive(level);
        }
    }

    public void DisplayMainMenu()
    {
        GameManager.RunAtNormalSpeed();
        LoadingHandler.Spawn();
        Destroy(SpawnedGameplay);
        GameManager.gameManager!.ChangeGameState(GameManager.GameState.MainMenu);
        SpawnedMainMenu = Instantiate(MainMenuCanvas, transform.position, Quaternion.Identity);
        SpawnMenuCamera();
        SoundManager.soundManager!.PlayMainMenuMusic(MenuMusicVolume);
    }

    public void StartGameplay()
    {
        LoadingHandler.Spawn();
        Destroy(SpawnedMainMenu);
        Destroy(SpawnedCam);
        GameConstants.Restart = 0;
        GameManager.gameManager!.ChangeGameState(GameManager.GameState.Gameplay);
        SpawnedGameplay = Instantiate(GameplayCanvas, transform.position, Quaternion.Identity);
        SoundManager.soundManager!.PlayGameplayMusic(GameplayMusicVolume);
    }

    /// <summary>The menu camera behind the main menu and the in-level dialogs; SpawnedCam names the newest copy.</summary>
    public void SpawnMenuCamera() => SpawnedCam = Instantiate(CanvasCam, MenuCameraPosition, MenuCameraRotation);

    /// <summary>Refreshes the cached unlocked count and makes the unlocked level buttons usable.</summary>
    public void InitLevelSelection()
    {
        GameConstants.TotalLevelsUnlocked = GameConstants.ReturnIntPrefsData(GameConstants.LevelsUnlockedPrefs, GameConstants.TotalLevelsUnlocked);
        int usable = Math.Min(GameConstants.TotalLevelsUnlocked, GameConstants.TotalLevelsInGame);
        // A level whose file could not be built stays shut, so its button starts nothing.
        var screen = GameplayCanvas.GetComponent<GameplayHandler>()!;
        for (int i = 0; i < usable; i++) Levels[i].interactable = screen.HasLevel(i);
    }

    public void SetLevelSelectionUI(LevelSelectionUIHandler levelSelectionUIHandler) => LevelSelectionUI = levelSelectionUIHandler;

    public void SetLevels(Button[] AllLevels) => Levels = AllLevels;

    public void hideButtons()
    {
        foreach (var control in gpButtons) control.SetActive(false);
    }

    public void showButtons()
    {
        foreach (var control in gpButtons) control.SetActive(true);
    }
}
