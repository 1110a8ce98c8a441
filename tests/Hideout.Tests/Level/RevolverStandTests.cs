/*
 * Places a revolver in the fixture level and moves the player to it, away and back again. Each
 * arrival must add 60 degrees to the cylinder, while the turntable's angle may grow only during a
 * stay.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>The revolver a level places: the player's steps drive its turntable and cylinder.</summary>
public class RevolverStandTests
{
    [Fact]
    public void Stepping_up_turns_the_cylinder_one_chamber_and_the_turntable_spins_only_while_the_player_stays()
    {
        // Both replacements must find their text in the fixture; otherwise no revolver is built
        // and Single below throws.
        var text = LevelWorld.Fixture.Replace("legend:", "legend:\nv = revolver").Replace("4...E.a}5", "4.v.E.a}5");
        using var world = new LevelWorld(LevelWorld.Build(text));
        world.StartCountdown();
        var turntable = world.Level.GetComponentsInChildren<RevolverController>(true).Single();
        var beside = turntable.transform.position with { Y = 0f } + new Vector3(1f, 0f, 0f);
        float Cylinder() => MathF.Round(turntable.cylTr.localEulerAngles.Y);
        float Spin() => turntable.transform.localEulerAngles.Y;

        world.Step(30);
        Assert.Equal((0f, 0f), (Cylinder(), Spin()));

        world.MovePlayer(beside);
        world.StepSeconds(2);
        Assert.Equal(60f, Cylinder());
        // Two seconds turn it about 60 degrees. The second stay brings it to around 120, well
        // short of 360, so the later comparison with the stopped angle is not upset by a wrap to
        // zero.
        Assert.InRange(Spin(), 50f, 70f);

        world.MovePlayer(Vector3.Zero);
        // Two frames let the departure register before the resting angle is read.
        world.Step(2);
        var stopped = Spin();
        world.StepSeconds(2);
        Assert.Equal(stopped, Spin(), 0.01f);
        Assert.Equal(60f, Cylinder());

        world.MovePlayer(beside);
        world.StepSeconds(2);
        Assert.Equal(120f, Cylinder());
        Assert.True(Spin() > stopped + 50f);
        Assert.Empty(world.Errors);
    }
}
