/*
 * Checks colour parsing from hex text and the choice of the camera to draw. The colour tests need
 * no engine; the camera test loads three cameras and removes the leading one twice.
 */
using Hideout.Platform;

namespace Hideout.Platform.Tests.Rendering;

public class RenderingTests
{
    [Theory]
    [InlineData("#8A1111", 0x8A, 0x11, 0x11, 0xFF)]
    [InlineData("0E0D0CE6", 0x0E, 0x0D, 0x0C, 0xE6)]
    [InlineData("#ffffff", 0xFF, 0xFF, 0xFF, 0xFF)]
    public void Palette_colours_parse_from_hex(string hex, int r, int g, int b, int a) =>
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), Color.FromHex(hex));

    /// <summary>
    /// The first has four digits, neither six nor eight; the second has the right length but G is
    /// no hex digit.
    /// </summary>
    [Theory]
    [InlineData("#8A11")]
    [InlineData("#GG1111")]
    public void Malformed_hex_colours_are_refused(string hex) => Assert.Throws<FormatException>(() => Color.FromHex(hex));

    [Fact]
    public void The_drawn_camera_is_the_enabled_one_with_the_highest_depth()
    {
        using var t = new TestEngine();
        Camera Make(string name, float depth)
        {
            var go = new GameObject(name);
            var c = go.AddComponent<Camera>();
            c.depth = depth;
            return c;
        }
        var player = Make("player", -1);
        var menu = Make("menu", 2);
        var cut = Make("cut scene", 1);
        t.Load(player.gameObject, menu.gameObject, cut.gameObject);
        var render = t.Engine.GetSystem<RenderSystem>();
        Assert.Same(menu, render.ActiveCamera);
        EngineObject.Destroy(menu.gameObject);
        // Destruction takes effect at the end of a frame, so a step is needed here; disabling a
        // camera below counts at once.
        t.Step();
        Assert.Same(cut, render.ActiveCamera);
        cut.enabled = false;
        Assert.Same(player, render.ActiveCamera);
    }
}
