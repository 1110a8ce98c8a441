namespace Hideout.Platform;

/// <summary>
/// Runs an animator controller: boolean parameters set by game code pick the state, whose pose the device draws.
/// Transitions are checked once a frame after the sequences, one at most per frame.
/// </summary>
public sealed class Animator : Behaviour
{
    [SerializeField] AnimatorController? controllerAsset;

    readonly Dictionary<string, bool> values = [];
    AnimatorState? state;
    AnimatorState? previous;
    float blendDuration;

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
        var transitions = controllerAsset.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if ((t.from is not null && t.from != state.name) || t.to == state.name || stateTime < t.exitTime) continue;
            if (!Holds(t.conditions)) continue;
            previous = state;
            state = controllerAsset.State(t.to);
            stateTime = 0f;
            blendDuration = t.duration;
            return;
        }
    }

    // A plain loop: checked every frame for each transition, so no closure or enumerator.
    bool Holds(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
            if (GetBool(conditions[i].parameter) != conditions[i].value) return false;
        return true;
    }
}
