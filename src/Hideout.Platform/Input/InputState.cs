using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// The devices as they are this frame, written by the device layer (or a test) before each Engine.Step:
/// keys and buttons held, the pointer in window pixels (y down), the mouse movement and the gamepad sticks (y up, -1..1).
/// </summary>
public sealed class InputState
{
    readonly HashSet<KeyCode> held = [];

    public Vector2 pointerPosition;
    /// <summary>The primary pointer (left mouse button, a touch) is down.</summary>
    public bool pointerDown;
    /// <summary>Mouse movement since the last frame, in pixels (y down).</summary>
    public Vector2 mouseDelta;
    public Vector2 leftStick;
    public Vector2 rightStick;

    public void SetKey(KeyCode key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
    }

    public bool IsHeld(KeyCode key) => held.Contains(key);

    /// <summary>Nothing held, pressed or moved, as when something covers the game.</summary>
    public void ReleaseAll()
    {
        held.Clear();
        pointerDown = false;
        pointerPosition = new Vector2(-1f, -1f);
        mouseDelta = leftStick = rightStick = Vector2.Zero;
    }

    internal IEnumerable<KeyCode> Held => held;
}
