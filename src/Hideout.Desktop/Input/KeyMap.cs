/*
 * Pairs engine key codes with raylib keys and buttons in one table per device.
 * DesktopInput.ReadKeys walks the tables each frame and ORs every pair into one slot per key code,
 * so a code may stand in several tables: UpArrow is down while either the keyboard arrow or the
 * d-pad is held. A code in no table is reported as up.
 */
using Hideout.Platform;
using Raylib_cs;

namespace Hideout.Desktop.Input;

/// <summary>Which device key or button each of the engine's key codes is read from.</summary>
public static class KeyMap
{
    public static IReadOnlyList<(KeyCode Key, KeyboardKey Device)> Keyboard { get; } = BuildKeyboard();

    public static IReadOnlyList<(KeyCode Key, MouseButton Device)> Mouse { get; } =
    [
        // The left button is the pointer itself (InputState.pointerDown).
        (KeyCode.Mouse1, MouseButton.Right),
        (KeyCode.Mouse2, MouseButton.Middle),
    ];

    /// <summary>Face buttons by position (south is the bottom one); the d-pad walks like the arrow keys.</summary>
    public static IReadOnlyList<(KeyCode Key, GamepadButton Device)> Gamepad { get; } =
    [
        (KeyCode.GamepadSouth, GamepadButton.RightFaceDown),
        (KeyCode.GamepadEast, GamepadButton.RightFaceRight),
        (KeyCode.GamepadWest, GamepadButton.RightFaceLeft),
        (KeyCode.GamepadNorth, GamepadButton.RightFaceUp),
        (KeyCode.GamepadLeftShoulder, GamepadButton.LeftTrigger1),
        (KeyCode.GamepadRightShoulder, GamepadButton.RightTrigger1),
        (KeyCode.GamepadLeftTrigger, GamepadButton.LeftTrigger2),
        (KeyCode.GamepadRightTrigger, GamepadButton.RightTrigger2),
        (KeyCode.GamepadStart, GamepadButton.MiddleRight),
        (KeyCode.GamepadSelect, GamepadButton.MiddleLeft),
        (KeyCode.UpArrow, GamepadButton.LeftFaceUp),
        (KeyCode.DownArrow, GamepadButton.LeftFaceDown),
        (KeyCode.LeftArrow, GamepadButton.LeftFaceLeft),
        (KeyCode.RightArrow, GamepadButton.LeftFaceRight),
    ];

    /// <summary>The gamepad's Start is the back key too, as Escape is on the keyboard.</summary>
    public const GamepadButton BackButton = GamepadButton.MiddleRight;

    static (KeyCode, KeyboardKey)[] BuildKeyboard()
    {
        var keys = new List<(KeyCode, KeyboardKey)>();
        // Adding the same offset to both enums works only while each numbers its letters
        // consecutively from A: i = 2 pairs KeyCode.A + 2 with KeyboardKey.C.
        for (var i = 0; i < 26; i++)
            keys.Add((KeyCode.A + i, KeyboardKey.A + i));
        // Same rule from zero upwards, so i = 9 reads KeyboardKey.Nine. These are the digits of
        // the main row; raylib has separate keys for the keypad.
        for (var i = 0; i < 10; i++)
            keys.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        // Ends at i = 11, which is F12. F11 reaches the engine too, although DesktopHost also
        // toggles the borderless window with it.
        for (var i = 0; i < 12; i++)
            keys.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        // These are paired by name, as no shared offset is relied on here.
        keys.AddRange(
        [
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
            (KeyCode.RightAlt, KeyboardKey.RightAlt),
        ]);
        return [.. keys];
    }
}
