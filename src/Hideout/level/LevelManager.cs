using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The root of a level: the level's data, and the start sequence that places the player, hands the
/// countdown its seconds and label, plays the optional start cut scene and then starts the level.
/// </summary>
public class LevelManager : Behaviour
{
    const float CutSceneWait = 2f;
    const float FadeSeconds = 2f;
    const float StarterWait = 1.5f;

    public string PrimaryObjectives = "";
    public string[] SecondaryObjectives = [];
    public bool ContainsCutScene;
    public float CutSceneDelay;
    public PersistentEvent OnCutSceneEndEvent = new();
    public Transform PlayerSpawnPoint = null!;
    public FirstPersonController? Player;
    public float timeAloted;
    public TimerScript timerScript = null!;
    /// <summary>
    /// TimerScript indexes this and WavesBreakableGlass by wave number, 0 to 4, so both need five
    /// entries in the same order.
    /// </summary>
    public GameObject[] Waves = [];
    public GameObject[] WavesBreakableGlass = [];
    public GameObject[] HiddenPlacesTriggers = [];
    public GameObject[] Enemies = [];
    public GameObject EnemiesAI = null!;
    /// <summary>
    /// Needed only when ContainsCutScene is set; the other branch doesn't touch it.
    /// </summary>
    public GameObject? StartCutScene;
    public GameObject EndCutScene = null!;
    public GameObject[] DeathScenes = [];
    public GameObject? SmokerMan;
    public GameObject? SmokeParticles;

    protected override void Start() => StartCoroutine(StartSequence());

    IEnumerator StartSequence()
    {
        var hub = MenuHandler.menuHandler!;
        timerScript.StopWatchTimer = timeAloted;
        timerScript.timerText = hub.gameplayHandler.TimerText;
        // The hub's label still reads the last level's end (00:00 after a win) until this level's countdown runs.
        timerScript.timerText.text = "";
        Player = hub.MyPlayer;
        Player.transform.position = PlayerSpawnPoint.position;
        if (ContainsCutScene)
        {
            yield return new WaitForSeconds(CutSceneWait);
            StartCutScene!.SetActive(true);
            yield return new WaitForSeconds(CutSceneDelay);
            var fade = MenuHandler.menuHandler!.gameplayHandler.FadeImage;
            fade.gameObject.SetActive(true);
            fade.CrossFadeAlpha(0f, FadeSeconds, false);
            OnCutSceneEndEvent.Invoke();
        }
        else
        {
            yield return new WaitUntil(() => GameConstants.isInGameplay && !GameManager.gameManager!.isLoading);
        }
        StartCoroutine(GameStarter());
    }

    IEnumerator GameStarter()
    {
        yield return new WaitForSeconds(StarterWait);
        var hub = MenuHandler.menuHandler!;
        hub.gameplayHandler.FadeImage.gameObject.SetActive(false);
        hub.showButtons();
        timerScript.gameObject.SetActive(true);
    }

    public void ShowSecondaryObjectives(int index)
    {
        // An index outside the array shows no dialog.
        if (index >= 0 && index < SecondaryObjectives.Length)
            GameManager.gameManager!.CreateDialoug("Level Objective", SecondaryObjectives[index]);
    }
}
