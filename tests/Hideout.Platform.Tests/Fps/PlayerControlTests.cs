/*
 * Drives the first-person player through raw device state, as a real stick, mouse or keyboard
 * would, and checks movement, footsteps and weapons. Spawn loads the scene and hands out the
 * InputState; a test sets values on it, steps the engine and reads the result from the player or
 * from the recorded sounds. Input stays set until the test changes it, so a held key or stick acts
 * in every frame stepped. Weapon changes are coroutines and need time to pass before the new
 * weapon can be used.
 */
using System.Numerics;
using Hideout.Platform;
using Hideout.Platform.Tests.Physics;

namespace Hideout.Platform.Tests.Fps;

public class PlayerControlTests
{
    /// <summary>
    /// Adds a joystick object, and steps once so that the components have been through a frame
    /// before the test touches the input. No navigation grid is baked, as there are no enemies
    /// here.
    /// </summary>
    static FirstPersonController Spawn(TestEngine t, out InputState devices, params GameObject[] more)
    {
        var player = Arena.Player(Vector3.Zero, out var go);
        var stick = new GameObject("joystick");
        stick.AddComponent<Joystick>();
        t.Load([Bodies.Floor(), go, stick, .. more]);
        devices = t.Engine.GetSystem<InputSystem>().Device;
        t.Step();
        return player;
    }

    /// <summary>The player faces +X (yaw 90) and the stick is pushed straight up for one second.</summary>
    [Theory]
    [InlineData("a full push runs", 1f, false, 4.5f)]
    [InlineData("a full push with the walk key walks", 1f, true, 2.2f)]
    [InlineData("a half push walks at half speed", 0.5f, false, 1.1f)]
    public void The_joystick_walks_and_runs_where_the_player_faces(string push, float amount, bool walkKey, float metres)
    {
        using var t = new TestEngine();
        var player = Spawn(t, out var devices);
        player.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        devices.leftStick = new Vector2(0f, amount);
        devices.SetKey(KeyCode.LeftShift, walkKey);

        t.StepSeconds(1);

        var at = player.transform.position;
        // With a yaw of 90, pushing the stick up must move the player along +X. In one second the
        // distance equals the speed: 4.5 running, 2.2 walking, and 2.2 × 0.5 = 1.1 for the half
        // push.
        Assert.True(MathF.Abs(at.X - metres) < 0.1f, $"{push}: at {at}");
        Assert.Equal(0f, at.Z, 0.01f);
        Assert.Equal(0f, at.Y, 0.01f);
    }

    [Fact]
    public void Looking_turns_the_body_and_tilts_the_head_no_further_than_the_pitch_limit()
    {
        using var t = new TestEngine();
        var player = Spawn(t, out var devices);
        // 10 px is one unit of "Mouse X": 2 degrees with the default sensitivity; the mouse up tilts the head up.
        devices.mouseDelta = new Vector2(10f, -300f);

        // The mouse movement counts again in each frame, so ten frames of 2 degrees give the yaw
        // of 20. Upwards, 300 px would be 60 degrees a frame, far more than the limit lets
        // through.
        t.Step(10);

        Assert.Equal(20f, player.transform.eulerAngles.Y, 0.01f);
        // Looking up is a negative pitch, and the angle reads back in the range 0 to 360, hence
        // 360 minus the limit.
        Assert.Equal(360f - player.pitchLimit, player.head!.localEulerAngles.X, 0.01f);
    }

    [Fact]
    public void Walking_the_floor_sounds_its_surface_one_step_a_stride()
    {
        using var t = new TestEngine();
        // The slab is 0.02 m thick and lies on the floor, low enough to walk onto. Centred at z =
        // 6 and 4 m deep, it spans z = 4 to 8.
        var tiles = Bodies.Box("tiles", new Vector3(0f, 0.01f, 6f), new Vector3(4f, 0.02f, 4f));
        tiles.AddComponent<FootstepSurface>().surface = Surface.Tile;
        Spawn(t, out var devices, tiles);
        devices.leftStick = new Vector2(0f, 1f);

        t.StepSeconds(3.3);

        // 4.5 m/s for 3.3 s is 9 strides of 1.6 m: two on wood, two on the tiles (z 4 to 8), the last four on wood again.
        var steps = Arena.Played(t).Where(c => c.StartsWith("step_")).Select(c => c[5..9]).ToList();
        Assert.Equal(9, steps.Count);
        Assert.Equal(["wood", "wood", "tile", "tile"], steps.Take(4));
        // Skips the fifth step on purpose: it falls at 5 × 1.6 = 8 m, right on the far edge of the
        // tiles, where either surface may sound.
        Assert.Equal(["wood", "wood", "wood", "wood"], steps.Skip(5));
    }

