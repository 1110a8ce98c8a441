using System.Numerics;
using Hideout.Platform;
using Raylib_cs;

namespace Hideout.Desktop.Input;

/// <summary>Writes the keyboard, mouse and first gamepad into the engine's input state before each frame.</summary>
sealed class DesktopInput
{
    // Worn sticks rest a little off centre; below this they count as centred.
    const float StickDeadZone = 0.15f;
    const float TriggerPressed = 0.5f;
    const int Pad = 0;

    // While the mouse looks around, the pointer is over no widget, so a click fires.
    static readonly Vector2 Nowhere = new(-1f, -1f);

    readonly PointerCapture capture = new();
    readonly bool[] down = new bool[Enum.GetValues<KeyCode>().Length];
    bool swallowPress;

    /// <param name="playerView">The drawn camera is the player's.</param>
    /// <param name="drawn">The widgets drawn last frame, for telling a click into the 3D view from a click on one.</param>
    /// <param name="ads">The advertisements drawn over the game; they take presses before the game does.</param>
    public void Read(InputState state, bool playerView, IReadOnlyList<UiDrawItem> drawn, AdOverlay ads)
    {
        var pad = Raylib.IsGamepadAvailable(Pad);
        if (AdsTakeInput(ads, pad))
        {
            ReleaseCapture();
            state.ReleaseAll();
            return;
        }
        ReadKeys(state, pad);
        state.leftStick = pad ? Stick(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero;
        state.rightStick = pad ? Stick(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero;

        var pointer = Raylib.GetMousePosition();
        var back = Raylib.IsKeyPressed(KeyboardKey.Escape) || (pad && Raylib.IsGamepadButtonPressed(Pad, KeyMap.BackButton));
        var clickedView = Raylib.IsMouseButtonPressed(MouseButton.Left) && !OverWidget(drawn, pointer);
        var wasCaptured = capture.IsCaptured;
        capture.Update(playerView, back, clickedView);
        if (capture.IsCaptured != wasCaptured)
        {
            if (capture.IsCaptured)
                Raylib.DisableCursor();
            else
                Raylib.EnableCursor();
            // The click that takes the mouse back is not a shot.
            swallowPress = capture.IsCaptured && clickedView;
        }

        var leftDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        swallowPress &= leftDown;
        state.pointerDown = leftDown && !swallowPress;
        state.pointerPosition = capture.IsCaptured ? Nowhere : pointer;
        // The first captured frame's movement is the jump to the window's centre.
        state.mouseDelta = capture.IsCaptured && wasCaptured ? Raylib.GetMouseDelta() : Vector2.Zero;
    }

    /// <summary>While a full-screen ad shows the game hears nothing; the back key closes the ad once it may be closed.</summary>
    bool AdsTakeInput(AdOverlay ads, bool pad)
    {
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left) && !capture.IsCaptured && ads.Press(Raylib.GetMousePosition());
        if (ads.Current is null) return pressed;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || (pad && Raylib.IsGamepadButtonPressed(Pad, KeyMap.BackButton))) ads.Close();
        return true;
    }

    void ReleaseCapture()
    {
        if (!capture.IsCaptured) return;
        capture.Update(playerView: false, backPressed: false, clickedView: false);
        Raylib.EnableCursor();
    }

    void ReadKeys(InputState state, bool pad)
    {
        Array.Clear(down);
        foreach (var (key, device) in KeyMap.Keyboard)
            down[(int)key] |= Raylib.IsKeyDown(device);
        foreach (var (key, device) in KeyMap.Mouse)
            down[(int)key] |= Raylib.IsMouseButtonDown(device);
        if (pad)
        {
            foreach (var (key, device) in KeyMap.Gamepad)
                down[(int)key] |= Raylib.IsGamepadButtonDown(Pad, device);
            // Some pads report their triggers only as axes.
            down[(int)KeyCode.GamepadLeftTrigger] |= Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) > TriggerPressed;
            down[(int)KeyCode.GamepadRightTrigger] |= Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) > TriggerPressed;
            down[(int)KeyCode.Escape] |= down[(int)KeyCode.GamepadStart];
        }
        for (var key = 0; key < down.Length; key++)
            state.SetKey((KeyCode)key, down[key]);
    }

    static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        // Raylib's sticks point down for positive y; the engine's point up.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));
        return stick.Length() < StickDeadZone ? Vector2.Zero : stick;
    }

    static bool OverWidget(IReadOnlyList<UiDrawItem> drawn, Vector2 pointer)
    {
        foreach (var item in drawn)
        {
            if (item.Source is { raycastTarget: true } && item.Rect.Contains(pointer))
                return true;
        }
        return false;
    }
}
