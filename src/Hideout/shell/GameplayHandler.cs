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

    /// <summary>Makes the live level from the template of the current level; the dialogs remove the previous one.</summary>
    public void SpawnLevel() => SpawnedLevel = Instantiate(Levels[GameConstants.CurrentLevel]!, Vector3.Zero, Quaternion.Identity);

    /// <summary>Whether a level index can be played: a slot of the game that holds a level.</summary>
    public bool HasLevel(int index) => index >= 0 && index < Levels.Length && Levels[index] is not null;

    /// <summary>The live level's root, looked up anew at each call.</summary>
    public LevelManager? CurrentSpawnedLevel() => SpawnedLevel.IsAlive() ? SpawnedLevel!.GetComponent<LevelManager>() : null;

    void PauseGame()
    {
        SoundManager.soundManager!.PlayButtonSound();
        var hub = MenuHandler.menuHandler!;
        hub.hideButtons();
        hub.SpawnMenuCamera();
        GameManager.gameManager!.ChangeGameState(GameManager.GameState.LevelPaused);
        Instantiate(PauseMenu, Vector3.Zero, Quaternion.Identity);
    }

    public void ShowLevelComplete()
    {
        if (isLevelComplete) return;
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
    // through Next run ahead of it, so the stored count can pass the number of levels, which Next relies on.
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
