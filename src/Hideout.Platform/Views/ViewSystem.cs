namespace Hideout.Platform;

/// <summary>Moves the live views' animations on by real time.</summary>
public sealed class ViewSystem : ILateFrameSystem
{
    internal readonly List<UIView> views = [];
    // A view's callbacks may add or remove views, so each frame walks a copy, kept from frame to frame.
    readonly List<UIView> walked = [];

    public void LateFrame(float dt, float unscaledDt)
    {
        walked.AddRange(views);
        foreach (var v in walked) v.Advance(unscaledDt);
        walked.Clear();
    }
}
