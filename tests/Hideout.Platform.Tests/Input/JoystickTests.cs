/*
 * Covers the on-screen joystick, which turns a pointer drag, the keyboard or a gamepad stick into
 * two axes plus one held key for the direction. Each test builds a Fixture with its own engine,
 * sets the device state, steps a frame and reads the result through the static Input class, as
 * game code would. The axes and the direction key have to agree in every case, and both return to
 * nothing when the push ends.
 */
using System.Numerics;
using Hideout.Platform;
using Hideout.Platform.Tests.UI;

namespace Hideout.Platform.Tests.Input;

public class JoystickTests
{
    static readonly KeyCode[] directionKeys = [KeyCode.I, KeyCode.P, KeyCode.L, KeyCode.U, KeyCode.K, KeyCode.O, KeyCode.J, KeyCode.Y];

    sealed class Fixture : IDisposable
    {
        public readonly TestEngine t = new();
        public readonly Joystick joystick;
        public readonly RectTransform knob;
        public readonly InputState device;
        public readonly Vector2 centre;

        public Fixture()
        {
            var canvas = UiBuilder.Canvas();
            joystick = UiBuilder.Widget<Joystick>(canvas, Vector2.Zero, new Vector2(48, 48), new Vector2(200, 200));
            // Presses on the knob in the middle still measure the push against the ring.
            knob = UiBuilder.Widget<RectTransform>(joystick.gameObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60), "knob");
            joystick.knob = knob;
            t.Load(canvas);
            // Read after the load; the centre is in screen pixels, the same units as
            // pointerPosition, so tests can add pixel offsets to it.
            device = t.Engine.GetSystem<InputSystem>().Device;
            centre = joystick.GetComponent<RectTransform>()!.GetScreenRect().center;
        }

        public void Dispose() => t.Dispose();

        public KeyCode[] HeldDirectionKeys() => directionKeys.Where(Hideout.Platform.Input.GetKey).ToArray();

        public Vector2 Axes() => new(Hideout.Platform.Input.GetAxis("Joystick Move X"), Hideout.Platform.Input.GetAxis("Joystick Move Y"));
    }

    /// <summary>
    /// Directions are 45 degrees apart and the nearest one wins: (0.9, 0.3) points 18 degrees above
    /// right, closer to right at 0 than to up right at 45.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, KeyCode.I)]
    [InlineData(1f, 1f, KeyCode.P)]
    [InlineData(1f, 0f, KeyCode.L)]
    [InlineData(1f, -1f, KeyCode.U)]
    [InlineData(0f, -1f, KeyCode.K)]
    [InlineData(-1f, -1f, KeyCode.O)]
    [InlineData(-1f, 0f, KeyCode.J)]
    [InlineData(-1f, 1f, KeyCode.Y)]
    [InlineData(0.9f, 0.3f, KeyCode.L)] // 18 degrees above right is still right
    [InlineData(0.3f, 0.9f, KeyCode.I)]
    public void A_drag_gives_both_axes_and_holds_the_one_key_of_its_direction(float x, float y, KeyCode key)
    {
        using var f = new Fixture();
        // Each direction is scaled to the same length of 0.8, inside the ring and clear of the
        // dead zone, so diagonals are pushed no harder than straight drags.
        var push = Vector2.Normalize(new Vector2(x, y)) * 0.8f;
        // The press begins at the centre, where there is no push, so the key's down edge falls in
        // the frame of the drag.
        f.device.pointerPosition = f.centre;
        f.device.pointerDown = true;
        f.t.Step();
        Assert.Empty(f.HeldDirectionKeys());
        // Screen Y grows downwards while the axis grows upwards, hence the minus: a push of (0,
        // 0.8) puts the pointer 80 px above the centre.
        f.device.pointerPosition = f.centre + new Vector2(push.X, -push.Y) * 100f; // the ring's radius is 100 px
        f.t.Step();

        Assert.Equal(push.X, f.Axes().X, 0.001f);
        Assert.Equal(push.Y, f.Axes().Y, 0.001f);
        Assert.Equal([key], f.HeldDirectionKeys());
        Assert.True(Hideout.Platform.Input.GetKeyDown(key));
        Assert.Equal(push.X * 100f, f.knob.anchoredPosition.X, 0.01f);

        f.t.Step();
        Assert.False(Hideout.Platform.Input.GetKeyDown(key));
        Assert.True(Hideout.Platform.Input.GetKey(key));

        f.device.pointerDown = false;
        f.t.Step();
        Assert.Equal(Vector2.Zero, f.Axes());
        Assert.Empty(f.HeldDirectionKeys());
        Assert.True(Hideout.Platform.Input.GetKeyUp(key));
        // Letting go also brings the knob back to the middle of the ring.
        Assert.Equal(Vector2.Zero, f.knob.anchoredPosition);
    }

    [Fact]
    public void A_drag_beyond_the_ring_is_a_full_push_and_one_inside_the_dead_zone_is_none()
    {
        using var f = new Fixture();
        f.device.pointerPosition = f.centre;
        f.device.pointerDown = true;
        f.t.Step();
        // Five times the radius, yet the axis is held at 1.
        f.device.pointerPosition = f.centre + new Vector2(500, 0);
        f.t.Step();
        Assert.Equal(new Vector2(1, 0), f.Axes());
        // An offset of (10, 10) is about 14 px, or 0.14 of the radius. The pointer is still down,
        // so it is the dead zone that gives zero.
        f.device.pointerPosition = f.centre + new Vector2(10, 10);
        f.t.Step();
        Assert.Equal(Vector2.Zero, f.Axes());
        Assert.Empty(f.HeldDirectionKeys());
    }

    /// <summary>
    /// Two keys together are brought back to length 1: (1, -1) becomes (0.7071, -0.7071), so moving
    /// diagonally is no faster.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.W }, 0f, 1f, KeyCode.I)]
    [InlineData(new[] { KeyCode.D, KeyCode.S }, 0.7071f, -0.7071f, KeyCode.U)]
    [InlineData(new[] { KeyCode.LeftArrow }, -1f, 0f, KeyCode.J)]
    [InlineData(new[] { KeyCode.UpArrow, KeyCode.LeftArrow }, -0.7071f, 0.7071f, KeyCode.Y)]
    public void Keys_drive_the_same_joystick(KeyCode[] pressed, float x, float y, KeyCode key)
    {
        using var f = new Fixture();
        foreach (var k in pressed) f.device.SetKey(k, true);
        f.t.Step();
        Assert.Equal(x, f.Axes().X, 0.001f);
        Assert.Equal(y, f.Axes().Y, 0.001f);
        Assert.Equal([key], f.HeldDirectionKeys());
    }

    [Fact]
    public void A_gamepad_stick_drives_it_too_and_a_switched_off_joystick_gives_nothing()
    {
        using var f = new Fixture();
        f.device.leftStick = new Vector2(0f, -0.5f);
        f.t.Step();
        // The half push comes through unchanged, not rescaled to make up for the dead zone.
        Assert.Equal(new Vector2(0f, -0.5f), f.Axes());
        Assert.Equal([KeyCode.K], f.HeldDirectionKeys());

        // The stick is still pushed, so the zero axes below come from switching the joystick off.
        f.joystick.gameObject.SetActive(false);
        f.t.Step();
        Assert.Equal(Vector2.Zero, f.Axes());
        Assert.Empty(f.HeldDirectionKeys());
    }
}
