using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// The procedural motion of a state: each joint (a descendant object found by name) turns by rest + swing·wave
/// degrees on top of its built rotation, and may sit shifted from its built position. A looping wave is a sine whose
/// cycle runs with time and with the ground the figure covers, so a stride keeps pace with the walking speed; a
/// one-shot wave eases from 0 to 1 once over 1 / cyclesPerSecond seconds and holds.
/// </summary>
public sealed class Pose(float cyclesPerSecond = 0f, float cyclesPerMetre = 0f, bool once = false)
{
    readonly Dictionary<string, JointMotion> motions = [];

    public float cyclesPerSecond { get; } = cyclesPerSecond;
    public float cyclesPerMetre { get; } = cyclesPerMetre;
    public bool once { get; } = once;
    public IEnumerable<string> Joints => motions.Keys;

    /// <summary>Angles in degrees (Euler, as <see cref="MathX.Euler(Vector3)"/>); phase in cycles.</summary>
    public Pose Joint(string joint, Vector3 rest, Vector3 swing = default, float phase = 0f, Vector3 shift = default)
    {
        motions[joint] = new JointMotion(rest, swing, phase, shift);
        return this;
    }

    /// <summary>The joint's turn and shift at the given cycle (looping) or state time (one-shot); zero for a joint it does not move.</summary>
    public (Vector3 angles, Vector3 shift) At(string joint, float cycle, float stateTime)
    {
        if (!motions.TryGetValue(joint, out var m)) return (Vector3.Zero, Vector3.Zero);
        float wave;
        if (once)
        {
            var x = MathX.Clamp01(stateTime * cyclesPerSecond);
            wave = x * x * (3f - 2f * x);
        }
        else wave = MathF.Sin(2f * MathF.PI * (cycle + m.phase));
        return (m.rest + m.swing * wave, m.shift);
    }

    readonly record struct JointMotion(Vector3 rest, Vector3 swing, float phase, Vector3 shift);
}
