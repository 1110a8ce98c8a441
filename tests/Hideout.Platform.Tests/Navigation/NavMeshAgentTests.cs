/*
 * Tests agents that walk paths over a grid in a running engine. Arena.Load sets up the grid in
 * NavMesh.Current, with walls baked in, so it has to run before SetDestination, which plans at
 * once and returns whether the goal can be reached. Stepping the engine then moves the agent's
 * transform along the planned corners, and the tests check position, remaining distance and path
 * state.
 */
using System.Numerics;
using Hideout.Platform;
using Hideout.Platform.Tests.Fps;
using Hideout.Platform.Tests.Physics;

namespace Hideout.Platform.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// The agent is only created here; the caller must load go into the engine before it can move.
    /// </summary>
    static NavMeshAgent Agent(Vector3 at, out GameObject go)
    {
        go = new GameObject("agent");
        go.transform.position = at;
        return go.AddComponent<NavMeshAgent>();
    }

    /// <summary>
    /// A wall across the arena (z = 0) with a gap at its east end, baked from its collider; the agent
    /// walks from the south-west to the north-west around it and stops short by its stopping distance.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_walks_round_an_obstacle_and_stops_at_its_stopping_distance(float stoppingDistance)
    {
        using var t = new TestEngine();
        var agent = Agent(new Vector3(-6f, 0f, -6f), out var go);
        agent.stoppingDistance = stoppingDistance;
        Arena.Load(t, go, Arena.Wall(-10f, 0f, 6f, 0f));
        var grid = NavMesh.Current.grid!;
        var goal = new Vector3(-6f, 0f, 6f);

        Assert.True(agent.SetDestination(goal));
        // More than two corners means the path has at least one turn between its endpoints.
        Assert.True(agent.pathCorners.Count > 2);
        var walked = 0f;
        var last = go.transform.position;
        // Fifteen seconds outlast the walk, so the checks also cover the time after arrival, when
        // the agent must stay put.
        for (var frame = 0; frame < 60 * 15; frame++)
        {
            t.Step();
            var now = go.transform.position;
            Assert.True(grid.IsWalkable(grid.WorldToCell(now)), $"walked into a wall at {now}");
            // No frame may move the agent further than its speed allows, which would catch a jump
            // at a corner.
            Assert.True(Vector3.Distance(last, now) <= agent.speed * (float)TestEngine.Frame + 1e-4f);
            walked += Vector3.Distance(last, now);
            last = now;
        }

        Assert.Equal(stoppingDistance, Vector3.Distance(go.transform.position, goal), 0.05f);
        Assert.Equal(stoppingDistance, agent.remainingDistance, 0.05f);
        // Straight across is 12 m. Round the wall's end at x = 6 each leg is about 13.4 m, so even
        // stopping 1.5 m short means walking over 25 m.
        Assert.True(walked > 24f, $"walked only {walked} m: it must have gone round the wall's end");
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void An_unreachable_goal_gives_no_path_and_the_agent_stands()
    {
        using var t = new TestEngine();
        var agent = Agent(new Vector3(-6f, 0f, -6f), out var go);
        // A closed room round (5, 5).
        Arena.Load(t, go, Arena.Wall(2f, 2f, 8f, 2f), Arena.Wall(2f, 8f, 8f, 8f), Arena.Wall(2f, 2f, 2f, 8f), Arena.Wall(8f, 2f, 8f, 8f));

        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 5f)));
        // Time passes after the refusal to show that the agent does not set off towards the goal
        // anyway.
        t.StepSeconds(1);

        Assert.False(agent.hasPath);
        Assert.Equal(0f, agent.remainingDistance);
        Assert.Equal(new Vector3(-6f, 0f, -6f), go.transform.position);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_goes_on_when_let_go()
    {
        using var t = new TestEngine();
        var agent = Agent(Vector3.Zero, out var go);
        Arena.Load(t, go);
        agent.SetDestination(new Vector3(0f, 0f, 8f));
        t.StepSeconds(1);
        var at = go.transform.position;
        Assert.True(at.Z > 1f);

        agent.isStopped = true;
        t.StepSeconds(1);
        // Exact equality: a stopped agent must not drift or coast.
        Assert.Equal(at, go.transform.position);
        Assert.True(agent.hasPath);

        agent.isStopped = false;
        // The destination is not set again, so arriving at z = 8 shows that the kept path was
        // resumed.
        t.StepSeconds(4);
        Assert.Equal(8f, go.transform.position.Z, 0.01f);
        // It turned to face the way it went.
        Assert.Equal(0f, go.transform.eulerAngles.Y, 0.5f);
    }

    [Fact]
    public void Without_an_installed_grid_nothing_is_reachable()
    {
        using var t = new TestEngine();
        var agent = Agent(Vector3.Zero, out var go);
        // Loads the floor through the engine directly rather than through Arena.Load, so there is
        // ground to stand on but no grid to plan over.
        t.Load(Bodies.Floor(), go);

        Assert.False(agent.SetDestination(new Vector3(3f, 0f, 3f)));
    }
}
