using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// Runs an animator controller: boolean parameters set by game code pick the state, whose pose the device draws.
/// Transitions are checked once a frame after the sequences, one at most per frame; then the states' motions
/// turn the joints, blended over each transition.
/// </summary>
public sealed class Animator : Behaviour
{
    [SerializeField] AnimatorController? controllerAsset;

    readonly Dictionary<string, bool> values = [];
    AnimatorState? state;
    AnimatorState? previous;
    float blendDuration;
    float previousTime;
    float cycle;
    Vector3? lastPosition;
    // Bound on the first moving frame: the joints and their built rotations and positions.
    Transform?[]? joints;
    Quaternion[] builtRotations = [];
    Vector3[] builtPositions = [];

    /// <summary>The state being played; null without a controller or states.</summary>
    public AnimatorState? currentState => state;
    /// <summary>The state blended out of since the last transition, until the blend is over.</summary>
    public AnimatorState? previousState => transitionProgress < 1f ? previous : null;
    /// <summary>Seconds of scaled game time spent in the current state.</summary>
    public float stateTime { get; private set; }
    /// <summary>How far the blend from the previous state has gone, 0..1 (1 when none is under way).</summary>
    public float transitionProgress => blendDuration <= 0f ? 1f : MathX.Clamp01(stateTime / blendDuration);

    /// <summary>Setting a controller starts it afresh: its default state, every parameter false.</summary>
    public AnimatorController? controller
    {
        get => controllerAsset;
        set
        {
            controllerAsset = value;
            Restart();
        }
    }

    protected internal override void Awake() => Restart();

    void Restart()
    {
        values.Clear();
        previous = null;
        stateTime = 0f;
        blendDuration = 0f;
        cycle = 0f;
        lastPosition = null;
        joints = null;
        state = controllerAsset?.States.FirstOrDefault();
        foreach (var p in controllerAsset?.Parameters ?? []) values[p] = false;
    }

    protected internal override void OnEnable() => Engine.Current.GetSystem<AnimatorSystem>().animators.Add(this);

    protected internal override void OnDisable() => Engine.Current.GetSystem<AnimatorSystem>().animators.Remove(this);

    public void SetBool(string parameter, bool value)
    {
        if (!values.ContainsKey(parameter))
        {
            Debug.LogWarning($"Animator on {name} has no parameter '{parameter}'");
            return;
        }
        values[parameter] = value;
    }

    public bool GetBool(string parameter) => values.TryGetValue(parameter, out bool v) && v;

    internal void Advance(float dt)
    {
        if (state is null || controllerAsset is null) return;
        stateTime += dt;
        Transition(controllerAsset, state);
        if (controllerAsset.Joints.Count > 0) Move(controllerAsset, dt);
    }

    void Transition(AnimatorController controller, AnimatorState from)
    {
        var transitions = controller.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if ((t.from is not null && t.from != from.name) || t.to == from.name || stateTime < t.exitTime) continue;
            if (!Holds(t.conditions)) continue;
            previous = from;
            state = controller.State(t.to);
            previousTime = stateTime;
            stateTime = 0f;
            blendDuration = t.duration;
            return;
        }
    }

    void Move(AnimatorController controller, float dt)
    {
        var motion = state!.motion;
        var here = transform.position;
        var ground = lastPosition is { } last ? ((here - last) with { Y = 0f }).Length() : 0f;
        lastPosition = here;
        cycle += dt * (motion?.cyclesPerSecond ?? 0f) + ground * (motion?.cyclesPerMetre ?? 0f);
        var bound = joints ??= Bind(controller);
        var from = previousState?.motion;
        var blend = transitionProgress;
        // A plain loop: it runs every frame for every joint of every figure.
        for (int i = 0; i < bound.Length; i++)
        {
            var (name, joint) = (controller.Joints[i], bound[i]);
            if (joint is not null)
            {
                var (angles, shift) = motion?.At(name, cycle, stateTime) ?? default;
                if (from is not null)
                {
                    var (fromAngles, fromShift) = from.At(name, cycle, previousTime);
                    angles = Vector3.Lerp(fromAngles, angles, blend);
                    shift = Vector3.Lerp(fromShift, shift, blend);
                }
                joint.localRotation = builtRotations[i] * MathX.Euler(angles);
                joint.localPosition = builtPositions[i] + shift;
            }
        }
    }

    Transform?[] Bind(AnimatorController controller)
    {
        var found = controller.Joints.Select(name => Descendant(transform, name)).ToArray();
        foreach (var (name, joint) in controller.Joints.Zip(found))
            if (joint is null) Debug.LogWarning($"Animator on {this.name} has no joint '{name}'");
        builtRotations = [.. found.Select(j => j?.localRotation ?? Quaternion.Identity)];
        builtPositions = [.. found.Select(j => j?.localPosition ?? Vector3.Zero)];
        return found;
    }

    static Transform? Descendant(Transform parent, string name)
    {
        foreach (var child in parent.Children)
            if ((child.name == name ? child : Descendant(child, name)) is { } found) return found;
        return null;
    }

    // A plain loop: checked every frame for each transition, so no closure or enumerator.
    bool Holds(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
            if (GetBool(conditions[i].parameter) != conditions[i].value) return false;
        return true;
    }
}
