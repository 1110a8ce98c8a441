/*
 * Shows one message and then removes itself. GameManager.CreateDialoug instantiates the template
 * named by Resource and fills in its texts; OK hides the view, waits, then switches the object
 * off, which destroys it.
 */
using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>The dialog pop-up: a heading, a message and an OK button that hides it and removes it 1 s later.</summary>
public class DialougPopupHandler : Behaviour
{
    public const string Resource = "Dialoug Popup";
    const float CloseSeconds = 1f;

    public GameObject DialougRef = null!;
    public Text HeadingText = null!;
    public Text MessageText = null!;
    public Button OkBtn = null!;
    public float ScaleSpeed;

    protected override void Start() => OkBtn.onClick.AddListener(Ok);

    /// <summary>
    /// Switching the object off by any route destroys it, so a closed pop-up cannot be shown again.
    /// </summary>
    protected override void OnDisable() => Destroy(gameObject);

    public void DialougPopInit(string Heading, string Message)
    {
        HeadingText.text = Heading;
        MessageText.text = Message;
    }

    void Ok()
    {
        SoundManager.soundManager!.PlayButtonSound();
        DialougRef.GetComponent<UIView>()!.Hide();
        StartCoroutine(ScaleDown());
    }

    IEnumerator ScaleDown()
    {
        // The object stays active through the wait because this coroutine runs on it.
        yield return new WaitForSeconds(CloseSeconds);
        gameObject.SetActive(false);
    }
}
