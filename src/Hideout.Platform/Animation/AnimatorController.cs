namespace Hideout.Platform;

/// <summary>
/// The states, boolean parameters and transitions of a figure, defined by content; shared by every animator
/// that uses it. The first state added is the default one.
/// </summary>
public sealed class AnimatorController
{
    readonly List<string> parameters = [];
    readonly List<AnimatorState> states = [];
    readonly List<AnimatorTransition> transitions = [];
    readonly List<string> joints = [];

    public IReadOnlyList<string> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    /// <summary>Every joint some state's motion turns.</summary>
    public IReadOnlyList<string> Joints => joints;

    public AnimatorController AddBool(string parameter)
    {
        parameters.Add(parameter);
        return this;
    }

    public AnimatorController AddState(string name, string? pose = null)
    {
        states.Add(new AnimatorState(name, pose));
        return this;
    }

    /// <summary>A state whose motion turns the figure's joints.</summary>
    public AnimatorController AddState(string name, Pose motion)
    {
        states.Add(new AnimatorState(name, motion: motion));
        foreach (var joint in motion.Joints)
            if (!joints.Contains(joint)) joints.Add(joint);
        return this;
    }

    /// <summary>A transition; from null means from any state.</summary>
    public AnimatorController AddTransition(string? from, string to, AnimatorCondition[] conditions, float exitTime = 0f, float duration = 0.25f)
    {
        if (from is not null) State(from);
        State(to);
        foreach (var c in conditions)
            if (!parameters.Contains(c.parameter)) throw new ArgumentException($"no parameter '{c.parameter}' in this controller");
        transitions.Add(new AnimatorTransition(from, to, conditions, exitTime, duration));
        return this;
    }

    internal AnimatorState State(string name) =>
        states.Find(s => s.name == name) ?? throw new ArgumentException($"no state '{name}' in this controller");
}
