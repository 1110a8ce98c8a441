namespace Hideout.Platform;

/// <summary>
/// A named state of an animator; the device draws its pose (by default the state's own name), and its motion, when
/// set, turns the figure's joints.
/// </summary>
public sealed class AnimatorState(string name, string? pose = null, Pose? motion = null)
{
    public string name { get; } = name;
    public string pose { get; } = pose ?? name;
    public Pose? motion { get; } = motion;
}
