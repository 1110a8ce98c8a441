/*
 * Checks the patroller's timetable: first point, second point and back, with the goal changing
 * each 21 s whether or not it has arrived. Corridor puts two patrol points into the LevelWorld
 * fixture, and Patrol fetches the agent and its points from the spawned level. The tests take one
 * step before reading the goal, then step to just before and just after a change. The last test
 * runs the shipped levels to see that their distances fit into a leg.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>The patroller walks between its two points, one leg every 21 s.</summary>
public class PatrolTests
{
    // The fixture with the patroller between its points at the west end of the room, 4 m apart.
    static GameObject Corridor() => LevelWorld.Build(LevelWorld.Fixture.Replace("4...E.a}5", "4oToE.a}5"));

    static (MauldraAI_Agent patrol, GameObject first, GameObject second) Patrol(LevelWorld world)
    {
        var patrol = world.Level.GetComponentInChildren<MauldraAI_Agent>()!;
        return (patrol, patrol.DestinationPoint1, patrol.DestinationPoint2);
    }

    /// <summary>
    /// Compares with the goal the navigation agent holds, not with where the patroller stands.
    /// </summary>
    static void AssertGoal(GameObject point, MauldraAI_Agent patrol) =>
        Assert.True(Vector3.Distance(point.transform.position, patrol.GetComponent<NavMeshAgent>()!.destination) < 1e-4f);

    [Fact]
    public void The_goals_switch_on_time_alone_starting_with_the_first_at_once()
    {
        using var world = new LevelWorld(Corridor());
        world.Step();
        var (patrol, first, second) = Patrol(world);
        var agent = patrol.GetComponent<NavMeshAgent>()!;
        AssertGoal(first, patrol);
        Assert.Same(agent, patrol._agent);

        // Arrived after a few seconds, it stands there until the leg is over.
        world.StepSeconds(20.9);
        Assert.True(Vector3.Distance(agent.transform.position, first.transform.position) < 0.5f);
        AssertGoal(first, patrol);
        // From 20.9 s to 21.1 s, across the end of the first leg. The 21 s after that reach 42.1
        // s, just inside the third leg, which heads for the first point again.
        world.StepSeconds(0.2);
        AssertGoal(second, patrol);
        world.StepSeconds(21);
        AssertGoal(first, patrol);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_point_moved_during_its_leg_counts_only_from_its_next_leg()
    {
        using var world = new LevelWorld(Corridor());
        world.Step();
        var (patrol, _, second) = Patrol(world);
        // At 21.1 s the second leg has just begun, so its goal is already set when the point
        // moves.
        world.StepSeconds(21.1);
        var goal = second.transform.position;

        second.transform.position = goal + new Vector3(-2f, 0f, 0f);
        // 41.9 s is still in the second leg, and the goal is the old place. The next step reaches
        // 63.1 s, where the fourth leg has read the moved point.
        world.StepSeconds(20.8);
        Assert.Equal(goal, patrol.GetComponent<NavMeshAgent>()!.destination);
        world.StepSeconds(21.2);
        AssertGoal(second, patrol);
    }

    [Fact]
    public void Switched_off_and_on_again_the_patroller_no_longer_patrols()
    {
        using var world = new LevelWorld(Corridor());
        world.Step();
        var (patrol, first, _) = Patrol(world);

        patrol.gameObject.SetActive(false);
        world.Step();
        patrol.gameObject.SetActive(true);
        world.StepSeconds(45);

        AssertGoal(first, patrol);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_shipped_patroller_reaches_each_of_its_points_within_a_leg(int index)
    {
        using var world = new LevelWorld(Hideout.Content.LevelContent.Build(index));
        world.Step();
        var (patrol, first, second) = Patrol(world);
        Assert.Same(world.Level.EnemiesAI.transform, patrol.transform.parent);

        var legStart = world.Now;
        // The third entry covers the way back, which the walk from the starting place to the first
        // point does not.
        foreach (var point in new[] { first, second, first })
        {
            var arrived = world.StepUntil(() => Vector3.Distance(patrol.transform.position, point.transform.position) < 0.5f);
            Assert.InRange(arrived - legStart, 0, 21);
            legStart += 21;
            // Waits out the rest of the leg and 0.05 s more, so the new goal is set before the
            // next wait. An arrival 8 s into a leg leaves 21 - 8 + 0.05 = 13.05 s.
            world.StepSeconds(legStart - world.Now + 0.05);
        }
    }
}
