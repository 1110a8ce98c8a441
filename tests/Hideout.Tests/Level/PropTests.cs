/*
 * Checks small moving props and the clearing of dead bodies inside a running LevelWorld. Revolver
 * builds a turntable with a cylinder as its child, and Yaw reads the cylinder's angle. The tests
 * call the controller's methods, step time and compare angles. The enemy test kills a figure and
 * times how long its body stays.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>The revolver's turntable and cylinder, the fan, and the enemies' dead bodies.</summary>
public class PropTests
{
    static RevolverController Revolver(float revRotSpeed = 90f)
    {
        var template = new GameObject("Revolver");
        var cylinder = new GameObject("Cylinder");
        cylinder.transform.SetParent(template.transform);
        var revolver = template.AddComponent<RevolverController>();
        revolver.cylTr = cylinder.transform;
        revolver.revRotSpeed = revRotSpeed;
        return EngineObject.Instantiate(template).GetComponent<RevolverController>()!;
    }

    /// <summary>
    /// The local angle, so a turn of the turntable, which is the parent, does not count.
    /// </summary>
    static float Yaw(RevolverController revolver) => revolver.cylTr.localEulerAngles.Y;

    [Fact]
    public void Each_call_turns_the_cylinder_one_chamber_at_a_hundred_degrees_a_second_round_and_round_again()
    {
        using var world = new LevelWorld();
        var revolver = Revolver();
        var started = world.Now;
        revolver.RotateCyl();
        // One chamber is 60 degrees, which takes 0.6 s at 100 degrees a second.
        Assert.Equal(0.6, world.StepUntil(() => Yaw(revolver) > 59.99f) - started, 0.02);

        var stops = new List<float>();
        for (var call = 0; call < 6; call++)
        {
            world.StepSeconds(1);
            // Read before the next call, so the first stop belongs to the call above the loop.
            // Rounding before the remainder turns both 359.99 and 0 into 0.
            stops.Add(MathF.Round(Yaw(revolver)) % 360f);
            revolver.RotateCyl();
        }

        Assert.Equal([60f, 120f, 180f, 240f, 300f, 0f], stops);
        world.StepSeconds(1);
        Assert.Equal(60f, Yaw(revolver), 0.01f);
    }

    [Fact]
    public void A_call_with_the_cylinder_past_its_goal_only_moves_the_goal_on()
    {
        using var world = new LevelWorld();
        var revolver = Revolver();
        // Already beyond the first goal of 60 degrees, so the first call turns nothing. The second
        // moves the goal to 120, and the cylinder covers the remaining 20.
        revolver.cylTr.localRotation = MathX.Euler(0f, 100f, 0f);

        revolver.RotateCyl();
        world.StepSeconds(1);
        Assert.Equal(100f, Yaw(revolver), 0.01f);

        revolver.RotateCyl();
        world.StepSeconds(1);
        Assert.Equal(120f, Yaw(revolver), 0.01f);
    }

    [Fact]
    public void The_turntable_follows_scaled_time_and_flips_back_while_the_fan_turns_every_frame_regardless()
    {
        using var world = new LevelWorld();
        var revolver = Revolver(revRotSpeed: 30f);
        var fan = EngineObject.Instantiate(new GameObject("Fan", typeof(Rotatefan))).transform;

        revolver.FlipRevState();
        world.Step(60);
        Assert.Equal(30f, revolver.transform.localEulerAngles.Y, 0.5f);

        // 60 frames now carry 0.01 s of scaled time, which adds 30 * 0.01 = 0.3 degrees to the
        // turntable.
        Time.timeScale = 0.01f;
        world.Step(60);
        Time.timeScale = 1f;
        Assert.Equal(30.3f, revolver.transform.localEulerAngles.Y, 0.1f);
        // The fan turns 5 degrees a frame whatever the time scale: 120 frames make 600, which
        // reads as 240.
        Assert.Equal(600f % 360f, fan.localEulerAngles.Z, 0.5f);

        revolver.FlipRevState();
        world.Step(10);
        Assert.Equal(30.3f, revolver.transform.localEulerAngles.Y, 0.1f);
    }

    [Fact]
    public void A_killed_enemy_leaves_a_body_that_is_cleared_away_three_seconds_later()
    {
        using var world = new LevelWorld();
        var enemy = world.Level.Enemies[0];
        world.Step();

        enemy.GetComponent<EnemyCharacter>()!.ApplyDamage(500f);
        world.StepUntil(() => BodyIn(world) is not null);
        // Timed from the body's appearance, not from the blow, because the body may come some
        // frames later.
        var appeared = world.Now;
        var body = BodyIn(world)!;
        world.StepUntil(() => !body.IsAlive());

        Assert.Equal(3.0, world.Now - appeared, 0.05);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// Searches inactive objects too and gives null while there is no body, which the wait above
    /// relies on.
    /// </summary>
    static GameObject? BodyIn(LevelWorld world) =>
        world.Level.EnemiesAI.GetComponentsInChildren<DistroyEnemyDeadBody>(true).FirstOrDefault()?.gameObject;
}
