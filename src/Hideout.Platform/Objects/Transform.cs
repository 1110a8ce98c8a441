/*
 * Keeps an object's local placement and its links in the hierarchy, and works out world values on
 * demand by walking up through the parents; no world value is stored. World setters convert into
 * the parent's space and store through the local ones, which stamp the change. AttachTo alters
 * only links and placement, while SetParent wraps it and then lets World run the lifecycle
 * callbacks.
 */
using System.Numerics;

namespace Hideout.Platform;

public enum Space { World, Self }

/// <summary>Position, rotation and scale of an object, and its place in the hierarchy.</summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = [];

    // Stamps come from one counter for every thread's engines, so a stamp never repeats.
    static long lastStamp;
    /// <summary>
    /// Zero until the first change. Descendants are not stamped when this one moves, so a reader
    /// must take the maximum over the whole way up.
    /// </summary>
    long stamp;
    Vector3 localPositionValue;
    Quaternion localRotationValue = Quaternion.Identity;
    Vector3 localScaleValue = Vector3.One;

    public Transform? parent { get; private set; }

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; Touch(); }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set { localRotationValue = value; Touch(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; Touch(); }
    }

    /// <summary>
    /// Grows whenever this transform changes or moves in the hierarchy; the largest along the way up
    /// tells a cache of anything worked out from the world placement when it went stale.
    /// </summary>
    internal long Stamp => stamp;

    void Touch() => stamp = Interlocked.Increment(ref lastStamp);

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Vector3 position
    {
        // Recurses to the top, since the parent's TransformPoint needs its own world position,
        // scale and rotation.
        get => parent is null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // The local turn applies first, then the parent's; normalizing keeps rounding errors from
        // growing along the chain.
        get => parent is null ? localRotation : Quaternion.Normalize(parent.rotation * localRotation);
        set => localRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * value);
    }

    /// <summary>
    /// Multiplies axis by axis and ignores turns between levels, so shear under an unevenly scaled
    /// parent shows only in localToWorldMatrix.
    /// </summary>
    public Vector3 lossyScale => parent is null ? localScale : parent.lossyScale * localScale;

    public Vector3 eulerAngles
    {
        get => MathX.ToEuler(rotation);
        set => rotation = MathX.Euler(value);
    }

    public Vector3 localEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => localRotation = MathX.Euler(value);
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = MathX.LookRotation(value);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 p) => position + Vector3.Transform(p * lossyScale, rotation);

    /// <summary>
    /// Undoes TransformPoint in reverse order: with position (1,0,0), scale 2 and no rotation, 3 on
    /// X maps to 7, and back by (7 - 1) / 2 = 3.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 p)
    {
        var s = lossyScale;
        var local = Vector3.Transform(p - position, Quaternion.Inverse(rotation));
        return new Vector3(Div(local.X, s.X), Div(local.Y, s.Y), Div(local.Z, s.Z));
    }

    /// <summary>
    /// A zero scale gives 0 instead of infinity or NaN, which would otherwise end up in stored
    /// local values.
    /// </summary>
    static float Div(float a, float b) => b == 0f ? 0f : a / b;

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);

    /// <summary>Object-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return parent is null ? local : local * parent.localToWorldMatrix;
        }
    }

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        position = p;
        rotation = r;
    }

    /// <summary>
    /// Self turns the vector but does not scale it, so the distance is in world units either way.
    /// </summary>
    public void Translate(Vector3 by, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(by) : by;

    /// <summary>Turns by Euler angles about this object's own axes (or the world's).</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = MathX.Euler(eulerDegrees);
        // A factor on the right turns about the object's own axes, one on the left about the
        // world's.
        rotation = relativeTo == Space.Self ? rotation * q : q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - position;
        // Within about 1e-6 units there is no usable direction, so the rotation stays as it was.
        if (dir.LengthSquared() > 1e-12f) rotation = MathX.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform itself, so an object counts as its own child; AttachTo relies
        // on that.
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>A child by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            // Each step looks at direct children only, and the first match in sibling order wins.
            t = t.children.FirstOrDefault(c => c.gameObject.name == part);
            if (t is null) return null;
        }
        return t;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.children.Remove(this);
        // Clamped after the removal: with three children, index 9 becomes 2, the last place.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>Moves this object under another (or to the top level). Parenting a template under a live object brings it to life.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        var go = gameObject;
        bool wasLive = go.isLive;
        if (wasLive && newParent is not null && !newParent.gameObject.isLive)
            throw new InvalidOperationException("a live object cannot move into a template");
        // Read before the move, because the new parents may change the answer and OnReparented
        // compares the two.
        bool wasActive = go.activeInHierarchy;
        AttachTo(newParent, worldPositionStays);
        var world = Engine.CurrentOrNull?.World;
        if (world is null) return;
        // A template that gains a live parent starts its life in that parent's scene; one moved
        // elsewhere stays a template and gets no callbacks.
        if (!wasLive && newParent is not null && newParent.gameObject.isLive) world.BringToLife(go, newParent.gameObject.scene!);
        else if (wasLive) world.OnReparented(go, wasActive);
    }

    /// <summary>Changes the hierarchy only, without lifecycle callbacks.</summary>
    internal void AttachTo(Transform? newParent, bool worldPositionStays)
    {
        // Also refuses the object itself. A loop in the hierarchy would make the walks up to the
        // root endless.
        if (newParent is not null && newParent.IsChildOf(this)) throw new InvalidOperationException("an object cannot be parented under its own child");
        // Taken while the old parent is still linked, as all three are computed through it.
        var (p, r, s) = (position, rotation, lossyScale);
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        Touch();
        // Without this the local values stay and the object jumps to the same offset under its new
        // parent.
        if (!worldPositionStays) return;
        localScale = parent is null ? s : new Vector3(Div(s.X, parent.lossyScale.X), Div(s.Y, parent.lossyScale.Y), Div(s.Z, parent.lossyScale.Z));
        rotation = r;
        position = p;
    }
}
