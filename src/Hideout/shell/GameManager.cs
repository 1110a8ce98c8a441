using Hideout.Platform;

namespace Hideout;

/// <summary>The one game-state holder of the run; every state change goes through <see cref="ChangeGameState"/>.</summary>
public class GameManager : Behaviour
{
    public enum GameState
    {
        Initialization_VideoSplash = 0,
        Loading = 1,
        MainMenu = 2,
        GameSettings = 3,
        LevelSelection = 4,
        CharacterSelection = 5,
        Shop = 6,
        Gameplay = 7,
        LevelPaused = 8,
        LevelComplete = 9,
        LevelFailed = 10,
    }

    /// <summary>
    /// Scaled waits run 100 times longer at this rate, so the pause dialog restores 1 before it
    /// hides.
    /// </summary>
    const float PausedTimeScale = 0.01f;

    public GameState CurrentState;
    public GameState PreviousState;
    public bool ShowNoAds;
    public bool isLoading;

    public static GameManager? gameManager;

    protected override void Awake()
    {
        // The first instance wins; a later copy removes itself.
        if (!gameManager.IsAlive()) gameManager = this;
        else Destroy(gameObject);
        DontDestroyOnLoad(gameObject);
    }

    public void ChangeGameState(GameState state)
    {
        // Only one step is kept: entering the same state twice leaves both fields equal.
        PreviousState = CurrentState;
        CurrentState = state;
        if (ShowNoAds) return;
        switch (state)
        {
            case GameState.LevelComplete or GameState.LevelFailed:
                AdsManager.Instance!.ShowGameOverAd();
                break;
            case GameState.LevelPaused:
                AdsManager.Instance!.ShowLevelPauseAd();
                Time.timeScale = PausedTimeScale;
                break;
        }
    }

    /// <summary>A new level or menu starts at normal speed, unless a pause dialog is open over it.</summary>
    public static void RunAtNormalSpeed()
    {
        if (PauseMenuUIHandler.Open is null) Time.timeScale = 1f;
    }

    public void BackFromGameplay() => AdsManager.Instance!.ShowBackToMenuAd();

    public void CreateDialoug(string Heading, string Message)
    {
        var template = Resources.Load(DialougPopupHandler.Resource);
        // Without the template no dialog appears and the caller is not told.
        if (template is null) return;
        Instantiate(template).GetComponent<DialougPopupHandler>()!.DialougPopInit(Heading, Message);
    }
}
