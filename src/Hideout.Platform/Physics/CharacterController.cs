using System.Numerics;
using System.Runtime.InteropServices;

namespace Hideout.Platform;

/// <summary>
/// An upright capsule moved by code: it slides along solid colliders and climbs steps up to
/// <see cref="stepOffset"/>. Gravity is the caller's: include it in the motion. Triggers see it.
/// </summary>
public sealed class CharacterController : Collider
{
    // Pushes out of an overlap a hair further than needed so the next test starts clear.
    const float Skin = 1e-4f;
    const int MaxContacts = 4;

    // Rises this much above the step offset so a ledge of exactly that height is cleared.
    const float StepClearance = 0.01f;

    readonly List<PhysicsWorld.Entry> nearby = [];

    public float radius = 0.4f;
    public float height = 1.8f;

    /// <summary>Highest ledge the character walks up without jumping.</summary>
    public float stepOffset = 0.3f;

    /// <summary>Steepest ground, in degrees, that counts as standing on it.</summary>
    public float slopeLimit = 45f;

    public CharacterController() => center = new Vector3(0f, 0.9f, 0f);

    /// <summary>Whether the last move ended on ground.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>Moves by the motion, sliding along what is in the way; returns what it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var start = transform.position;
        var horizontal = motion with { Y = 0f };
        var flags = CollisionFlags.None;
        var position = Slide(start, horizontal, ref flags);
        if (isGrounded && (flags & CollisionFlags.Sides) != 0 && TryStepUp(start, horizontal, position, out var stepped))
        {
            position = stepped;
            flags = CollisionFlags.Below;
        }
        position = Slide(position, new Vector3(0f, motion.Y, 0f), ref flags);
        transform.position = position;
        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    private protected override ShapeInputs Inputs => new(isTrigger, center, new Vector3(radius, height, 0f));

    internal override Shape WorldShape() => ShapeAt(transform.position);

    Shape ShapeAt(Vector3 position)
    {
        var c = position + center;
        var half = new Vector3(0f, MathF.Max(0f, height * 0.5f - radius), 0f);
        return Shape.Capsule(c - half, c + half, radius);
    }

