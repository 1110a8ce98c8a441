namespace Hideout.Platform;

/// <summary>Runs the tweens by scaled game time. A tween ends with its object switched off or destroyed.</summary>
public sealed class TweenSystem : ILateFrameSystem
{
    readonly List<ActiveTween> tweens = [];

    internal void Start(ActiveTween tween)
    {
        tweens.RemoveAll(t => t.Target == tween.Target && t.Kind == tween.Kind);
        tweens.Add(tween);
    }

    public void LateFrame(float dt, float unscaledDt)
    {
        foreach (var t in tweens.ToArray())
        {
            if (!t.Target.isLive || !t.Target.activeInHierarchy || !t.Advance(dt)) tweens.Remove(t);
        }
    }
}
