using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// A meter for the level data: each step fills it a little, and once it is over 95 % full while live it hides
/// itself and reports completion. Buttons and event lists call its operations.
/// </summary>
public class SimpleFillAmount_Handler : Behaviour
{
    const float Step = 0.01f;
    const float Full = 0.95f;
    const float PollSeconds = 0.1f;

    public Image FillingImage = null!;
    bool disableFillAmount;
    public PersistentEvent FillingComplete = new();

    public void FillAmountAdder() => FillingImage.fillAmount += Step;

    public void FillingAmountStatus(bool temp) => disableFillAmount = temp;

    public void StartFilling() => StartCoroutine(FillingStatus());

    public IEnumerator FillingStatus()
    {
        if (FillingImage.fillAmount > Full && disableFillAmount)
        {
            disableFillAmount = false;
            FillingImage.gameObject.SetActive(false);
            FillingComplete.Invoke();
            FillingImage.fillAmount = 0f;
            gameObject.SetActive(false);
        }
        if (FillingImage.fillAmount < Full && disableFillAmount)
        {
            yield return new WaitForSeconds(PollSeconds);
            StartCoroutine(FillingStatus());
        }
    }
}
