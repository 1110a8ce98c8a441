using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>
/// The level's figures: tall, thin, pale shapes of primitives with faintly glowing eyes, each moved by an animator
/// whose walk is paced by the ground it covers.
/// </summary>
static class Figures
{
    static readonly Material Skin = Shapes.Plain(new Color(0.8f, 0.78f, 0.74f));
    static readonly Material Eyes = Shapes.Glowing(new Color(0.85f, 0.9f, 0.7f));
    static readonly Material Rags = new("fabric", new Color(0.1f, 0.1f, 0.1f));
    static readonly Material Leather = Shapes.Plain(new Color(0.06f, 0.05f, 0.05f));

    static readonly BodyPlan EnemyPlan = new(2.05f, Skin, new Material("fabric", new Color(0.16f, 0.15f, 0.14f)), Rags, Skin, Eyes)
    { Girth = 0.8f, Reach = 1.15f, Coat = 0.35f, Hunch = 6f, LongSleeves = false };
    static readonly BodyPlan PatrollerPlan = new(2.6f, Skin, new Material("fabric", new Color(0.08f, 0.07f, 0.07f)), Rags, Leather, Eyes)
    { Girth = 0.75f, Reach = 1.2f, Coat = 0.7f };
    static readonly BodyPlan SmokerPlan = new(1.9f, Skin, new Material("fabric", new Color(0.2f, 0.17f, 0.13f)), Rags, Leather, Eyes)
    { Girth = 0.95f, Reach = 1.1f, Coat = 0.85f, Hunch = 32f };
    static readonly BodyPlan PianistPlan = new(1.9f, Skin, new Material("fabric", new Color(0.06f, 0.06f, 0.07f)), Rags, Leather, Eyes)
    { Girth = 0.8f, Reach = 1.15f, Coat = 0.3f, Hunch = 12f, Hair = Shapes.Plain(new Color(0.05f, 0.05f, 0.05f)) };

    /// <summary>The bools an <see cref="EnemyCharacter"/> sets, and a walking figure's motions.</summary>
    static AnimatorController WalkerAnimator(BodyPlan plan) => new AnimatorController()
        .AddBool("Walk").AddBool("Attack").AddBool("Dead")
        .AddState("Idle", Standing()).AddState("Walk", Walking(plan)).AddState("Attack", Clawing()).AddState("Dead", Falling(0.9f))
        .AddTransition(null, "Dead", [new("Dead", true)], duration: 0.15f)
        .AddTransition(null, "Attack", [new("Dead", false), new("Attack", true)], duration: 0.2f)
        .AddTransition(null, "Walk", [new("Dead", false), new("Attack", false), new("Walk", true)], duration: 0.3f)
        .AddTransition(null, "Idle", [new("Dead", false), new("Attack", false), new("Walk", false)], duration: 0.4f);

    /// <summary>Standing, breathing and looking about: the characters on their stage.</summary>
    public static readonly AnimatorController StandingAnimator = new AnimatorController().AddState("Idle", Standing());
    static readonly AnimatorController EnemyAnimator = WalkerAnimator(EnemyPlan);
    static readonly AnimatorController PatrollerAnimator = WalkerAnimator(PatrollerPlan);
    static readonly AnimatorController FallenAnimator = new AnimatorController().AddState("Lying", Falling(0.001f));
    static readonly AnimatorController SmokerAnimator = new AnimatorController()
        .AddState("Lurk", new Pose(cyclesPerSecond: 0.2f).Joint(FigureBody.Head, new(10f, 0f, 18f), new(0f, 8f, 0f)).Joint(FigureBody.Spine, Vector3.Zero, new(3f, 0f, 0f)));

    // The stool's top stands half a metre above the floor.
    const float Seat = 0.5f;

    /// <summary>The piano figure: it plays until "StandUp", then "Attack" wins over both.</summary>
    public static readonly AnimatorController PianistAnimator = new AnimatorController()
        .AddBool("PianoPlay").AddBool("StandUp").AddBool("Attack")
        .AddState("Sit", Sitting(0f)).AddState("PianoPlay", Sitting(5f))
        .AddState("StandUp", new Pose().Joint(FigureBody.Head, new(0f, -50f, 0f))).AddState("Attack", Clawing())
        .AddTransition(null, "Attack", [new("Attack", true)])
        .AddTransition(null, "StandUp", [new("Attack", false), new("StandUp", true)], duration: 0.4f)
        .AddTransition(null, "PianoPlay", [new("Attack", false), new("StandUp", false), new("PianoPlay", true)]);

    static Pose Standing() => new Pose(cyclesPerSecond: 0.25f)
        .Joint(FigureBody.Spine, Vector3.Zero, new(2f, 0f, 0f))
        .Joint(FigureBody.Head, Vector3.Zero, new(0f, 14f, 0f), phase: 0.3f);

    /// <summary>
    /// Legs swing 25 degrees either way, so one stride cycle (two steps) covers about 1.7 leg lengths; arms swing
    /// against the legs.
    /// </summary>
    static Pose Walking(BodyPlan plan)
    {
        var walk = new Pose(cyclesPerMetre: 1f / (1.7f * plan.Leg)).Joint(FigureBody.Spine, Vector3.Zero, new(0f, 4f, 0f));
        for (int s = 0; s < 2; s++)
        {
            var (side, phase) = (FigureBody.Sides[s], 0.5f * s);
            walk.Joint("Hip" + side, Vector3.Zero, new(25f, 0f, 0f), phase)
                .Joint("Knee" + side, new(22f, 0f, 0f), new(22f, 0f, 0f), phase - 0.25f)
                .Joint("Shoulder" + side, Vector3.Zero, new(18f, 0f, 0f), phase + 0.5f)
                .Joint("Elbow" + side, new(-14f, 0f, 0f), new(8f, 0f, 0f), phase + 0.5f);
        }
        return walk;
    }

