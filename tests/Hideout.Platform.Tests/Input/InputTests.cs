/*
 * Checks how raw device state becomes the keys, buttons and axes that game code reads from the
 * static Input class. Each test writes to the input system's Device and then steps the engine,
 * since a change shows in Input only after the next frame. Device values stay as set until the
 * test changes them, which is how a press turns into a hold.
 */
using System.Numerics;
using Hideout.Platform;
using Hideout.Platform.Tests.UI;

namespace Hideout.Platform.Tests.Input;

public class InputTests
{
    [Fact]
    public void A_key_is_down_only_in_the_frame_it_is_pressed()
    {
        using var t = new TestEngine();
        t.Load();
        var device = t.Engine.GetSystem<InputSystem>().Device;
        // The key is set once and left down, so the second frame sees a hold: GetKey stays true
        // while GetKeyDown falls back to false.
        device.SetKey(KeyCode.Escape, true);
        t.Step();
        Assert.True(Hideout.Platform.Input.GetKeyDown(KeyCode.Escape));
        t.Step();
        Assert.False(Hideout.Platform.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Hideout.Platform.Input.GetKey(KeyCode.Escape));
        device.SetKey(KeyCode.Escape, false);
        t.Step();
        Assert.True(Hideout.Platform.Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Hideout.Platform.Input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void Fire1_comes_from_the_fire_button_and_from_the_mouse_only_away_from_widgets()
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas();
        var fire = UiBuilder.Widget<Button>(canvas, new Vector2(1, 0), new Vector2(-48, 48), new Vector2(120, 120), "fire");
        fire.gameObject.AddComponent<FireButton>();
        var pause = UiBuilder.Widget<Button>(canvas, new Vector2(1, 1), new Vector2(-48, -48), new Vector2(80, 80), "pause");
        t.Load(canvas);
        var device = t.Engine.GetSystem<InputSystem>().Device;

        // Plays one press over three frames: press, hold and release. It checks that the down edge
        // lasts a single frame and that a release is reported only if the press counted as Fire1,
        // then returns whether it did.
        bool PressAt(Vector2 p)
        {
            device.pointerPosition = p;
            device.pointerDown = true;
            t.Step();
            bool down = Hideout.Platform.Input.GetButtonDown("Fire1");
            bool held = Hideout.Platform.Input.GetButton("Fire1");
            t.Step();
            bool stillDown = Hideout.Platform.Input.GetButtonDown("Fire1");
            device.pointerDown = false;
            t.Step();
            Assert.False(stillDown);
            Assert.Equal(held, Hideout.Platform.Input.GetButtonUp("Fire1"));
            return down && held;
        }

        Assert.True(PressAt(fire.GetComponent<RectTransform>()!.GetScreenRect().center));
        Assert.False(PressAt(pause.GetComponent<RectTransform>()!.GetScreenRect().center));
        // This point lies on neither widget, so the mouse press itself counts as fire.
        Assert.True(PressAt(new Vector2(640, 360)));
        // A button that is not interactable stops firing but still covers the screen, so the press
        // does not fall through to the mouse.
        fire.interactable = false;
        Assert.False(PressAt(fire.GetComponent<RectTransform>()!.GetScreenRect().center));
        device.SetKey(KeyCode.LeftControl, true);
        t.Step();
        Assert.True(Hideout.Platform.Input.GetButtonDown("Fire1"));
    }

    [Fact]
    public void Look_axes_follow_the_mouse_and_the_right_stick()
    {
        using var t = new TestEngine();
        t.Load();
        var device = t.Engine.GetSystem<InputSystem>().Device;
        // Mouse movement is scaled by a tenth and its Y is flipped, so (30, -10) reads as (3, 1).
        device.mouseDelta = new Vector2(30, -10);
        t.Step();
        Assert.Equal((3f, 1f), (Hideout.Platform.Input.GetAxis("Mouse X"), Hideout.Platform.Input.GetAxis("Mouse Y")));
        // The mouse is zeroed first so that the next reading comes from the stick alone.
        device.mouseDelta = Vector2.Zero;
        device.rightStick = new Vector2(-1, 0);
        t.Step();
        // The stick is a turning rate, so a full push gives one sixtieth of StickLookRate in a
        // single frame.
        Assert.Equal(-InputSystem.StickLookRate / 60f, Hideout.Platform.Input.GetAxis("Mouse X"), 0.001f);
    }

    /// <summary>
    /// The second name differs only in case from the axis "Joystick Move X", so lookup must be
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Horizontal")]
    [InlineData("joystick move x")]
    public void Unknown_axes_and_buttons_are_errors(string name)
    {
        using var t = new TestEngine();
        Assert.Throws<ArgumentException>(() => Hideout.Platform.Input.GetAxis(name));
        Assert.Throws<ArgumentException>(() => Hideout.Platform.Input.GetButton(name));
    }
}
