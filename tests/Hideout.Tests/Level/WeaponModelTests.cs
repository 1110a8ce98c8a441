/*
 * Boots a real level at two screen shapes, takes each weapon in hand in turn and works out where
 * its middle lands on the screen. That point must be on the screen and outside the rectangles of
 * the controls, which are collected once from the UI's draw list before the weapons are tried.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>The weapon in hand shows in the view, beside the on-screen controls rather than under them.</summary>
public class WeaponModelTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Each_weapon_in_hand_is_seen_in_the_view_clear_of_the_on_screen_controls(int width, int height)
    {
        using var game = new TestGame();
        // The size is set before the boot, so the menus and the level start with it.
        var ui = game.Engine.GetSystem<UiSystem>();
        (ui.ScreenWidth, ui.ScreenHeight) = (width, height);
        game.BootToLevel(0);
        var level = TestGame.InLevel.CurrentSpawnedLevel()!;
        game.StepUntil(() => level.timerScript.isActiveAndEnabled, "the countdown");
        var player = TestGame.Hub.MyPlayer;
        var head = player.head!;
        var view = head.GetComponent<Camera>()!;
        // A drawn item counts as a control when it or a parent is a Selectable. The check that
        // some were found keeps the later comparison from passing on an empty list.
        var controls = ui.BuildDrawList().Where(i => i.Source is { } g && g.GetComponentInParent<Selectable>() is not null).Select(i => i.Rect).ToArray();
        Assert.NotEmpty(controls);

        for (int k = 0; k < player.weapons.Length; k++)
        {
            player.weapons[k].owned = true;
            // Selection is a coroutine, so half a second passes before the current weapon is read.
            player.StartCoroutine(player.SelectWeapon(k));
            game.StepSeconds(0.5);
            var weapon = player.weapons[k];
            Assert.Equal(k, player.currentWeapon);
            var parts = weapon.GetComponentsInChildren<MeshRenderer>();
            Assert.True(parts.Length >= 4, $"{weapon.name} has {parts.Length} parts");
            var centre = head.InverseTransformPoint(parts.Aggregate(Vector3.Zero, (sum, p) => sum + p.transform.position) / parts.Length);
            Assert.True(centre.Z > view.nearClipPlane + 0.2f, $"{weapon.name} too near the eye");

            // Where the weapon's middle falls on the screen.
            var tan = MathF.Tan(view.fieldOfView * MathX.Deg2Rad / 2f);
            // A perspective projection by hand: X is also divided by the aspect ratio, and Y is
            // turned over because screen rows count downwards. A centre straight ahead gives (640,
            // 360) at 1280 by 720.
            var point = new Vector2((1f + centre.X / (centre.Z * tan * width / height)) * width / 2f, (1f - centre.Y / (centre.Z * tan)) * height / 2f);
            Assert.InRange(point.X, 0f, width);
            Assert.InRange(point.Y, 0f, height);
            Assert.DoesNotContain(controls, r => r.Contains(point));
        }
        Assert.Empty(game.Errors);
    }
}
