/*
 * Checks the poses of the jointed figures by stepping a LevelWorld and reading single joints by
 * name. Pitch gives the signed swing of a limb, Tilt how far a joint leans from upright, and joint
 * positions show where hips and hands are. The tests cover each level file's figures, a
 * patroller's stride, an enemy's reach and fall, and the piano figure sitting and standing. Two of
 * them edit the text plan of the fixture to place the figure they need.
 */
using System.Numerics;
using Hideout.Content;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>The figures move their jointed bodies: strides paced by the ground, falls, and the pianist on its stool.</summary>
public class FigureTests
{
    public static TheoryData<string> LevelFiles => [.. Directory.GetFiles(LevelContent.Folder, "level*.txt").Order().Select(f => Path.GetFileName(f))];

    /// <summary>
    /// Searches inactive children too, and takes the first match. A missing name throws, so a
    /// renamed joint fails the test at once.
    /// </summary>
    static Transform Joint(Component figure, string name) =>
        figure.GetComponentsInChildren<Transform>(true).First(t => t.name == name);

    /// <summary>
    /// Angles above 180 are brought below zero, so 350 becomes -10. Swings to either side of
    /// hanging straight can then be compared with plain limits, forward being negative.
    /// </summary>
    static float Pitch(Transform joint) => MathX.ToEuler(joint.localRotation).X is var x && x > 180f ? x - 360f : x;

