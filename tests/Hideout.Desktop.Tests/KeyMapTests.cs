/*
 * Checks the tables in KeyMap that pair engine keys with keyboard, mouse and gamepad keys. The
 * tests look for engine keys that no table covers, for entries that clash, and for single pairs
 * that must be there.
 */
using Hideout.Desktop.Input;
using Hideout.Platform;

namespace Hideout.Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_key_of_the_engine_is_read_from_a_device()
    {
        // The three tables count together, so a key needs to stand in just one of them.
        var read = KeyMap.Keyboard.Select(k => k.Key).Concat(KeyMap.Mouse.Select(k => k.Key)).Concat(KeyMap.Gamepad.Select(k => k.Key)).ToHashSet();

        // The left mouse button arrives as the pointer, not as a key.
        var unread = Enum.GetValues<KeyCode>().Where(key => key is not (KeyCode.None or KeyCode.Mouse0) && !read.Contains(key));
        Assert.Empty(unread);
    }

    [Fact]
    public void No_device_key_stands_for_two_engine_keys()
    {
        // Each query lists the offending keys, so a failure names them. The last one turns the
        // check round: an engine key may have only one keyboard key.
        Assert.Empty(KeyMap.Keyboard.GroupBy(k => k.Device).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Empty(KeyMap.Gamepad.GroupBy(k => k.Device).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Empty(KeyMap.Keyboard.GroupBy(k => k.Key).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    /// <summary>
    /// Both ends of each run are checked, because a run that is shifted or one too short shows up
    /// there.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.A, Raylib_cs.KeyboardKey.A)]
    [InlineData(KeyCode.Z, Raylib_cs.KeyboardKey.Z)]
    [InlineData(KeyCode.Alpha0, Raylib_cs.KeyboardKey.Zero)]
    [InlineData(KeyCode.Alpha9, Raylib_cs.KeyboardKey.Nine)]
    [InlineData(KeyCode.F1, Raylib_cs.KeyboardKey.F1)]
    [InlineData(KeyCode.F12, Raylib_cs.KeyboardKey.F12)]
    [InlineData(KeyCode.Escape, Raylib_cs.KeyboardKey.Escape)]
    [InlineData(KeyCode.Return, Raylib_cs.KeyboardKey.Enter)]
    public void Keys_in_runs_line_up_with_the_keyboard(KeyCode key, Raylib_cs.KeyboardKey device) =>
        Assert.Contains((key, device), KeyMap.Keyboard);

    [Fact]
    public void The_gamepads_start_button_is_its_back_key() =>
        Assert.Contains((KeyCode.GamepadStart, KeyMap.BackButton), KeyMap.Gamepad);
}