    /// <summary>Weapons 0-2 are owned, 3 (the extra weapon) is not unless granted.</summary>
    [Theory]
    [InlineData("the extra weapon once granted", 3, true, 3)]
    [InlineData("the extra weapon not granted", 3, false, 0)]
    [InlineData("an index past the list", 7, false, 0)]
    [InlineData("an owned weapon", 2, false, 2)]
    public void Weapon_selection_takes_a_moment_and_draws_only_owned_weapons(string selection, int index, bool grant, int inHand)
    {
        using var t = new TestEngine();
        var player = Spawn(t, out _);
        Assert.Equal(0, player.currentWeapon);

        if (grant) player.weapons[3].owned = true;
        player.StartCoroutine(player.SelectWeapon(index));
        t.StepSeconds(0.1);
        // The change must not be instant: at 0.1 seconds the old weapon is still in hand, and by
        // 0.3 seconds the new one must be out.
        Assert.Equal(0, player.currentWeapon);
        t.StepSeconds(0.2);

        Assert.True(inHand == player.currentWeapon, selection);
        // Exactly one of the four weapon objects may be active. For the refused rows that is still
        // weapon 0, the one held at the start.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == inHand), player.weapons.Select(w => w.gameObject.activeSelf));
    }

    /// <summary>A target 1.5 m or 10 m ahead; "Fire1" held for one second.</summary>
    [Theory]
    [InlineData("the knife within reach", 0, 1.5f, 70f, 0)]
    [InlineData("the knife out of reach", 0, 10f, 0f, 0)]
    [InlineData("the pistol", 1, 10f, 75f, 9)]
    [InlineData("the shotgun's pellets", 2, 10f, 144f, 4)]
    public void Holding_fire_shoots_the_weapon_in_hand_at_its_rate(string weapon, int index, float distance, float damage, int ammoLeft)
    {
        using var t = new TestEngine();
        var target = Bodies.Box("target", new Vector3(0f, 1.6f, distance), new Vector3(3f, 3f, 0.5f)).AddComponent<Dummy>();
        var player = Spawn(t, out var devices, target.gameObject);
        // With no spread all shots follow the aim, so the damage can be compared exactly and not
        // as a range.
        player.weapons[index].spread = 0f;
        player.StartCoroutine(player.SelectWeapon(index));
        // Waits out the weapon change, so that the whole second of fire belongs to the chosen
        // weapon.
        t.StepSeconds(0.5);

        devices.SetKey(KeyCode.LeftControl, true);
        t.StepSeconds(1);
        devices.SetKey(KeyCode.LeftControl, false);

        Assert.True(damage == target.taken, $"{weapon}: {target.taken}");
        // Ammunition is checked for the firearms only; index 0 is the knife.
        if (index > 0) Assert.Equal(ammoLeft, player.weapons[index].ammo);
    }

    [Fact]
    public void An_empty_firearm_clicks_and_reloads_from_its_reserve()
    {
        using var t = new TestEngine();
        var player = Spawn(t, out var devices);
        var pistol = player.weapons[1];
        player.StartCoroutine(player.SelectWeapon(1));
        t.StepSeconds(0.5);
        pistol.ammo = 0;
        pistol.reserveAmmo = 5;

        devices.SetKey(KeyCode.LeftControl, true);
        t.Step();
        // The key is released after one frame, or the pistol would fire again once reloaded and
        // spoil the count below.
        devices.SetKey(KeyCode.LeftControl, false);
        Assert.True(pistol.isReloading);
        t.StepSeconds(pistol.reloadTime + 0.1);

        Assert.False(pistol.isReloading);
        // All five rounds move from the reserve into the weapon, which leaves 0 behind.
        Assert.Equal((5, 0), (pistol.ammo, pistol.reserveAmmo));
        // Order and count both matter: one click for the empty weapon, then one reload that starts
        // without a separate key.
        Assert.Equal(["empty", "reload"], Arena.Played(t).Where(c => c is "empty" or "reload"));
    }
}
