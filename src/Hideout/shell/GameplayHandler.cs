using System.Globalization;
using System.Numerics;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The in-level screen: spawns the current level, pauses from its button or the back key, and turns the
/// two request flags into the level-complete or level-fail dialog. It also carries the revive, the time cut
/// and the three boosts.
/// </summary>
public partial class GameplayHandler : Behaviour
{
    public Button PauseBtn = null!;
    public GameObject PauseMenu = null!;
    public GameObject LevelFailMenu = null!;
    public GameObject LevelCompleteMenu = null!;
    /// <summary>The level templates by index; a slot whose level file could not be built holds none.</summary>
    public GameObject?[] Levels = [];
    GameObject? SpawnedLevel;
    public bool isLevelComplete;
    public bool isLevelFailed;
    public Text TimerText = null!;
    public Image WaveSpinnerImage = null!;
    public Image FadeImage = null!;
    public Image HealthFilledBar = null!;
    public Button Revive_YesBtn = null!;
    public Button Revive_NoBtn = null!;
    public GameObject ReviveRewardedPanel = null!;
    public Button TimeRewardedBtn = null!;
    public Button ReduceTime_YesBtn = null!;
    public Button ReduceTime_NoBtn = null!;
    public GameObject ReduceTime_RewardedPanel = null!;
    public Button Regenrate_HealthBtn = null!;
    public Button ResetALLHidden_TimesBtn = null!;
    public Button Hidden_WeaponInGame = null!;

    protected override void OnEnable()
    {
        PauseBtn.onClick.AddListener(PauseGame);
        MenuHandler.menuHandler!.gameplayHandler = this;
        SpawnLevel();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) PauseGame();
        CloseRescuesOutsideCountdown();
        FreePointerForOffers();
        if (isLevelComplete)
        {
            isLevelComplete = false;
            ShowLevelComplete();
        }
        if (isLevelFailed)
        {
            isLevelFailed = false;
            ShowLevelFailed();
        }
    }

    protected override void OnDisable() => Cursor.lockState = CursorLockMode.Locked;

    /// <summary>Makes the live level from the template of the current level; the dialogs remove the previous one.</summary>
    public void SpawnLevel()
    {
        GameManager.RunAtNormalSpeed();
        SpawnedLevel = Instantiate(Levels[GameConstants.CurrentLevel]!, Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>Whether a level index can be played: a slot of the game that holds a level.</summary>
    public bool HasLevel(int index) => index >= 0 && index < Levels.Length && Levels[index] is not null;

    /// <summary>The live level's root, looked up anew at each call.</summary>
    public LevelManager? CurrentSpawnedLevel() => SpawnedLevel.IsAlive() ? SpawnedLevel!.GetComponent<LevelManager>() : null;

    /// <summary>The live level's countdown ran out with the player alive: nothing may kill them now.</summary>
    internal bool LevelWon => CurrentSpawnedLevel() is { timerScript.LevelWon: true };

    /// <summary>The live level while its countdown has not stopped: the only time a rescue can still change anything.</summary>
    internal LevelManager? CountdownLevel() => CurrentSpawnedLevel() is { timerScript.stopTimer: false } level ? level : null;

    // One pause at a time: asked again while a pause dialog is open, it resumes that one, also from under a loading
    // overlay that came up meanwhile. Nothing pauses under the overlay, whose 3 s would stretch with the pause's
    // time scale while it hides the dialog's buttons, nor over a level-over dialog awaiting its answer: the level
    // has ended, and a resume would bring the controls back over that dialog.
    void PauseGame()
    {
        if (PauseMenuUIHandler.Open is { } open)
        {
            open.Resume();
            return;
        }
        if (LoadingHandler.IsShowing || LevelOverDialog.AwaitsAnswer) return;
        SoundManager.soundManager!.PlayButtonSound();
        var hub = MenuHandler.menuHandler!;
        hub.hideButtons();
        hub.SpawnMenuCamera();
        GameManager.gameManager!.ChangeGameState(GameManager.GameState.LevelPaused);
        Instantiate(PauseMenu, Vector3.Zero, Quaternion.Identity);
    }

    // A level whose player has begun to die can only fail.
    public void ShowLevelComplete()
    {
        if (isLevelComplete || PlayerHealthHandler.HasDied(Player)) return;
        var sound = SoundManager.soundManager!;
        sound.StopMusic();
        sound.PlayLevelCompleteMusic();
        Instantiate(LevelCompleteMenu, Vector3.Zero, Quaternion.Identity);
        LevelCompleteMenu.SetActive(true);
        GameManager.gameManager!.ChangeGameState(GameManager.GameState.LevelComplete);
        UnlockNextLevel();
        AdsManager.Instance!.OvrinLogs("Level Complete", "User Completed Level:" + LevelNumber, 100);
    }

    public void ShowLevelFailed()
    {
        if (isLevelFailed) return;
        LevelFailMenu.SetActive(true);
        Instantiate(LevelFailMenu, Vector3.Zero, Quaternion.Identity);
        SoundManager.soundManager!.PlayLevelFailMusic();
        GameManager.gameManager!.ChangeGameState(GameManager.GameState.LevelFailed);
        AdsManager.Instance!.OvrinLogs("Level Failed", "User Failed Level:" + LevelNumber, 200);
    }

    // Only completing the highest unlocked level unlocks one more. The cache is left alone: completions in a row
    // through Next run ahead of it, so the stored count can pass the number of levels.
    static void UnlockNextLevel()
    {
        string key = GameConstants.LevelsUnlockedPrefs;
        int stored = GameConstants.ReturnIntPrefsData(key, GameConstants.TotalLevelsUnlocked);
        if (stored != GameConstants.CurrentLevel + 1 || GameConstants.TotalLevelsUnlocked >= GameConstants.TotalLevelsInGame) return;
        GameConstants.SavePrefsData(key, GameConstants.ReturnIntPrefsData(key, GameConstants.TotalLevelsUnlocked) + 1);
    }

    static FirstPersonController Player => MenuHandler.menuHandler!.MyPlayer;

    static string LevelNumber => GameConstants.CurrentLevel.ToString(CultureInfo.InvariantCulture);
}
