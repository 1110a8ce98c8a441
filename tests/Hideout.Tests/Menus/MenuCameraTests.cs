using System.Numerics;
using Hideout.Content;
using Hideout.Platform;

namespace Hideout.Tests.Menus;

/// <summary>The menu camera's route, flown from its spawn pose and sampled every frame.</summary>
public class MenuCameraTests
{
    static readonly Vector3 Spawn = new(0f, 9f, 0f);

    readonly record struct Pose(double Seconds, Vector3 Position, float Yaw);

    static List<Pose> Fly(double seconds)
    {
        using var game = new TestGame();
        game.Engine.Scenes.Register(100, "Empty", _ => { });
        game.Engine.Boot(100);
        var camera = EngineObject.Instantiate(MenuCameraTemplate.Build(), Spawn, MathX.Euler(0f, 180f, 0f));
        double start = game.Engine.Time.timeAsDouble;
        var poses = new List<Pose>();
        while (game.Engine.Time.timeAsDouble - start < seconds)
        {
            game.Step();
            poses.Add(new(game.Engine.Time.timeAsDouble - start, camera.transform.position, camera.transform.eulerAngles.Y));
        }
        Assert.Empty(game.Errors);
        return poses;
    }

    [Fact]
    public void Stays_at_its_spawn_pose_until_the_first_move_at_3_2_s_which_runs_linearly_over_20_s()
    {
        var poses = Fly(13.3);

        var first = poses.First(p => p.Position != Spawn);
        // The first leg begins a frame or two after the copy starts.
        Assert.InRange(first.Seconds, 3.2, 3.3);
        Assert.All(poses, p => Assert.Equal(180f, p.Yaw, 3));
        var last = poses[^1];
        Assert.Equal(new Vector3(0f, 9f, -(float)(last.Seconds - first.Seconds) * 0.5f), last.Position, new Vector3Tolerance(0.02f));
    }

    [Fact]
    public void At_the_far_corner_every_turn_takes_the_short_way()
    {
        var poses = Fly(84.0);

        // From yaw 0 to -90, cut short by the turn to 180: yaw only falls, through 270, never through 90.
        var corner = poses.Where(p => p.Seconds is > 62.0 and < 65.0).Select(p => p.Yaw == 0f ? 360f : p.Yaw).ToList();
        Assert.All(corner, yaw => Assert.InRange(yaw, 179.9f, 360f));
        Assert.Equal(180f, poses.First(p => p.Seconds > 65.0).Yaw, 2);

        // Leg 4 turns from 180 to -90 by +90, through 270, not back through 90 and 0.
        var leg4 = poses.Where(p => p.Seconds > 65.0).Select(p => p.Yaw).ToList();
        Assert.All(leg4, yaw => Assert.InRange(yaw, 179.9f, 270.1f));
        Assert.Contains(leg4, yaw => yaw is > 190f and < 260f);
        Assert.Equal(270f, leg4[^1], 2);
    }

    sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
