namespace Hideout.Platform;

/// <summary>Holds the input button "Fire1" while the widget it sits on (a Button) is pressed.</summary>
public sealed class FireButton : Behaviour
{
    internal bool IsHeld => GetComponent<Selectable>() is { isPressed: true };

    protected internal override void OnEnable() => InputSystem.Of().fireButtons.Add(this);

    protected internal override void OnDisable() => InputSystem.Of().fireButtons.Remove(this);
}