    /// <summary>
    /// Up by the step height, across, and back down; kept only if it got further and what it came
    /// down on is no higher than the step offset above where it started.
    /// </summary>
    bool TryStepUp(Vector3 start, Vector3 horizontal, Vector3 blocked, out Vector3 stepped)
    {
        var ignored = CollisionFlags.None;
        var raised = Slide(start, new Vector3(0f, stepOffset + StepClearance, 0f), ref ignored);
        var across = Slide(raised, horizontal, ref ignored);
        stepped = Slide(across, new Vector3(0f, start.Y - raised.Y - StepClearance, 0f), ref ignored);
        if (Flat(stepped - start) <= Flat(blocked - start) + 1e-3f) return false;
        if (!Deepest(stepped - new Vector3(0f, StepClearance, 0f), out var support, out _) || support.Y <= 0f) return false;
        var lowest = ShapeAt(stepped).A - support * radius;
        return lowest.Y <= start.Y + stepOffset + StepClearance;
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>
    /// Collide and slide: out of anything it starts in, then along the motion to the first touch,
    /// and on with what is left of the motion turned along the surface touched.
    /// </summary>
    Vector3 Slide(Vector3 position, Vector3 delta, ref CollisionFlags flags)
    {
        var groundY = MathF.Cos(slopeLimit * MathX.Deg2Rad);
        var vertical = delta.X == 0f && delta.Z == 0f;
        CollectNearby(position, delta.Length());
        position = PushOutOfOverlaps(position, groundY, ref flags);
        for (var contact = 0; contact < MaxContacts && delta.LengthSquared() > 1e-12f; contact++)
        {
            var reach = Sweep(position, delta, out var normal);
            position += delta * reach;
            if (reach >= 1f) break;
            var rest = delta * (1f - reach);
            if (vertical)
            {
                // Like a real character controller it stands on whatever holds it up, steep or not,
                // which is also what lets it rest on a ledge's edge halfway through a step.
                var touched = normal.Y > 0f ? CollisionFlags.Below : normal.Y < 0f ? CollisionFlags.Above : CollisionFlags.Sides;
                flags |= touched;
                delta = touched == CollisionFlags.Sides ? rest : Vector3.Zero;
            }
            else
            {
                var touched = Classify(normal, groundY);
                flags |= touched;
                delta = Redirect(rest, normal, touched);
            }
        }
        return position;
    }

    /// <summary>Walking climbs ground along its slope; anything steeper only turns the walk level, so ledges are climbed by stepping alone.</summary>
    static Vector3 Redirect(Vector3 rest, Vector3 normal, CollisionFlags touched)
    {
        var along = touched == CollisionFlags.Sides ? Vector3.Normalize(normal with { Y = 0f }) : normal;
        var into = Vector3.Dot(rest, along);
        return into < 0f ? rest - along * into : rest;
    }

    static CollisionFlags Classify(Vector3 normal, float groundY) =>
        normal.Y >= groundY ? CollisionFlags.Below : normal.Y <= -groundY ? CollisionFlags.Above : CollisionFlags.Sides;

    /// <summary>How much of the motion is free: samples a quarter radius apart, then halves in on the first touch.</summary>
    float Sweep(Vector3 position, Vector3 delta, out Vector3 normal)
    {
        var samples = Math.Max(1, (int)MathF.Ceiling(delta.Length() / (radius * 0.25f)));
        var clear = 0f;
        for (var i = 1; i <= samples; i++)
        {
            var blocked = (float)i / samples;
            if (!Deepest(position + delta * blocked, out _, out _))
            {
                clear = blocked;
                continue;
            }
            for (var halving = 0; halving < 12; halving++)
            {
                var middle = (clear + blocked) * 0.5f;
                if (Deepest(position + delta * middle, out _, out _)) blocked = middle;
                else clear = middle;
            }
            Deepest(position + delta * blocked, out normal, out _);
            return clear;
        }
        normal = default;
        return 1f;
    }

    /// <summary>Something moved into the character: push it out the way it would have been stopped.</summary>
    Vector3 PushOutOfOverlaps(Vector3 position, float groundY, ref CollisionFlags flags)
    {
        for (var pass = 0; pass < 4 && Deepest(position, out var normal, out var depth); pass++)
        {
            var touched = Classify(normal, groundY);
            var push = touched switch
            {
                CollisionFlags.Below => Vector3.UnitY,
                CollisionFlags.Above => -Vector3.UnitY,
                _ => Vector3.Normalize(normal with { Y = 0f }),
            };
            position += push * ((depth + Skin) / Vector3.Dot(push, normal));
            flags |= touched;
        }
        return position;
    }

    bool Deepest(Vector3 position, out Vector3 normal, out float depth)
    {
        var shape = ShapeAt(position);
        normal = default;
        depth = 0f;
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(nearby))
            if (ShapeContact.Penetration(shape, entry.Shape, out var n, out var d) && d > depth)
                (normal, depth) = (n, d);
        return depth > 0f;
    }

    /// <summary>The solids the motion could reach, leaving out the character's own hierarchy.</summary>
    void CollectNearby(Vector3 position, float distance)
    {
        nearby.Clear();
        var bounds = ShapeAt(position).Bounds;
        var margin = new Vector3(distance + radius);
        var reach = new Aabb(bounds.Min - margin, bounds.Max + margin);
        var self = transform;
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(Physics.World.Snapshot))
        {
            // The snapshot runs by left edge, so past the reach's right edge nothing more can overlap it.
            if (entry.Shape.Bounds.Min.X > reach.Max.X) break;
            var other = entry.Collider;
            if (!entry.Shape.Bounds.Overlaps(reach) || other.isTrigger || other == this || other.transform.IsChildOf(self)) continue;
            nearby.Add(entry);
        }
    }
}
