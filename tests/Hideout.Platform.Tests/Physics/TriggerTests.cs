/*
 * Follows single visitors through trigger volumes and checks which reports arrive, on which side
 * and in which physics step. Each test builds bodies, adds a ContactLog to the object that should
 * listen, loads the roots, steps frames and reads the log. Step numbers come from the log's own
 * FixedUpdate count, so a test can demand a gapless run of stays without knowing how frames map to
 * physics steps.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Physics;

public class TriggerTests
{
    public enum Leaving { MovedOut, SwitchedOff, Destroyed, ColliderDisabled }

    [Theory]
    [InlineData(Leaving.MovedOut)]
    [InlineData(Leaving.SwitchedOff)]
    [InlineData(Leaving.Destroyed)]
    [InlineData(Leaving.ColliderDisabled)]
    public void A_visitor_enters_once_stays_on_every_step_and_exits_once(Leaving how)
    {
        using var t = new TestEngine();
        var zone = Bodies.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.AddComponent<ContactLog>();
        var visitor = Bodies.Sphere("visitor", new Vector3(5f, 0f, 0f), 0.5f);
        var visitorLog = visitor.AddComponent<ContactLog>();
        t.Load(zone, visitor);
        // The visitor's near side is at x = 4.5 and the zone ends at 1, so these frames must log
        // nothing.
        t.Step(5);
        Assert.Empty(zoneLog.entries);

        visitor.transform.position = new Vector3(0.5f, 0f, 0f);
        t.StepSeconds(0.5);
        switch (how)
        {
            case Leaving.MovedOut: visitor.transform.position = new Vector3(5f, 0f, 0f); break;
            case Leaving.SwitchedOff: visitor.SetActive(false); break;
            case Leaving.ColliderDisabled: visitor.GetComponent<Collider>()!.enabled = false; break;
            case Leaving.Destroyed:
                // A destroyed object goes at the end of the frame, after that frame's physics steps.
                EngineObject.Destroy(visitor);
                t.Step();
                break;
        }
        // Read after the switch, because the destroyed visitor is still inside during the extra
        // frame stepped there.
        var lastInside = zoneLog.steps;
        t.StepSeconds(0.5);

        AssertVisit(zoneLog, "visitor", lastInside);
        // An object that is switched off or destroyed gets no exit itself, though the zone does;
        // one that moved or lost just its collider still hears it.
        var visitorStillListens = how is Leaving.MovedOut or Leaving.ColliderDisabled;
        Assert.Equal(visitorStillListens ? 1 : 0, visitorLog.entries.Count(e => e.Kind == "Exit"));
        Assert.All(visitorLog.entries, e => Assert.Equal("zone", e.Other.name));
    }

    /// <summary>Enter, then a stay on each following step up to the last one inside, then the exit on the next.</summary>
    static void AssertVisit(ContactLog log, string visitor, int lastInside)
    {
        Assert.All(log.entries, e => Assert.Equal(visitor, e.Other.name));
        var enter = log.entries[0];
        Assert.Equal("Enter", enter.Kind);
        // With the first and last entries cut off, a second enter or an early exit would land here
        // and fail the check for stays.
        var stays = log.entries.Skip(1).SkipLast(1).ToList();
        Assert.All(stays, s => Assert.Equal("Stay", s.Kind));
        // If the enter came at step 5 and the last step inside was 30, the stays must be 6 to 30,
        // 25 in all, with no gap or repeat.
        Assert.Equal(Enumerable.Range(enter.Step + 1, lastInside - enter.Step), stays.Select(s => s.Step));
        // Keeps the checks above from passing on an empty list of stays.
        Assert.True(stays.Count >= 20);
        Assert.Equal(("Exit", lastInside + 1), (log.entries[^1].Kind, log.entries[^1].Step));
    }

    [Fact]
    public void A_child_collider_shows_its_own_tag_and_reaches_the_tagged_root()
    {
        using var t = new TestEngine();
        var zone = Bodies.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var log = zone.AddComponent<ContactLog>();
        var player = new GameObject("player") { tag = "Player" };
        var hand = Bodies.Sphere("hand", new Vector3(0.5f, 0f, 0f), 0.2f);
        // The player has no collider of its own, so the zone can meet it just through the hand,
        // and the report names the hand's collider.
        hand.transform.SetParent(player.transform);
        t.Load(zone, player);
        t.Step(3);

        var other = log.entries.Single(e => e.Kind == "Enter").Other;
        Assert.Equal("Untagged", other.tag);
        Assert.False(other.CompareTag("Player"));
        Assert.True(other.transform.root.CompareTag("Player"));
        Assert.Same(player, other.transform.root.gameObject);
    }

    /// <summary>A box turned 45° about Y: its corners reach 1.41 along X, its faces 1.0 along the diagonals.</summary>
    [Theory]
    [InlineData("sphere at a corner", 1.3f, 0f, 0f, true)]
    [InlineData("sphere off a face, inside the bounds", 1.1f, 0f, 1.1f, false)]
    [InlineData("box nearly touching a face", 1.2f, 0f, 1.2f, false)]
    [InlineData("box into a face", 0.8f, 0f, 0.8f, true)]
    [InlineData("capsule above the top", 0f, 2.2f, 0f, false)]
    [InlineData("capsule dipping into the top", 0f, 1.9f, 0f, true)]
    public void A_turned_trigger_reports_only_shapes_that_really_touch_it(string visitor, float x, float y, float z, bool touches)
    {
        // The zone's bounds reach 1.41 on X and Z, so both face misses overlap them. The sphere at
        // (1.1, 1.1) is 1.56 out along the diagonal, 0.56 from the face with a radius of 0.2. The
        // small box at (1.2, 1.2) has its nearest corner 1.41 out, while at (0.8, 0.8) that corner
        // is 0.85 out, inside the face at 1. The capsule's lower end is 1 below its centre: 1.2
        // misses the top at y = 1 and 0.9 dips in.
        using var t = new TestEngine();
        var zone = Bodies.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        zone.transform.eulerAngles = new Vector3(0f, 45f, 0f);
        var log = zone.AddComponent<ContactLog>();
        var position = new Vector3(x, y, z);
        // The first word of the case name picks the shape, so a new case must start with "sphere"
        // or "box", or it becomes a capsule.
        var body = visitor.Split(' ')[0] switch
        {
            "sphere" => Bodies.Sphere(visitor, position, 0.2f),
            "box" => Bodies.Box(visitor, position, new Vector3(0.4f, 0.4f, 0.4f)),
            _ => Bodies.Capsule(visitor, position, 0.3f, 2f),
        };
        t.Load(zone, body);
        t.Step(3);

        Assert.Equal(touches, log.entries.Any(e => e.Kind == "Enter"));
    }

    [Fact]
    public void Leaving_one_volume_is_told_before_entering_the_next()
    {
        using var t = new TestEngine();
        var first = Bodies.Box("first", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var second = Bodies.Box("second", new Vector3(10f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        var visitor = Bodies.Sphere("visitor", Vector3.Zero, 0.5f);
        var log = visitor.AddComponent<ContactLog>();
        t.Load(first, second, visitor);
        t.Step(3);
        // Drops the enter and stays from the first volume, so the list starts with the jump.
        log.entries.Clear();

        visitor.transform.position = new Vector3(10f, 0f, 0f);
        t.Step(2);

        // Stays in the second volume may follow, so just the first two entries count.
        Assert.Equal([("Exit", "first"), ("Enter", "second")], log.entries.Take(2).Select(e => (e.Kind, e.Other.name)));
    }

    [Fact]
    public void A_listener_added_while_a_visitor_wanders_inside_hears_a_stay_on_every_step()
    {
        using var t = new TestEngine();
        var zone = Bodies.Box("zone", Vector3.Zero, new Vector3(4f, 2f, 4f), trigger: true);
        var visitor = Bodies.Sphere("visitor", new Vector3(-1f, 0f, 0f), 0.5f);
        t.Load(zone, visitor);
        t.Step(3);

        // Added once the enter has gone by, so the log should hold stays alone. The visitor goes
        // from x = -1 to 1 and, with radius 0.5, keeps within the zone's 2.
        var log = zone.AddComponent<ContactLog>();
        // Moving, it has the pairs found anew each step, and they come out the same.
        for (int i = 0; i < 20; i++)
        {
            visitor.transform.position += new Vector3(0.1f, 0f, 0f);
            t.Step();
        }

        // Guards against the two checks below passing on an empty log.
        Assert.True(log.steps >= 10);
        Assert.Equal(Enumerable.Range(1, log.steps), log.entries.Select(e => e.Step));
        Assert.All(log.entries, e => Assert.Equal(("Stay", "visitor"), (e.Kind, e.Other.name)));
    }
}
