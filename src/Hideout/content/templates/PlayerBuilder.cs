using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>
/// The player of the main scene, reused by every level: the first-person controller with the game's rules on its
/// death, hits and healing, its head camera, torch, four weapons (the fourth is the boost's extra weapon) and
/// sounds. Between levels it waits on a floor of its own.
/// </summary>
public static class PlayerBuilder
{
    public static readonly Vector3 RestPosition = new(-200f, 0f, 0f);
    const float EyeHeight = 1.65f;

    public static FirstPersonController Build()
    {
        // HidePlaceTriggersHandler knows the player by this exact tag; changing it here alone
        // would leave hiding places without effect.
        var root = new GameObject("Player") { tag = "Player" };
        root.transform.position = RestPosition;
        root.AddComponent<CharacterController>();
        root.AddComponent<AudioSource>();
        var player = root.AddComponent<FirstPersonController>();
        root.AddComponent<PlayerHealthHandler>();

        var head = Shapes.Node(root.transform, "Head", new(0f, EyeHeight, 0f));
        head.AddComponent<Camera>().depth = 0f;
        player.head = head.transform;
        player.torch = Torch(head.transform);
        // Knife and pistol start owned, shotgun and rifle do not. Keep the order, since the fourth
        // slot is the boost's. The named arguments must also stay in parameter order, because C#
        // demands it when an unnamed one follows them.
        player.weapons =
        [
            Weapon(head.transform, "Knife", owned: true, melee: true, damage: 35f, range: 1.8f, interval: 0.6f, "melee_swing"),
            Weapon(head.transform, "Pistol", owned: true, melee: false, damage: 25f, range: 60f, interval: 0.4f, "pistol_shot"),
            Weapon(head.transform, "Shotgun", owned: false, melee: false, damage: 12f, range: 25f, interval: 0.9f, "shotgun_shot", pellets: 6, spread: 6f),
            Weapon(head.transform, "Rifle", owned: false, melee: false, damage: 45f, range: 120f, interval: 0.25f, "rifle_shot"),
        ];

        player.hurtSound = Shapes.Clip("hurt");
        player.deathSound = Shapes.Clip("death");
        player.drownDeathSound = Shapes.Clip("drown_death");
        player.gaspSound = Shapes.Clip("gasp");
        player.torchSound = Shapes.Clip("torch");
        player.woodSteps = [Shapes.Clip("step_wood_1"), Shapes.Clip("step_wood_2"), Shapes.Clip("step_wood_3")];
        player.tileSteps = [Shapes.Clip("step_tile_1"), Shapes.Clip("step_tile_2")];
        player.waterSteps = [Shapes.Clip("step_water_1"), Shapes.Clip("step_water_2")];
        return player;
    }

    /// <summary>Solid ground under the resting player, so it does not fall while the menus show.</summary>
    public static GameObject RestFloor()
    {
        // The centre lies 0.5 below the player and the slab is 1 high, so its top meets
        // RestPosition at y 0, reaching 3 units to each side.
        var floor = new GameObject("PlayerRest");
        floor.transform.position = RestPosition - new Vector3(0f, 0.5f, 0f);
        floor.transform.localScale = new Vector3(6f, 1f, 6f);
        floor.AddComponent<BoxCollider>();
        return floor;
    }

    static Light Torch(Transform head)
    {
        // Beside the weapon rather than behind it, so its back faces are not burnt white.
        var torch = Shapes.Node(head, "Torch", new(0.04f, -0.1f, 0.3f)).AddComponent<Light>();
        torch.type = LightType.Spot;
        torch.color = new Color(1f, 0.92f, 0.78f);
        torch.intensity = 1.6f;
        torch.range = 18f;
        torch.spotAngle = 45f;
        return torch;
    }

    static Weapon Weapon(Transform head, string name, bool owned, bool melee, float damage, float range, float interval, string fireSound, int pellets = 1, float spread = 0f)
    {
        // Low on the right, clear of the fire button.
        var node = Shapes.Node(head, name, new(0.14f, -0.16f, 0.4f), yaw: -4f);
        WeaponModels.Build(node.transform, name);
        var weapon = node.AddComponent<Weapon>();
        weapon.owned = owned;
        weapon.melee = melee;
        weapon.damage = damage;
        weapon.range = range;
        weapon.fireInterval = interval;
        weapon.pellets = pellets;
        weapon.spread = spread;
        weapon.fireSound = Shapes.Clip(fireSound);
        weapon.hitSound = Shapes.Clip("melee_hit");
        weapon.reloadSound = Shapes.Clip("reload");
        weapon.emptySound = Shapes.Clip("empty");
        return weapon;
    }
}
