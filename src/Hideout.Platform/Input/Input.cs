namespace Hideout.Platform;

/// <summary>
/// The input of this frame. Axes: "Joystick Move X" and "Joystick Move Y" (the on-screen joystick, -1..1, right and up),
/// "Mouse X" and "Mouse Y" (looking, from mouse movement and the right stick). Buttons: "Fire1" (left mouse button
/// away from the UI, left Ctrl, the gamepad's right trigger, an on-screen FireButton). The joystick's direction
/// keys count as held keys. The device's back key arrives as Escape.
/// </summary>
public static class Input
{
    static InputSystem I => InputSystem.Of();

    public static float GetAxis(string axisName) => I.Axis(axisName);

    public static bool GetKey(KeyCode key) => I.Key(key);

    /// <summary>The key went down in this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => I.KeyDown(key);

    /// <summary>The key came up in this frame.</summary>
    public static bool GetKeyUp(KeyCode key) => I.KeyUp(key);

    public static bool GetButton(string buttonName) => I.Button(buttonName);

    public static bool GetButtonDown(string buttonName) => I.ButtonDown(buttonName);

    public static bool GetButtonUp(string buttonName) => I.ButtonUp(buttonName);
}
