namespace Hideout.Platform;

/// <summary>A named state of an animator; the device draws its pose (by default the state's own name).</summary>
public sealed class AnimatorState(string name, string? pose = null)
{
    public string name { get; } = name;
    public string pose { get; } = pose ?? name;
}
