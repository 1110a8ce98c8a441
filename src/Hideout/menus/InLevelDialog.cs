using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// What the pause, level-complete and level-fail dialogs share. A button press only records itself and hides
/// the header and the box; a second later the dialog destroys its root, and the recorded action is carried out
/// when that disables this object. Restart wins over Home, Home over whatever the dialog adds (Next, Resume).
/// </summary>
public abstract class InLevelDialog : Behaviour
{
    const float HideSeconds = 1f;

    public Button RestartBtn = null!;
    public Button HomeBtn = null!;
    public GameObject Header = null!;
    public GameObject BgBox = null!;

    bool isRestart;
    bool isHome;
    // The hub names only the newest menu camera; each dialog removes the one made for it, so none is left behind.
    GameObject? menuCamera;

    protected static MenuHandler Hub => MenuHandler.menuHandler!;
    protected static GameplayHandler InLevelScreen => Hub.gameplayHandler;

    protected override void OnEnable()
    {
        menuCamera = Hub.SpawnedCam;
        RestartBtn.onClick.AddListener(Restart);
        HomeBtn.onClick.AddListener(Home);
    }

    /// <summary>The first steps of every button: the click sound, then what the dialog adds.</summary>
    protected virtual void Press() => SoundManager.soundManager!.PlayButtonSound();

    /// <summary>Runs once the header and box are hidden, just before the root goes.</summary>
    protected virtual void OnHidden() { }

    /// <summary>The closing action when neither Restart nor Home was pressed.</summary>
    protected virtual void CloseOtherwise() { }

    protected static void ClearLevelRequests()
    {
        InLevelScreen.isLevelComplete = false;
        InLevelScreen.isLevelFailed = false;
    }

    // A pause slowed time, also under a level-over dialog that opened over it: the hide runs at normal speed.
    protected static void LeaveAtNormalSpeed() => Time.timeScale = 1f;

    /// <summary>A button has been pressed: the dialog is on its way out.</summary>
    protected bool Closing { get; private set; }

    protected void Hide()
    {
        Closing = true;
        StartCoroutine(UnScrollNow());
    }

    /// <summary>Switches one of the alternative messages on, each with equal chance; none when there are none.</summary>
    protected static void SwitchOnOneOf(GameObject[] texts)
    {
        if (texts.Length > 0) texts[Rand.Range(0, texts.Length)].SetActive(true);
    }

    void Restart()
    {
        Press();
        LeaveAtNormalSpeed();
        ClearLevelRequests();
        isRestart = true;
        Hide();
    }

    void Home()
    {
        Press();
        LeaveAtNormalSpeed();
        ClearLevelRequests();
        GameManager.gameManager!.ChangeGameState(GameManager.GameState.MainMenu);
        isHome = true;
        Hide();
    }

    // A press while the dialog hides starts another hide, which destroys the same root.
    IEnumerator UnScrollNow()
    {
        Header.GetComponent<UIView>()!.Hide();
        BgBox.GetComponent<UIView>()!.Hide();
        yield return new WaitForSeconds(HideSeconds);
        OnHidden();
        Destroy(transform.parent!.gameObject);
    }

    protected override void OnDisable()
    {
        Destroy(menuCamera);
        if (isRestart)
        {
            isRestart = false;
            DestroyLiveLevel();
            SceneManager.LoadScene(SceneIndex.Loader);
        }
        else if (isHome)
        {
            isHome = false;
            GoHome();
        }
        else CloseOtherwise();
    }

    /// <summary>The main menu in a freshly loaded main scene, so that nothing of the level (controls, player) is left.</summary>
    protected static void GoHome()
    {
        LoadingHandler.Spawn();
        DestroyLiveLevel();
        // The load takes effect after this step, so the menu shows at once and again in the reloaded scene.
        SceneManager.LoadScene(SceneIndex.Main);
        Hub.DisplayMainMenu();
    }

    // Switched off first, so that its walls, triggers and enemies are gone before a following level places the player.
    protected static void DestroyLiveLevel()
    {
        var level = InLevelScreen.CurrentSpawnedLevel()?.gameObject;
        level?.SetActive(false);
        Destroy(level);
    }
}
