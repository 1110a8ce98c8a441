/*
 * Runs a hiding place through its trigger callbacks. Entering turns the budget into a deadline and
 * makes the level's enemies friendly; staying moves the spinner and checks the deadline; leaving
 * turns the deadline back into a budget and the enemies hostile.
 */
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// A hiding place: while the player is inside, every enemy of the level is friendly, until the place's
/// budget of wall-clock seconds runs out; leaving banks what is left for the next visit.
/// </summary>
public class HidePlaceTriggersHandler : Behaviour
{
    const string PlayerTag = "Player";
    const float SpinnerStep = 0.001f;

    public bool isStay;
    public double isStayTime = 10.0;
    /// <summary>
    /// Holds the moment the budget runs out, not the moment of entry.
    /// </summary>
    DateTime isTimeStarted;
    public Image WaveSpinnerImage = null!;
    public bool Spinner = true;

    static DateTime Now => Engine.Current.Clock.Now;

    static GameObject HideText => MenuHandler.menuHandler!.HideText;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag != PlayerTag) return;
        isStay = true;
        HideText.SetActive(true);
        isTimeStarted = Now.AddSeconds(isStayTime);
        SetEnemyFaction(EnemyCharacter.Friendly);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        if (Spinner)
        {
            WaveSpinnerImage.gameObject.SetActive(true);
            // Advances per call, not by the clock: 1000 calls fill it from empty. The deadline
            // alone ends the stay.
            WaveSpinnerImage.fillAmount += SpinnerStep;
        }
        if (!isStay || Now < isTimeStarted) return;
        SetEnemyFaction(EnemyCharacter.Hostile);
        WaveSpinnerImage.gameObject.SetActive(false);
        HideText.SetActive(false);
        // Switches the whole place off once its budget is spent, so it offers no further visit
        // unless reactivated.
        gameObject.SetActive(false);
        Debug.Log("Times Up");
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        isStay = false;
        HideText.SetActive(false);
        WaveSpinnerImage.gameObject.SetActive(false);
        // With 10 seconds, a player who leaves after 4 banks 6, and the next entry sets its
        // deadline 6 seconds ahead.
        isStayTime = (isTimeStarted - Now).TotalSeconds;
        SetEnemyFaction(EnemyCharacter.Hostile);
        Debug.Log("Time Left: " + isStayTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    static void SetEnemyFaction(int faction) =>
        GameplayHandler.SetEnemyFaction(MenuHandler.menuHandler!.gameplayHandler.CurrentSpawnedLevel()!, faction);
}
