namespace Hideout.Platform;

/// <summary>Moves the live animators on by scaled time.</summary>
public sealed class AnimatorSystem : ILateFrameSystem
{
    internal readonly List<Animator> animators = [];

    public void LateFrame(float dt, float unscaledDt)
    {
        foreach (var a in animators.ToArray()) a.Advance(dt);
    }
}
