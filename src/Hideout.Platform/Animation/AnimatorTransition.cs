namespace Hideout.Platform;

/// <summary>
/// A move from one state (null: from any state) to another once every condition holds and at least
/// exitTime seconds have been spent in the state; the poses blend over duration seconds.
/// </summary>
public sealed class AnimatorTransition(string? from, string to, AnimatorCondition[] conditions, float exitTime = 0f, float duration = 0.25f)
{
    public string? from { get; } = from;
    public string to { get; } = to;
    public IReadOnlyList<AnimatorCondition> conditions { get; } = conditions;
    public float exitTime { get; } = exitTime;
    public float duration { get; } = duration;
}
