namespace Hideout.Platform;

/// <summary>
/// Clicks the widget it sits on when its key or gamepad button goes down, as long as the pointer could click it
/// there too: a widget that is hidden, covered or not interactable does not react to its key either.
/// </summary>
public sealed class KeyShortcut : Behaviour
{
    public KeyCode key;
    public KeyCode padButton;

    protected internal override void Update()
    {
        if (!Input.GetKeyDown(key) && !Input.GetKeyDown(padButton)) return;
        if (GetComponent<Selectable>() is { } widget && widget.IsReachable()) widget.Click();
    }
}
