using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>The level's figures: tall, thin, pale shapes of primitives with faintly glowing eyes.</summary>
static class Figures
{
    static readonly Material Skin = new(null, new Color(0.78f, 0.76f, 0.72f));
    static readonly Material Eyes = Shapes.Glowing(new Color(0.85f, 0.9f, 0.7f));
    static readonly Color EnemyCoat = new(0.16f, 0.15f, 0.14f);

    /// <summary>The piano figure: it plays until "StandUp", then "Attack" wins over both.</summary>
    public static readonly AnimatorController PianistAnimator = new AnimatorController()
        .AddBool("PianoPlay").AddBool("StandUp").AddBool("Attack")
        .AddState("Sit").AddState("PianoPlay").AddState("StandUp").AddState("Attack")
        .AddTransition(null, "Attack", [new("Attack", true)])
        .AddTransition(null, "StandUp", [new("Attack", false), new("StandUp", true)])
        .AddTransition(null, "PianoPlay", [new("Attack", false), new("StandUp", false), new("PianoPlay", true)]);

    /// <summary>
    /// A standing figure of the given height, facing +Z; <paramref name="hunch"/> bends the upper body forward
    /// and <paramref name="coat"/> dresses it down to the knees.
    /// </summary>
    public static GameObject Build(Transform parent, string name, Vector3 at, float height, Color coat, float hunch = 0f)
    {
        var figure = Shapes.Node(parent, name, at);
        var body = figure.transform;
        var clothes = new Material("fabric", coat);
        var hip = height * 0.48f;
        Shapes.Box(body, "LegLeft", new(-0.1f, hip / 2f, 0f), new(0.12f, hip, 0.14f), clothes);
        Shapes.Box(body, "LegRight", new(0.1f, hip / 2f, 0f), new(0.12f, hip, 0.14f), clothes);
        var upper = Shapes.Node(body, "Upper", new(0f, hip, 0f)).transform;
        upper.localRotation = MathX.Euler(hunch, 0f, 0f);
        var torso = height * 0.32f;
        Shapes.Box(upper, "Torso", new(0f, torso / 2f, 0f), new(0.36f, torso, 0.2f), clothes);
        foreach (var x in new[] { -0.24f, 0.24f })
            Shapes.Box(upper, "Arm", new(x, torso * 0.1f, 0.04f), new(0.08f, torso * 1.35f, 0.09f), Skin);
        var head = height * 0.13f;
        Shapes.Part(upper, "Head", PrimitiveShape.Sphere, new(0f, torso + head * 0.6f, 0.02f), new(head * 0.78f, head, head * 0.85f), Skin);
        foreach (var x in new[] { -0.045f, 0.045f })
            Shapes.Part(upper, "Eye", PrimitiveShape.Sphere, new(x, torso + head * 0.65f, head * 0.4f), new(0.035f, 0.025f, 0.02f), Eyes);
        return figure;
    }

    /// <summary>A walking figure on the navigation grid, solid to the player's shots and body.</summary>
    public static GameObject Walker(Transform parent, string name, Vector3 at, float height, Color coat, float speed, float hunch = 0f)
    {
        var figure = Build(parent, name, at, height, coat, hunch);
        var capsule = figure.AddComponent<CapsuleCollider>();
        capsule.radius = 0.35f;
        capsule.height = height;
        capsule.center = new Vector3(0f, height / 2f, 0f);
        figure.AddComponent<NavMeshAgent>().speed = speed;
        return figure;
    }

    public static GameObject Enemy(Transform parent, Vector3 at, float yaw, GameObject deadBody)
    {
        var enemy = Walker(parent, "Enemy", at, 2.05f, EnemyCoat, 2.4f);
        enemy.transform.localRotation = MathX.Euler(0f, yaw, 0f);
        enemy.AddComponent<EnemyCharacter>().deadBody = deadBody;
        Shapes.Sound(enemy, "enemy_breath", 0.35f, loop: true);
        return enemy;
    }

    /// <summary>The template of a fallen enemy face down on the floor, cleared away a few seconds later.</summary>
    public static GameObject DeadBody()
    {
        var body = new GameObject("DeadBody");
        Build(body.transform, "Figure", new Vector3(0f, 0.1f, 0f), 2.05f, EnemyCoat).transform.localRotation = MathX.Euler(90f, 0f, 0f);
        body.AddComponent<DistroyEnemyDeadBody>();
        return body;
    }
}