    // How far a joint's up has turned from the world's.
    static float Tilt(Transform joint) => MathF.Acos(Math.Clamp(Vector3.Dot(joint.up, Vector3.UnitY), -1f, 1f)) * MathX.Rad2Deg;

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void Every_figure_of_the_level_has_every_joint_its_animator_moves(string file)
    {
        using var world = new LevelWorld(LevelBuilder.Build(LevelFileParser.Load(Path.Combine(LevelContent.Folder, file))));
        var animators = world.Level.GetComponentsInChildren<Animator>(true);
        // Asking for at least three animators keeps the test from passing on a level where no
        // figure was built.
        Assert.True(animators.Length >= 3);
        // Figures that start switched off would not animate, and their missing joints would never
        // reach the log.
        foreach (var figure in animators) figure.gameObject.SetActive(true);
        world.Step(3);
        Assert.DoesNotContain(world.Log, l => l.Contains("has no joint"));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void The_patroller_strides_in_step_with_the_ground_and_stands_still_while_it_waits()
    {
        // Its points 10 m apart along the room, the patroller between them; the enemy keeps out of its way.
        using var world = new LevelWorld(LevelWorld.Build(LevelWorld.Fixture.Replace("#S.A.B.C#", "#S.AEB.C#").Replace("4...E.a}5", "4o..T.o}5")));
        world.Level.Enemies.Single().GetComponent<EnemyCharacter>()!.faction = EnemyCharacter.Friendly;
        var patroller = world.Level.GetComponentInChildren<MauldraAI_Agent>()!;
        var hip = Joint(patroller, "HipLeft");
        var (walked, strides, last, back) = (0f, 0, patroller.transform.position, false);
        var waitingSwing = 0f;
        for (int frame = 0; frame < 32 * 60; frame++)
        {
            world.Step();
            var here = patroller.transform.position;
            // Height is dropped so that just movement along the floor counts as distance walked.
            var step = ((here - last) with { Y = 0f }).Length();
            walked += step;
            last = here;
            // A stride counts each time the leg swings from well forward to well back.
            var now = Pitch(hip);
            // The two limits lie apart so that small wavering cannot count twice. Pitches of -20,
            // 15, 8 and 12 make one stride, and the next needs the leg below -10 first.
            if (now < -10f) back = false;
            else if (now > 10f && !back) (back, strides) = (true, strides + 1);
            // Arrived at the first point, it waits there until its leg of 21 s is over.
            if (frame is > 17 * 60 and < 20 * 60) waitingSwing = MathF.Max(waitingSwing, MathF.Abs(now));
        }
        // Its points are 10 m apart and it starts between them, so 14 m shows that it set out
        // again after waiting. One step spans 2 x 1.3 m x sin 25°, about 1.1 m, which makes a
        // stride about 2.2 m, inside the range of 1.95 to 2.47 m.
        Assert.True(walked > 14f, $"walked {walked} m");
        // Two steps of legs half the figure's 2.6 m swinging 25 degrees either way.
        Assert.InRange(walked / strides, 1.5f * 1.3f, 1.9f * 1.3f);
        Assert.InRange(waitingSwing, 0f, 2f);
    }

    [Fact]
    public void An_enemy_in_reach_of_the_player_reaches_out_with_both_arms_and_lets_them_hang_again_when_it_is_gone()
    {
        using var world = new LevelWorld();
        world.Step(2);
        var enemy = world.Level.Enemies.First(e => e.activeSelf).GetComponent<EnemyCharacter>()!;
        var shoulders = FigureBody.Sides.Select(side => Joint(enemy, "Shoulder" + side)).ToArray();
        // 1.2 m straight ahead is close enough for the enemy to attack. The extra half second
        // gives the arms time to rise from near 0 to the raised range.
        world.MovePlayer(enemy.transform.position + enemy.transform.forward * 1.2f);
        world.StepUntil(() => enemy.state == EnemyState.Attack);
        world.StepSeconds(0.5);
        Assert.All(shoulders, s => Assert.InRange(Pitch(s), -120f, -50f));

        world.MovePlayer(enemy.transform.position + new Vector3(0f, 0f, 40f));
        world.StepSeconds(6);
        Assert.All(shoulders, s => Assert.InRange(Pitch(s), -25f, 25f));
    }

    [Fact]
    public void An_enemy_shot_dead_falls_on_its_face_and_its_body_stays_down()
    {
        using var world = new LevelWorld();
        world.Step(2);
        var enemy = world.Level.Enemies.First(e => e.activeSelf).GetComponent<EnemyCharacter>()!;
        Assert.InRange(Tilt(Joint(enemy, FigureBody.Body)), 0f, 1f);

        enemy.ApplyDamage(1000f);
        world.StepSeconds(1.2);
        Assert.InRange(Tilt(Joint(enemy, FigureBody.Body)), 80f, 95f);
        // By now the enemy object is switched off and a separate body under EnemiesAI has taken
        // its place. The body's tilt is read after one more frame, so a replacement that stood up
        // again would be caught.
        world.StepSeconds(0.5);
        var body = world.Level.EnemiesAI.GetComponentsInChildren<DistroyEnemyDeadBody>().Single();
        world.Step();
        Assert.InRange(Tilt(Joint(body, FigureBody.Body)), 80f, 95f);
        Assert.False(enemy.gameObject.activeSelf);
    }

    [Fact]
    public void The_piano_figure_sits_at_the_keys_with_its_hands_on_them_until_it_stands()
    {
        using var world = new LevelWorld(LevelWorld.Build(LevelWorld.Fixture.Replace("#S.A.B.C#", "#S.APB.C#")));
        world.Step(2);
        var trap = world.Level.GetComponentInChildren<MusicArtistHandler>()!;
        var figure = trap.MusicArtist.transform;
        var keys = Joint(trap.transform.parent!, "Keys").position;
        world.StepSeconds(1);
        // Seated hips are between 0.55 and 0.75 m high. Standing ones, checked at the end, are at
        // 0.9 m or more, so the two ranges cannot be confused.
        Assert.InRange(Joint(figure, FigureBody.Hips).position.Y, 0.55f, 0.75f);
        foreach (var side in FigureBody.Sides)
        {
            var hand = Joint(figure, "Hand" + side).position;
            Assert.InRange(hand.Y - keys.Y, 0f, 0.2f);
            // Height and floor distance are checked apart: the hand is at most 0.2 m above the
            // keys and within 0.7 m of them across the floor.
            Assert.InRange(((hand - keys) with { Y = 0f }).Length(), 0f, 0.7f);
        }

        // Bringing the player to the trap makes the figure stand, and 0.7 s is enough for it to
        // finish rising.
        world.MovePlayer(trap.transform.position with { Y = 1.5f });
        world.StepSeconds(0.7);
        Assert.InRange(Joint(figure, FigureBody.Hips).position.Y, 0.9f, 1f);
    }
}