    /// <summary>Leaning in, both long arms reaching and tearing in turn.</summary>
    static Pose Clawing()
    {
        var claw = new Pose(cyclesPerSecond: 1.3f)
            .Joint(FigureBody.Spine, new(16f, 0f, 0f), new(6f, 0f, 0f))
            .Joint(FigureBody.Head, new(-18f, 0f, 0f))
            .Joint("HipLeft", new(-18f, 0f, 0f)).Joint("KneeLeft", new(24f, 0f, 0f)).Joint("HipRight", new(12f, 0f, 0f));
        for (int s = 0; s < 2; s++)
            claw.Joint("Shoulder" + FigureBody.Sides[s], new(-85f, 0f, 0f), new(28f, 0f, 0f), 0.5f * s)
                .Joint("Elbow" + FigureBody.Sides[s], new(-20f, 0f, 0f), new(18f, 0f, 0f), 0.5f * s + 0.25f);
        return claw;
    }

    /// <summary>Falls forward onto its face over the given seconds, knees giving, arms flung ahead, the head turned aside.</summary>
    static Pose Falling(float seconds)
    {
        var fall = new Pose(cyclesPerSecond: 1f / seconds, once: true)
            .Joint(FigureBody.Body, new(0f, 0f, 0f), new(88f, 0f, 0f), shift: new(0f, 0.1f, 0f))
            .Joint(FigureBody.Head, Vector3.Zero, new(0f, 70f, 0f));
        foreach (var side in FigureBody.Sides)
            fall.Joint("Knee" + side, Vector3.Zero, new(20f, 0f, 0f)).Joint("Shoulder" + side, Vector3.Zero, new(-150f, 0f, 0f));
        return fall;
    }

    /// <summary>On the stool, thighs level and shins down, hands on the keys; the hands rise and fall by the given degrees.</summary>
    static Pose Sitting(float playing)
    {
        var sit = new Pose(cyclesPerSecond: 1.6f)
            .Joint(FigureBody.Hips, Vector3.Zero, shift: new(0f, Seat + 0.05f * PianistPlan.Height - PianistPlan.Leg, 0f))
            .Joint(FigureBody.Head, new(8f, 0f, 0f), new(0f, 0f, playing));
        for (int s = 0; s < 2; s++)
            sit.Joint("Hip" + FigureBody.Sides[s], new(-82f, 0f, 0f))
                .Joint("Knee" + FigureBody.Sides[s], new(82f, 0f, 0f))
                .Joint("Shoulder" + FigureBody.Sides[s], new(-58f, 0f, 0f))
                .Joint("Elbow" + FigureBody.Sides[s], new(-38f, 0f, 0f), new(playing, 0f, 0f), 0.5f * s);
        return sit;
    }

    static GameObject Animated(Transform parent, string name, Vector3 at, BodyPlan plan, AnimatorController controller)
    {
        var figure = FigureBody.Build(parent, name, at, plan).figure;
        figure.AddComponent<Animator>().controller = controller;
        return figure;
    }

    /// <summary>A walking figure on the navigation grid, solid to the player's shots and body.</summary>
    static GameObject Walker(Transform parent, string name, Vector3 at, BodyPlan plan, AnimatorController controller, float speed)
    {
        var figure = Animated(parent, name, at, plan, controller);
        var capsule = figure.AddComponent<CapsuleCollider>();
        capsule.radius = 0.35f;
        capsule.height = plan.Height;
        capsule.center = new Vector3(0f, plan.Height / 2f, 0f);
        figure.AddComponent<NavMeshAgent>().speed = speed;
        return figure;
    }

    public static GameObject Enemy(Transform parent, Vector3 at, float yaw, GameObject deadBody)
    {
        var enemy = Walker(parent, "Enemy", at, EnemyPlan, EnemyAnimator, 2.4f);
        enemy.transform.localRotation = MathX.Euler(0f, yaw, 0f);
        enemy.AddComponent<EnemyCharacter>().deadBody = deadBody;
        Shapes.Sound(enemy, "enemy_breath", 0.35f, loop: true);
        return enemy;
    }

    /// <summary>The tallest figure, walking slowly in its long black coat.</summary>
    public static GameObject Patroller(Transform parent, Vector3 at, float speed) =>
        Walker(parent, "Patroller", at, PatrollerPlan, PatrollerAnimator, speed);

    /// <summary>The hunched figure in the long coat.</summary>
    public static GameObject Smoker(Transform parent, Vector3 at) => Animated(parent, "SmokerMan", at, SmokerPlan, SmokerAnimator);

    /// <summary>A still, hunched figure that an effect reveals where it stands.</summary>
    public static GameObject Apparition(Transform parent) => Animated(parent, "Figure", Vector3.Zero, SmokerPlan, StandingAnimator);

    /// <summary>The figure on the stool, facing +Z towards the keys.</summary>
    public static GameObject Pianist(Transform parent, Vector3 at) => Animated(parent, "MusicArtist", at, PianistPlan, PianistAnimator);

    /// <summary>The template of a fallen enemy face down on the floor, cleared away a few seconds later.</summary>
    public static GameObject DeadBody()
    {
        var body = new GameObject("DeadBody");
        Animated(body.transform, "Figure", Vector3.Zero, EnemyPlan, FallenAnimator);
        body.AddComponent<DistroyEnemyDeadBody>();
        return body;
    }
}
