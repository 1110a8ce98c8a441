namespace Hideout.Platform;

/// <summary>Moves the live views' animations on by real time.</summary>
public sealed class ViewSystem : ILateFrameSystem
{
    internal readonly List<UIView> views = [];

    public void LateFrame(float dt, float unscaledDt)
    {
        foreach (var v in views.ToArray()) v.Advance(unscaledDt);
    }
}
