using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The pause dialog. The pause slowed time; every button puts it back right after its click, so the hide runs at normal speed.
/// Resume records nothing: the level goes on, with its controls back once the dialog has hidden.
/// </summary>
public class PauseMenuUIHandler : InLevelDialog
{
    public Button ResumeBtn = null!;
    public GameObject[] PauseTexts = [];

    /// <summary>The pause dialog on screen, if any.</summary>
    public static PauseMenuUIHandler? Open => FindObjectOfType<PauseMenuUIHandler>();

    protected override void OnEnable()
    {
        SwitchOnOneOf(PauseTexts);
        ResumeBtn.onClick.AddListener(Resume);
        base.OnEnable();
    }

    // A player whose death has begun gets no controls back.
    protected override void OnHidden()
    {
        if (!PlayerHealthHandler.HasDied(Hub.MyPlayer)) Hub.showButtons();
    }

    internal void Resume()
    {
        Press();
        LeaveAtNormalSpeed();
        Hide();
    }
}
