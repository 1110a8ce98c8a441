/*
 * Checks which of the seven segments around the joystick are lit, first with a bare JoyStickMove
 * and made-up segments, then with the hud of a booted level. Input goes in through the input
 * device, the world is stepped, and the lit segments are read back as indices.
 */
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>The segments around the on-screen joystick light up for the direction it is pushed in.</summary>
public class JoystickHighlightTests
{
    sealed class Highlight : IDisposable
    {
        public readonly LevelWorld World = new();
        public readonly GameObject[] Sides;

        public Highlight()
        {
            Sides = [.. Enumerable.Range(0, 7).Select(i => new GameObject($"Side{i}"))];
            // The hub gets its segments before the JoyStickMove object is made, so the component
            // finds them from its first frame on.
            World.Hub.JoystickSides = Sides;
            EngineObject.Instantiate(new GameObject("Highlight", typeof(JoyStickMove)));
        }

        public int[] Lit => [.. Enumerable.Range(0, Sides.Length).Where(i => Sides[i].activeSelf)];

        public void Hold(params KeyCode[] keys)
        {
            var device = World.Engine.GetSystem<InputSystem>().Device;
            // Each key is written, not just the wanted ones, so a call also lets go of what the
            // previous call held.
            foreach (var key in Enum.GetValues<KeyCode>()) device.SetKey(key, keys.Contains(key));
            World.Step(2);
        }

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData(KeyCode.P, new[] { 1, 2 })]
    [InlineData(KeyCode.O, new[] { 5 })]
    [InlineData(KeyCode.Y, new[] { 0, 6 })]
    [InlineData(KeyCode.U, new[] { 3, 4 })]
    [InlineData(KeyCode.I, new[] { 0, 1 })]
    [InlineData(KeyCode.J, new[] { 5, 6 })]
    [InlineData(KeyCode.K, new[] { 4, 5 })]
    [InlineData(KeyCode.L, new[] { 2, 3 })]
    public void A_held_direction_key_lights_only_its_segments(KeyCode key, int[] segments)
    {
        using var highlight = new Highlight();
        // Lights a segment beforehand to show that old light is cleared. For P it is 6 - 1 = 5,
        // which must go dark; for Y and U it is one of their own.
        highlight.Sides[6 - segments[0]].SetActive(true);

        highlight.Hold(key);

        Assert.Equal(segments, highlight.Lit);
    }

    [Fact]
    public void Of_several_held_keys_the_first_in_order_wins_and_letting_go_with_the_stick_at_rest_clears_them()
    {
        using var highlight = new Highlight();

        highlight.Hold(KeyCode.L, KeyCode.I, KeyCode.O);
        Assert.Equal([5], highlight.Lit);

        highlight.Hold();
        Assert.Empty(highlight.Lit);
    }

    [Fact]
    public void The_huds_joystick_lights_its_segments_also_after_the_pause_hid_its_controls()
    {
        using var game = new TestGame();
        game.BootToLevel(0);
        var device = game.Engine.GetSystem<InputSystem>().Device;
        var sides = TestGame.Hub.JoystickSides;
        int[] Lit() => [.. Enumerable.Range(0, sides.Length).Where(i => sides[i].activeSelf)];
        game.StepUntil(() => TestGame.Hub.gpButtons.All(b => b.activeSelf), "the controls");

        TestGame.Hub.hideButtons();
        game.Step();
        TestGame.Hub.showButtons();
        // A push to the upper right lights the same pair as the P key.
        device.leftStick = new(0.7f, 0.7f);
        game.Step(2);
        Assert.Equal([1, 2], Lit());

        device.leftStick = default;
        game.Step(2);
        Assert.Empty(Lit());
        Assert.Empty(game.Errors);
    }
}
