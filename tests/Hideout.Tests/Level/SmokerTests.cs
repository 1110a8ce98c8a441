/*
 * Follows the smoke figure through one cycle: armed, set off by a near player, hidden, then
 * standing again. Smoke builds a level from the plan below and exposes its handler, whose Respawn
 * flag is true while the figure is armed and false once it has been set off. Tests move the player
 * with Approach and Retreat, then step the world until the figure's active state changes. Elapsed
 * times are counted from the end of the approach.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>The smoke figure vanishes when the player comes close and comes back at a respawn point.</summary>
public class SmokerTests
{
    sealed class Smoke : IDisposable
    {
        public readonly LevelWorld World;
        public readonly SmokerManRespawnHandler Handler;
        public GameObject Figure => Handler.Smoker_Man;

        /// <summary>
        /// The setup runs before the first frames, so a test can change the handler's respawn
        /// points before it starts working.
        /// </summary>
        public Smoke(Action<SmokerManRespawnHandler>? setUp = null)
        {
            World = new LevelWorld(LevelWorld.Build(Plan));
            Handler = World.Level.GetComponentInChildren<SmokerManRespawnHandler>()!;
            setUp?.Invoke(Handler);
            World.Step(2);
        }

        /// <summary>Back to the spawn point, well away from the figure and its respawn point.</summary>
        public void Retreat() => World.MovePlayer(World.Level.PlayerSpawnPoint.position);

        /// <summary>
        /// The offset is taken from where the figure stands now, and one frame lets the handler
        /// measure the new distance.
        /// </summary>
        public void Approach(Vector3 offset)
        {
            World.MovePlayer(Figure.transform.position + offset);
            World.Step();
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The plan yields a single respawn point, which the tests rely on when they call Single.
    /// </summary>
    const string Plan = """
        name: Smoke
        countdown: 200
        waves: 190 150 100 50 20
        objective: Survive.
        floor: wood_floor
        walls: wallpaper
        ceiling: plaster
        fog: #000000 0.05
        ambient: #101010

        legend:
        } = camera end look=north

        plan:
        ##1#2#3####
        #S.A.B.C..#
        4..M....r.5
        #...E....}#
        ###########
        """;

    /// <summary>
    /// The limit itself is excluded: 2.5 leaves the figure standing and 2.49 does not. In the third
    /// case the player is only 1.6 away across the floor but 2 higher, which makes the root of
    /// 6.56, about 2.56, and so too far.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 0f, false)]
    [InlineData(2.49f, 0f, 0f, true)]
    [InlineData(1.6f, 2f, 0f, false)]
    [InlineData(0f, 0f, -1f, true)]
    public void Only_a_player_closer_than_two_and_a_half_units_in_three_dimensions_sets_the_vanish_off(float x, float y, float z, bool vanishes)
    {
        using var smoke = new Smoke();

        smoke.Approach(new Vector3(x, y, z));

        Assert.Equal(!vanishes, smoke.Handler.Respawn);
        Assert.Equal(vanishes, smoke.Handler.SmokeParticles.activeSelf);
        Assert.InRange(smoke.Handler.Distance, new Vector3(x, y, z).Length() - 0.02f, new Vector3(x, y, z).Length() + 0.02f);
    }

    [Fact]
    public void The_figure_hides_in_the_smoke_after_one_and_a_half_seconds_and_stands_armed_at_the_respawn_point_three_seconds_later()
    {
        using var smoke = new Smoke();
        var point = smoke.Handler.RespawnPoints.Single();
        var vanishPlace = smoke.Figure.transform.position;
        smoke.Approach(new Vector3(1f, 0f, 0f));
        var approached = smoke.World.Now;
        // Leaving at once shows that the vanishing runs on without the player, and keeps the
        // player from setting the figure off again at the respawn point.
        smoke.Retreat();

        var hidden = smoke.World.StepUntil(() => !smoke.Figure.activeSelf);
        Assert.Equal(1.5, hidden - approached, 0.02);
        // The figure is moved to its new place in the same step that hides it, so it is already
        // there during the three hidden seconds.
        Assert.Equal(point.position, smoke.Figure.transform.position);
        Assert.True(MathX.Angle(point.rotation, smoke.Figure.transform.rotation) < 0.01f);
        Assert.True(smoke.Handler.SmokeParticles.activeSelf);

        var back = smoke.World.StepUntil(() => smoke.Figure.activeSelf);
        // The 1.5 seconds before hiding and the 3 seconds hidden make 4.5 from the approach.
        Assert.Equal(4.5, back - approached, 0.02);
        Assert.True(smoke.Handler.Respawn);
        Assert.False(smoke.Handler.SmokeParticles.activeSelf);
        // The smoke stays behind where the figure vanished and follows to the respawn point only
        // afterwards, within the next half second.
        Assert.Equal(vanishPlace, smoke.Handler.SmokeParticles.transform.position);

        smoke.World.StepSeconds(0.5);
        Assert.Equal(point.position, smoke.Handler.SmokeParticles.transform.position);
        Assert.Empty(smoke.World.Errors);
    }

    [Fact]
    public void A_player_waiting_at_the_respawn_point_makes_it_vanish_again_as_soon_as_it_is_armed()
    {
        using var smoke = new Smoke();
        var point = smoke.Handler.RespawnPoints.Single();
        smoke.Approach(new Vector3(1f, 0f, 0f));
        // One unit from the respawn point is inside the 2.5 limit, so the player is already in
        // range when the figure returns. The extra frame below gives the handler its chance to
        // measure that.
        smoke.World.MovePlayer(point.position + new Vector3(0f, 0f, -1f));

        smoke.World.StepUntil(() => smoke.Figure.activeSelf);
        smoke.World.Step();

        Assert.False(smoke.Handler.Respawn);
        Assert.True(smoke.Handler.SmokeParticles.activeSelf);
    }

    [Fact]
    public void Without_respawn_points_the_figure_comes_back_where_it_vanished()
    {
        using var smoke = new Smoke(handler => handler.RespawnPoints = []);
        var vanishPlace = smoke.Figure.transform.position;
        smoke.Approach(new Vector3(1f, 0f, 0f));
        smoke.Retreat();

        // Five seconds cover the whole cycle of 4.5.
        smoke.World.StepSeconds(5);

        Assert.True(smoke.Figure.activeSelf);
        Assert.Equal(vanishPlace, smoke.Figure.transform.position);
        Assert.Empty(smoke.World.Errors);
    }
}
