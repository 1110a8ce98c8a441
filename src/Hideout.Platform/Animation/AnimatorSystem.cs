namespace Hideout.Platform;

/// <summary>Moves the live animators on by scaled time.</summary>
public sealed class AnimatorSystem : ILateFrameSystem
{
    internal readonly List<Animator> animators = [];

    // Advancing an animator never adds or removes one, so the list is walked as it is.
    public void LateFrame(float dt, float unscaledDt)
    {
        for (int i = 0; i < animators.Count; i++) animators[i].Advance(dt);
    }
}
