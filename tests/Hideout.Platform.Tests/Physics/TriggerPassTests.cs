/*
 * Compares the engine's trigger reports with a brute-force answer over a long random run. Sixty
 * bodies with a ContactLog each are set out along Z, some under shared parents. Each round then
 * makes one random change, clears the logs, steps one frame and compares two sets of pair names:
 * EveryPairTouching works from the current shapes, Reported from the logs. Both build their names
 * through Pair, so the sets can be compared directly.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Physics;

/// <summary>The trigger pass keeps shapes and pairs between steps; whatever changes, it must report what a test of every pair finds.</summary>
public class TriggerPassTests
{
    /// <summary>
    /// Game seconds per frame. The logs are cleared before each frame, so the comparison needs a
    /// trigger pass to run within it.
    /// </summary>
    const double Step = 0.02;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Reported_contacts_match_a_test_of_every_pair_while_colliders_move_grow_and_switch(int seed)
    {
        using var t = new TestEngine();
        // Layout and changes draw from this one generator, so a seed replays the same run; adding
        // or reordering a draw changes what follows it.
        var random = new Random(seed);
        // Rows along Z make the sweep take that axis; a few groups hang under parents that move and scale.
        var parents = Enumerable.Range(0, 4).Select(i => new GameObject($"group{i}")).ToArray();
        var bodies = new List<GameObject>();
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector3(random.NextSingle() * 3f, random.NextSingle() * 2f, i * 0.6f);
            var trigger = i % 3 == 0;
            var body = (i % 3) switch
            {
                0 => Bodies.Box($"b{i}", at, new Vector3(1f, 1f, 1.2f), trigger),
                1 => Bodies.Sphere($"b{i}", at, 0.5f, trigger),
                _ => Bodies.Capsule($"b{i}", at, 0.3f, 1.5f),
            };
            body.AddComponent<ContactLog>();
            if (i % 5 == 0) body.transform.SetParent(parents[i % 4].transform);
            bodies.Add(body);
        }
        // Bodies under a parent come in with that parent, so just the roots are passed.
        t.Load([.. parents, .. bodies.Where(b => b.transform.parent is null)]);

        for (int step = 0; step < 150; step++)
        {
            Change(bodies[random.Next(bodies.Count)], parents[random.Next(parents.Length)], random);
            foreach (var body in bodies) body.GetComponent<ContactLog>()!.entries.Clear();
            t.Step(1, Step);
            Assert.Equal(EveryPairTouching(bodies), Reported(bodies));
        }
    }

    /// <summary>
    /// Makes one change of eight kinds. Cases 2 and 3 leave the chosen body alone and move or scale
    /// a parent, which shifts the three bodies under it at once.
    /// </summary>
    static void Change(GameObject body, GameObject parent, Random random)
    {
        var collider = body.GetComponent<Collider>()!;
        switch (random.Next(8))
        {
            case 0: body.transform.position += new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() * 2f - 1f); break;
            case 1: body.transform.Rotate(0f, random.NextSingle() * 90f, 0f); break;
            case 2: parent.transform.position += new Vector3(0f, 0f, random.NextSingle() - 0.5f); break;
            case 3: parent.transform.localScale = new Vector3(0.5f + random.NextSingle()); break;
            case 4: collider.isTrigger = !collider.isTrigger; break;
            case 5: body.SetActive(!body.activeSelf); break;
            case 6: collider.center = new Vector3(0f, random.NextSingle(), 0f); break;
            default:
                switch (collider)
                {
                    case BoxCollider box: box.size = new Vector3(0.5f + random.NextSingle() * 2f); break;
                    case SphereCollider sphere: sphere.radius = 0.2f + random.NextSingle(); break;
                    case CapsuleCollider capsule: capsule.height = 1f + random.NextSingle(); break;
                }
                break;
        }
    }

    static SortedSet<string> EveryPairTouching(List<GameObject> bodies)
    {
        var colliders = bodies.Select(b => b.GetComponent<Collider>()!).Where(c => c.IsActive)
            .Select(c => (Collider: c, Shape: c.WorldShape())).ToList();
        var touching = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var a in colliders)
            foreach (var b in colliders)
            {
                // The id order takes each pair once and skips a collider paired with itself; two
                // solids give no trigger report.
                if (a.Collider.id >= b.Collider.id || (!a.Collider.isTrigger && !b.Collider.isTrigger)) continue;
                if (a.Shape.Bounds.Overlaps(b.Shape.Bounds) && ShapeContact.Overlap(a.Shape, b.Shape))
                    touching.Add(Pair(a.Collider, b.Collider));
            }
        return touching;
    }

    /// <summary>
    /// Enter and Stay both mean touching now. Both bodies of a pair log it, and the set merges the
    /// two.
    /// </summary>
    static SortedSet<string> Reported(List<GameObject> bodies) =>
        new(bodies.SelectMany(b => b.GetComponent<ContactLog>()!.entries
            .Where(e => e.Kind != "Exit")
            .Select(e => Pair(b.GetComponent<Collider>()!, e.Other))), StringComparer.Ordinal);

    /// <summary>
    /// Ordinal order gives one name whichever side reports: b2 with b10 is "b10+b2" both ways. Body
    /// names must be unique.
    /// </summary>
    static string Pair(Collider a, Collider b) =>
        string.CompareOrdinal(a.name, b.name) < 0 ? $"{a.name}+{b.name}" : $"{b.name}+{a.name}";
}
