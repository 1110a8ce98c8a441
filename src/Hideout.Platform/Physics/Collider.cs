using System.Numerics;

namespace Hideout.Platform;

/// <summary>A shape that blocks movement or, as a trigger, reports who enters, stays and leaves.</summary>
public abstract class Collider : Component
{
    /// <summary>Reports contacts instead of blocking.</summary>
    public bool isTrigger;

    /// <summary>A disabled collider neither blocks nor reports; those inside it get an exit.</summary>
    public bool enabled = true;

    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector3 center;

    internal int id;

    /// <summary>Whether the physics world has this collider in its snapshot.</summary>
    internal bool inSnapshot;

    /// <summary>Whether its shape changed since the last trigger pass, which tests again only the pairs of such colliders.</summary>
    internal bool movedSincePairs;

    Shape shape;
    long shapeStamp = -1;
    ShapeInputs shapeInputs;

    /// <summary>Enabled, on an active live object.</summary>
    internal bool IsActive => Placement(out _);

    /// <summary>The shape where the object now stands.</summary>
    internal abstract Shape WorldShape();

    /// <summary>What the shape is made from besides the placement, to tell when it changed.</summary>
    private protected abstract ShapeInputs Inputs { get; }

    /// <summary>The world shape, worked out again only when the object or the collider changed.</summary>
    internal ref readonly Shape Shape => ref shape;

    /// <summary>
    /// Whether it is active; if so, brings <see cref="Shape"/> up to date and tells whether it or the
    /// trigger flag changed.
    /// </summary>
    internal bool Refresh(out bool changed)
    {
        changed = false;
        if (!Placement(out var stamp)) return false;
        var inputs = Inputs;
        if (stamp == shapeStamp && inputs == shapeInputs) return true;
        shape = WorldShape();
        shapeStamp = stamp;
        shapeInputs = inputs;
        changed = true;
        return true;
    }

    /// <summary>Whether it is active, and the newest change to its placement, from one walk up the hierarchy.</summary>
    bool Placement(out long stamp)
    {
        stamp = 0;
        if (!enabled || destroyed || !gameObject.isLive) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!t.gameObject.activeSelf) return false;
            stamp = Math.Max(stamp, t.Stamp);
        }
        return true;
    }

    private protected readonly record struct ShapeInputs(bool IsTrigger, Vector3 Center, Vector3 Size);

    protected internal override void Awake() => Engine.Current.GetSystem<PhysicsWorld>().Register(this);

    protected internal override void OnDestroy() => Engine.Current.GetSystem<PhysicsWorld>().Unregister(this);

    /// <summary>Largest absolute scale, for shapes that stay round however the object is scaled.</summary>
    private protected static float MaxScale(Vector3 scale) =>
        MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
}
