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

    // Advancing a tween only moves its object, so none starts or ends during the walk and the list is walked as it is.
    public void LateFrame(float dt, float unscaledDt)
    {
        var kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.Target.isLive && t.Target.activeInHierarchy && t.Advance(dt)) tweens[kept++] = t;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
