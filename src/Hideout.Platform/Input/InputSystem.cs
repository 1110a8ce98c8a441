using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// Reads the devices at the start of each frame: the pointer goes to the UI first (joysticks and touch buttons are
/// widgets), then the keys held are gathered (the device's and the joystick's) and compared with the last frame,
/// and so is the one input button, "Fire1".
/// </summary>
public sealed class InputSystem : IFrameStartSystem
{
    /// <summary>Mouse X / Mouse Y per pixel of mouse movement.</summary>
    public const float MouseSensitivity = 0.1f;
    /// <summary>Mouse X / Mouse Y per second of a right stick pushed all the way.</summary>
    public const float StickLookRate = 60f;

    internal readonly List<Joystick> joysticks = [];
    internal readonly List<FireButton> fireButtons = [];
    HashSet<KeyCode> held = [];
    HashSet<KeyCode> wasHeld = [];
    bool fire;
    bool wasFire;
    Vector2 joystick;
    Vector2 look;
    bool pointerWasDown;
    bool pressOnUi;

    internal CursorLockMode cursorLock = CursorLockMode.Locked;

    /// <summary>The devices, written by the device layer or a test before each frame.</summary>
    public InputState Device { get; } = new();

    internal static InputSystem Of() => Engine.Current.GetSystem<InputSystem>();

    public void FrameStart()
    {
        var engine = Engine.Current;
        bool overUi = engine.GetSystem<UiSystem>().Router.Process(Device.pointerPosition, Device.pointerDown);
        if (Device.pointerDown && !pointerWasDown) pressOnUi = overUi;
        pointerWasDown = Device.pointerDown;

        (wasHeld, held) = (held, wasHeld);
        held.Clear();
        held.UnionWith(Device.Held);
        // The left mouse button is the pointer; a press that began on a widget is the widget's, not the game's.
        held.Remove(KeyCode.Mouse0);
        if (Device.pointerDown && !pressOnUi) held.Add(KeyCode.Mouse0);

        var stick = joysticks.Count > 0 ? joysticks[^1] : null;
        stick?.Read(Device);
        joystick = stick?.push ?? Vector2.Zero;
        if (stick is { heldKey: not KeyCode.None }) held.Add(stick.heldKey);

        look = new Vector2(Device.mouseDelta.X, -Device.mouseDelta.Y) * MouseSensitivity + Device.rightStick * (StickLookRate * engine.Time.unscaledDeltaTime);

        wasFire = fire;
        fire = held.Contains(KeyCode.Mouse0) || held.Contains(KeyCode.LeftControl) || held.Contains(KeyCode.GamepadRightTrigger)
            || fireButtons.Exists(b => b.IsHeld);
    }

    internal float Axis(string name) => name switch
    {
        "Joystick Move X" => joystick.X,
        "Joystick Move Y" => joystick.Y,
        "Mouse X" => look.X,
        "Mouse Y" => look.Y,
        _ => throw new ArgumentException($"no input axis '{name}'"),
    };

    internal bool Key(KeyCode key) => held.Contains(key);
    internal bool KeyDown(KeyCode key) => held.Contains(key) && !wasHeld.Contains(key);
    internal bool KeyUp(KeyCode key) => !held.Contains(key) && wasHeld.Contains(key);

    internal bool Button(string name) => Fire(name).now;
    internal bool ButtonDown(string name) => Fire(name) is (true, false);
    internal bool ButtonUp(string name) => Fire(name) is (false, true);

    (bool now, bool before) Fire(string button) =>
        button == "Fire1" ? (fire, wasFire) : throw new ArgumentException($"no input button '{button}'");
}
