using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// One running tween: after its delay it takes the object's current value as its start and eases it to the target.
/// A turn's target angles are brought within 180 degrees of the start, so each angle goes the shorter way.
/// </summary>
sealed class ActiveTween(GameObject target, TweenKind kind, Vector3 goal, float duration, float delay, EaseType ease)
{
    Vector3 from;
    Vector3 to;
    float elapsed;
    bool begun;

    public GameObject Target => target;
    public TweenKind Kind => kind;

    /// <summary>Moves on by dt; returns false once finished.</summary>
    public bool Advance(float dt)
    {
        elapsed += dt;
        if (elapsed < delay) return true;
        if (!begun) Begin();
        float u = duration <= 0f ? 1f : (elapsed - delay) / duration;
        Apply(Vector3.Lerp(from, to, Ease.Evaluate(ease, u)));
        return u < 1f;
    }

    /// <summary>Takes the start value now (at once for a tween without delay, so a replaced tween goes on from where it left the object).</summary>
    public void Begin()
    {
        begun = true;
        from = Current();
        to = kind == TweenKind.Rotate ? ShorterWay(from, goal) : goal;
    }

    Vector3 Current() => kind switch
    {
        TweenKind.Move => target.transform.position,
        TweenKind.Rotate => target.transform.eulerAngles,
        _ => target.transform.localScale,
    };

    void Apply(Vector3 v)
    {
        switch (kind)
        {
            case TweenKind.Move: target.transform.position = v; break;
            case TweenKind.Rotate: target.transform.eulerAngles = v; break;
            default: target.transform.localScale = v; break;
        }
    }

    static Vector3 ShorterWay(Vector3 current, Vector3 target) =>
        new(ShorterAngle(current.X, target.X), ShorterAngle(current.Y, target.Y), ShorterAngle(current.Z, target.Z));

    /// <summary>The target, moved by whole turns until it lies within 180 degrees of the current angle (read 0..360).</summary>
    internal static float ShorterAngle(float current, float target)
    {
        while (target - current > 180f) target -= 360f;
        while (target - current < -180f) target += 360f;
        return target;
    }
}
