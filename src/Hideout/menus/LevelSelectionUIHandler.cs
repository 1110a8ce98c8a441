using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The level list inside the main menu: the unlocked level buttons start their level, a rewarded video unlocks
/// one more. It sits on a child of its panel, which the main menu shows and Back hides again.
/// </summary>
public class LevelSelectionUIHandler : Behaviour
{
    public Button BackBtn = null!;
    public Button RewardedBtn = null!;
    public Button[] Levels = [];

    static MenuHandler Hub => MenuHandler.menuHandler!;
    GameObject Root => transform.parent!.gameObject;

    protected override void Start()
    {
        BackBtn.onClick.AddListener(Back);
        StartCoroutine(CheckLevelsUnlockedState());
        Hub.InitLevelSelection();
    }

    /// <summary>Bound to each level button with its 0-based level index; only usable buttons can be clicked.</summary>
    public void PlayLevel(int Level)
    {
        GameConstants.CurrentLevel = Level;
        Hub.StartGameplay();
        Destroy(Root);
    }

    /// <summary>The reward of the rewarded unlock button.</summary>
    public void UnlockNextLevel()
    {
        GameConstants.TotalLevelsUnlocked++;
        GameConstants.SavePrefsData(GameConstants.LevelsUnlockedPrefs, GameConstants.TotalLevelsUnlocked);
        Hub.InitLevelSelection();
    }

    // The panel is hidden, not destroyed, so the main menu can open it again.
    void Back()
    {
        SoundManager.soundManager!.PlayButtonSound();
        GameManager.gameManager!.ChangeGameState(GameManager.GameState.MainMenu);
        Root.GetComponent<UIView>()!.Hide();
    }

    // Nothing is left to unlock once every level is; the stored count can run past the number of levels.
    IEnumerator CheckLevelsUnlockedState()
    {
        yield return new WaitUntil(() =>
            GameConstants.ReturnIntPrefsData(GameConstants.LevelsUnlockedPrefs, GameConstants.TotalLevelsUnlocked) >= GameConstants.TotalLevelsInGame);
        RewardedBtn.gameObject.SetActive(false);
    }
}
