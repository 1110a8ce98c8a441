namespace Hideout.Platform;

public enum CursorLockMode { None, Locked }

/// <summary>
/// Whether the game lets the device lock the mouse for looking around. Locked, the default, lets a first-person
/// view capture it; None keeps the pointer free, for a panel of widgets over that view.
/// </summary>
public static class Cursor
{
    public static CursorLockMode lockState
    {
        get => InputSystem.Of().cursorLock;
        set => InputSystem.Of().cursorLock = value;
    }
}
