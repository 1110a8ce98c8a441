using System.Numerics;
using Hideout.Platform;
using Hideout.Platform.Tests.Physics;

namespace Hideout.Platform.Tests.Fps;

/// <summary>A 20 × 20 floor with walls, a navigation grid over it, the kit's player and enemies.</summary>
public static class Arena
{
    /// <summary>A wall 3 m high between two points of the floor along X or Z, 0.4 m thick.</summary>
    public static GameObject Wall(float x1, float z1, float x2, float z2)
    {
        var centre = new Vector3((x1 + x2) / 2f, 1.5f, (z1 + z2) / 2f);
        var size = new Vector3(MathF.Max(0.4f, MathF.Abs(x2 - x1)), 3f, MathF.Max(0.4f, MathF.Abs(z2 - z1)));
        return Bodies.Box("wall", centre, size);
    }

    /// <summary>Loads the floor, the given objects and bakes the grid from their colliders.</summary>
    public static void Load(TestEngine t, params GameObject[] objects)
    {
        t.Load([Bodies.Floor(), .. objects]);
        var grid = new NavGrid(new Vector3(-10f, 0f, -10f), 0.5f, 40, 40, agentRadius: 0.3f);
        NavMesh.Bake(grid, static _ => true);
        NavMesh.Current.Use(grid);
    }

    public static FirstPersonController Player(Vector3 at, out GameObject go)
    {
        go = KitPrefabs.Player();
        go.transform.position = at;
        return go.GetComponent<FirstPersonController>()!;
    }

    /// <summary>An enemy standing at a point, facing +Z.</summary>
    public static EnemyCharacter Enemy(Vector3 at, out GameObject go)
    {
        go = KitPrefabs.Enemy();
        go.transform.position = at;
        return go.GetComponent<EnemyCharacter>()!;
    }

    public static IEnumerable<string> Played(TestEngine t) => t.Engine.GetSystem<AudioSystem>().Recorder!.Played;
}

/// <summary>What the game's own component on the player does with the kit's hooks: moves a health bar and hears "Die".</summary>
public sealed class HealthBarProbe : Behaviour
{
    public float fill = 1f;
    public int heals;
    public readonly List<bool> drowningAtDeath = [];
    FirstPersonController? player;

    protected internal override void OnEnable()
    {
        player = GetComponent<FirstPersonController>()!;
        player.Damaged += Lower;
        player.Regenerated += Raise;
    }

    protected internal override void OnDisable()
    {
        player!.Damaged -= Lower;
        player.Regenerated -= Raise;
    }

    void Lower(float taken) => fill = MathX.Clamp01(fill - taken / 100f);

    void Raise(float healed)
    {
        heals++;
        fill = MathX.Clamp01(fill + 0.25f * Time.deltaTime);
    }

    public void Die() => drowningAtDeath.Add(player!.drowning);
}

/// <summary>A target that counts the damage it takes.</summary>
public sealed class Dummy : Behaviour, IDamageable
{
    public float taken;

    public void ApplyDamage(float damage) => taken += damage;
}
