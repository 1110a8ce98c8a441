/*
 * Builds complete player and enemy objects in code, so tests need no content files to get them.
 * Player and Enemy create a root, add its components and then assign the references and sounds by
 * hand; Child, Weapon and Clip do the repeated work beneath them. Each call returns a fresh object
 * that is neither placed nor loaded, which is left to the caller.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Fps;

/// <summary>
/// The kit's parts put together the way content does, with values of the tests' own: a player with
/// its camera, torch and four weapons, and an enemy without a model.
/// </summary>
public static class KitPrefabs
{
    /// <summary>
    /// Metres above the player's root, which stands at floor level.
    /// </summary>
    const float EyeHeight = 1.6f;

    /// <summary>Knife, pistol and shotgun owned; entry 3, the rifle, is not (a weapon granted later).</summary>
    public static GameObject Player()
    {
        var root = new GameObject("Player");
        root.AddComponent<CharacterController>();
        root.AddComponent<AudioSource>();
        var player = root.AddComponent<FirstPersonController>();

        // Camera, torch and weapons all hang below the head, so they turn and move with it.
        var head = Child(root, "Head", new Vector3(0f, EyeHeight, 0f));
        head.AddComponent<Camera>();
        var torch = Child(head, "Torch", new Vector3(0.15f, -0.1f, 0.1f)).AddComponent<Light>();
        torch.type = LightType.Spot;
        torch.color = Color.FromHex("#FFE2B0");
        torch.intensity = 1.6f;
        torch.range = 18f;
        torch.spotAngle = 50f;

        player.head = head.transform;
        player.torch = torch;
        // The order matters, as weapons are known by their index here. The chained assignments
        // start a gun with a full magazine: the shotgun has 6 loaded and 24 in reserve. Knife and
        // pistol set no ammunition and keep the component's defaults.
        player.weapons =
        [
            Weapon(head, "Knife", true, w => { w.melee = true; w.damage = 35f; w.range = 1.8f; w.fireInterval = 0.5f; w.fireSound = Clip("melee_swing"); w.hitSound = Clip("melee_hit"); }),
            Weapon(head, "Pistol", true, w => { w.damage = 25f; w.fireInterval = 0.35f; w.fireSound = Clip("pistol_shot"); }),
            Weapon(head, "Shotgun", true, w => { w.damage = 12f; w.pellets = 6; w.spread = 6f; w.range = 25f; w.fireInterval = 0.9f; w.magazineSize = w.ammo = 6; w.reserveAmmo = 24; w.fireSound = Clip("shotgun_shot"); }),
            Weapon(head, "Rifle", false, w => { w.damage = 40f; w.fireInterval = 0.15f; w.magazineSize = w.ammo = 30; w.reserveAmmo = 90; w.fireSound = Clip("rifle_shot"); }),
        ];
        player.hurtSound = Clip("hurt");
        player.deathSound = Clip("death");
        player.drownDeathSound = Clip("drown_death");
        player.gaspSound = Clip("gasp");
        player.torchSound = Clip("torch");
        player.woodSteps = [Clip("step_wood_1"), Clip("step_wood_2"), Clip("step_wood_3")];
        player.tileSteps = [Clip("step_tile_1"), Clip("step_tile_2")];
        player.waterSteps = [Clip("step_water_1"), Clip("step_water_2")];
        return root;
    }

    /// <summary>An enemy without a model: collider, agent, voice, animator (see <see cref="EnemyAnimator"/>) and brain.</summary>
    public static GameObject Enemy(string name = "Enemy")
    {
        var root = new GameObject(name);
        var body = root.AddComponent<CapsuleCollider>();
        body.radius = 0.35f;
        body.height = 1.9f;
        // Half of the height, so the capsule's bottom rests on the root's origin and the enemy can
        // be placed by its floor point.
        body.center = new Vector3(0f, 0.95f, 0f);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.angularSpeed = 240f;
        root.AddComponent<AudioSource>();
        // The controller's four transitions exclude one another, with Dead before Attack before
        // Walk. With all three bools true only Death matches, with none only Idle, so their order
        // decides nothing. A new state needs its bool in the other conditions to keep this so.
        root.AddComponent<Animator>().controller = EnemyAnimator();
        var enemy = root.AddComponent<EnemyCharacter>();
        // Copied once from the brain's default, so it has to follow AddComponent; a test that
        // changes chaseSpeed later does not change the agent through this line.
        agent.speed = enemy.chaseSpeed;
        enemy.breathSound = Clip("enemy_breath");
        enemy.stepSound = Clip("enemy_step");
        enemy.screamSound = Clip("enemy_scream");
        enemy.attackSound = Clip("enemy_attack");
        enemy.deathSound = Clip("enemy_death");
        return root;
    }

    /// <summary>States Idle, Walk, Attack and Death (poses of the same names) behind the bools "Walk", "Attack" and "Dead".</summary>
    static AnimatorController EnemyAnimator() => new AnimatorController()
        .AddBool("Walk").AddBool("Attack").AddBool("Dead")
        .AddState("Idle").AddState("Walk").AddState("Attack").AddState("Death")
        .AddTransition(null, "Death", [new("Dead", true)])
        .AddTransition(null, "Attack", [new("Dead", false), new("Attack", true)])
        .AddTransition(null, "Walk", [new("Dead", false), new("Attack", false), new("Walk", true)])
        .AddTransition(null, "Idle", [new("Dead", false), new("Attack", false), new("Walk", false)]);

    static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        // Attaches without keeping the world position, so the offset set next is relative to the
        // parent wherever that stands.
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = localPosition;
        return child;
    }

    static Weapon Weapon(GameObject head, string name, bool owned, Action<Weapon> setUp)
    {
        var weapon = Child(head, name, new Vector3(0.25f, -0.25f, 0.5f)).AddComponent<Weapon>();
        weapon.owned = owned;
        weapon.reloadSound = Clip("reload");
        weapon.emptySound = Clip("empty");
        // Runs last, so a weapon's own settings can replace the shared sounds and the owned flag
        // set above.
        setUp(weapon);
        return weapon;
    }

    /// <summary>
    /// Builds a new clip on each call, with a file name made from the clip's name: "hurt" gives
    /// "hurt.ogg".
    /// </summary>
    static AudioClip Clip(string name) => new(name, name + ".ogg");
}
