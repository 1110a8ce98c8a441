using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// The on-screen joystick: a press inside its ring and a drag give the push, -1..1 on each axis (the ring's
/// radius is a full push); it is read as the axes "Joystick Move X" and "Joystick Move Y" and as the one
/// direction key of JoystickDirections held. WASD, the arrow keys and a gamepad's left stick push it too.
/// Letting go releases it. The knob, if set, follows the push.
/// </summary>
public sealed class Joystick : Behaviour, IPointerTarget
{
    /// <summary>Pushes shorter than this (0..1) count as none: no axes, no key.</summary>
    public float deadZone = 0.2f;
    public RectTransform? knob;

    bool dragging;
    Vector2 dragPush;

    /// <summary>The push this frame, after the dead zone.</summary>
    public Vector2 push { get; private set; }
    /// <summary>The direction key held this frame (None when not pushed).</summary>
    public KeyCode heldKey { get; private set; }

    protected internal override void OnEnable() => InputSystem.Of().joysticks.Add(this);

    protected internal override void OnDisable()
    {
        InputSystem.Of().joysticks.Remove(this);
        dragging = false;
        push = Vector2.Zero;
        heldKey = KeyCode.None;
        MoveKnob();
    }

    bool IPointerTarget.AcceptsPointer => isActiveAndEnabled;

    void IPointerTarget.PointerDown(Vector2 point)
    {
        dragging = true;
        DragTo(point);
    }

    void IPointerTarget.PointerDrag(Vector2 point) => DragTo(point);

    void IPointerTarget.PointerUp(bool over) => dragging = false;

    void DragTo(Vector2 point)
    {
        var rect = RectTransform.FrameOf(transform).ToScreen();
        float radius = MathF.Max(1f, MathF.Min(rect.width, rect.height) / 2f);
        var offset = (point - rect.center) / radius;
        dragPush = ClampLength(new Vector2(offset.X, -offset.Y));
    }

    /// <summary>Takes this frame's push from the drag, or else from the keys and the stick.</summary>
    internal void Read(InputState device)
    {
        var raw = dragging ? dragPush : ClampLength(KeyPush(device) + device.leftStick);
        heldKey = JoystickDirections.KeyFor(raw, deadZone);
        push = heldKey == KeyCode.None ? Vector2.Zero : raw;
        MoveKnob();
    }

    static Vector2 KeyPush(InputState d)
    {
        static float Axis(bool minus, bool plus) => (plus ? 1f : 0f) - (minus ? 1f : 0f);
        var v = new Vector2(
            Axis(d.IsHeld(KeyCode.A) || d.IsHeld(KeyCode.LeftArrow), d.IsHeld(KeyCode.D) || d.IsHeld(KeyCode.RightArrow)),
            Axis(d.IsHeld(KeyCode.S) || d.IsHeld(KeyCode.DownArrow), d.IsHeld(KeyCode.W) || d.IsHeld(KeyCode.UpArrow)));
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }

    static Vector2 ClampLength(Vector2 v) => v.Length() > 1f ? Vector2.Normalize(v) : v;

    void MoveKnob()
    {
        if (knob is null) return;
        var ring = RectTransform.FrameOf(transform);
        knob.anchoredPosition = push * (MathF.Min(ring.width, ring.height) / 2f);
    }
}
