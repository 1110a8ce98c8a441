using Hideout.Platform;

namespace Hideout;

/// <summary>
/// A hiding place: while the player is inside, every enemy of the level is friendly, until the place's
/// budget of wall-clock seconds runs out; leaving banks what is left for the next visit. While the player is
/// inside, the place's front is shut (slats, a gap in the curtains) so that they look out at the room.
/// </summary>
public class HidePlaceTriggersHandler : Behaviour
{
    const string PlayerTag = "Player";
    const float SpinnerStep = 0.001f;

    public bool isStay;
    public double isStayTime = 10.0;
    DateTime isTimeStarted;
    public Image WaveSpinnerImage = null!;
    public bool Spinner = true;
    /// <summary>The spinner's seconds label, if it has one.</summary>
    public Text? TimeLeftText;
    /// <summary>The furniture's front as it stands open, and shut around a hiding player.</summary>
    public GameObject? FrontOpen;
    public GameObject? FrontShut;
    int shownSeconds = -1;

    static DateTime Now => Engine.Current.Clock.Now;

    static GameObject HideText => MenuHandler.menuHandler!.HideText;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag != PlayerTag) return;
        isStay = true;
        HideText.SetActive(true);
        isTimeStarted = Now.AddSeconds(isStayTime);
        SetEnemyFaction(EnemyCharacter.Friendly);
        ShutFront(true);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        if (Spinner)
        {
            WaveSpinnerImage.gameObject.SetActive(true);
            WaveSpinnerImage.fillAmount += SpinnerStep;
            ShowSecondsLeft();
        }
        if (!isStay || Now < isTimeStarted) return;
        SetEnemyFaction(EnemyCharacter.Hostile);
        WaveSpinnerImage.gameObject.SetActive(false);
        HideText.SetActive(false);
        ShutFront(false);
        gameObject.SetActive(false);
        Debug.Log("Times Up");
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        isStay = false;
        HideText.SetActive(false);
        WaveSpinnerImage.gameObject.SetActive(false);
        isStayTime = (isTimeStarted - Now).TotalSeconds;
        SetEnemyFaction(EnemyCharacter.Hostile);
        ShutFront(false);
        Debug.Log("Time Left: " + isStayTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    void ShutFront(bool shut)
    {
        FrontOpen?.SetActive(!shut);
        FrontShut?.SetActive(shut);
    }

    // The label is rebuilt only when the whole second it shows changes.
    void ShowSecondsLeft()
    {
        if (TimeLeftText is null) return;
        int seconds = (int)Math.Ceiling(Math.Max(0.0, (isTimeStarted - Now).TotalSeconds));
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        TimeLeftText.text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static void SetEnemyFaction(int faction) =>
        GameplayHandler.SetEnemyFaction(MenuHandler.menuHandler!.gameplayHandler.CurrentSpawnedLevel()!, faction);
}
