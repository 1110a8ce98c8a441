using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The pause dialog. The pause slowed time; every button puts it back first, so the hide runs at normal speed.
/// Resume records nothing: the level goes on, with its controls back once the dialog has hidden.
/// </summary>
public class PauseMenuUIHandler : InLevelDialog
{
    public Button ResumeBtn = null!;
    public GameObject[] PauseTexts = [];

    protected override void OnEnable()
    {
        SwitchOnOneOf(PauseTexts);
        ResumeBtn.onClick.AddListener(Resume);
        base.OnEnable();
    }

    protected override void Press()
    {
        base.Press();
        Time.timeScale = 1f;
    }

    protected override void OnHidden() => Hub.showButtons();

    void Resume()
    {
        Press();
        Hide();
    }
}
