/*
 * Starts at level 2, clamps each request and raises changed only on a real move: 7 becomes 2 and
 * stays silent.
 */
namespace Hideout.Platform;

/// <summary>The running engine's quality level.</summary>
public sealed class QualityState : IEngineSystem
{
    internal int level = 2;
    internal event Action<int>? changed;

    internal void Set(int value)
    {
        value = Math.Clamp(value, 0, QualitySettings.names.Count - 1);
        if (value == level) return;
        level = value;
        changed?.Invoke(level);
    }
}
