/*
 * Checks that a KeyShortcut clicks its button through the keyboard key or the pad button, and that
 * a button which is not interactable, switched off or covered gets no click. The input is held for
 * three frames and then released for one, so a click repeated while held or made on release would
 * spoil the count.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.UI;

public class KeyShortcutTests
{
    public enum State { Shown, NotInteractable, Off, Covered }

    [Theory]
    // which input goes down -> clicks
    [InlineData(State.Shown, KeyCode.H, 1)]
    [InlineData(State.Shown, KeyCode.GamepadNorth, 1)]
    [InlineData(State.Shown, KeyCode.G, 0)]
    [InlineData(State.NotInteractable, KeyCode.H, 0)]
    [InlineData(State.Off, KeyCode.H, 0)]
    [InlineData(State.Covered, KeyCode.H, 0)]
    public void A_key_clicks_its_button_once_a_press_only_where_the_pointer_could(State state, KeyCode pressed, int clicks)
    {
        using var t = new TestEngine();
        var canvas = UiBuilder.Canvas(0);
        var button = UiBuilder.Button(canvas, Vector2.Zero);
        var shortcut = button.gameObject.AddComponent<KeyShortcut>();
        shortcut.key = KeyCode.H;
        shortcut.padButton = KeyCode.GamepadNorth;
        // Present in all cases: an empty canvas on top must not block the shortcut, while the
        // full-size image added for Covered must.
        var top = UiBuilder.Canvas(1, "top");
        if (state == State.Covered) UiBuilder.Widget<Image>(top, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280, 720));
        t.Load(top, canvas);
        if (state == State.NotInteractable) button.interactable = false;
        if (state == State.Off) button.gameObject.SetActive(false);
        int clicked = 0;
        button.onClick.AddListener(() => clicked++);
        var device = t.Engine.GetSystem<InputSystem>().Device;

        device.SetKey(pressed, true);
        t.Step(3);
        device.SetKey(pressed, false);
        t.Step();

        Assert.Equal(clicks, clicked);
    }
}
