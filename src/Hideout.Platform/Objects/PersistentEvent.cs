/*
 * Holds event lists whose Invoke runs the persistent calls first, then the code listeners, each in
 * the order added. PersistentInvoker resolves a persistent call to a method by reflection at each
 * invocation, and its Run wraps both kinds: World.Guard takes those owned by a component while an
 * engine exists, GuardLoose the rest.
 */
using System.Reflection;

namespace Hideout.Platform;

/// <summary>One editor-bound call: a method of a target object by name, with an optional fixed argument.</summary>
[EditorData]
public sealed class PersistentCall
{
    public EngineObject? target;
    public string method = "";
    public object? argument;
    /// <summary>
    /// Tells a fixed argument of null apart from having no fixed argument.
    /// </summary>
    public bool hasArgument;
}

/// <summary>
/// An event list as the editor binds it: persistent calls (copied with templates and pointed at the copies)
/// plus listeners added by code at run time (not copied).
/// </summary>
[EditorData]
public class PersistentEvent
{
    public List<PersistentCall> calls = [];
    List<Action> listeners = [];

    public void AddPersistent(EngineObject target, string method) => calls.Add(new PersistentCall { target = target, method = method });

    public void AddPersistent(EngineObject target, string method, object? argument) =>
        calls.Add(new PersistentCall { target = target, method = method, argument = argument, hasArgument = true });

    public void AddListener(Action a) => listeners.Add(a);

    public void RemoveListener(Action a) => listeners.Remove(a);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // Looping over a snapshot lets a handler add or remove entries; the change shows from the
        // next Invoke, so a call removed midway still runs this time.
        foreach (var call in calls.ToArray()) PersistentInvoker.Invoke(call, null, false);
        foreach (var l in listeners.ToArray()) PersistentInvoker.Run(l.Target as Component, l.Method.Name, l);
    }
}

/// <summary>An event list whose listeners receive a value (a slider's value, a toggle's state).</summary>
[EditorData]
public class PersistentEvent<T>
{
    public List<PersistentCall> calls = [];
    List<Action<T>> listeners = [];

    public void AddPersistent(EngineObject target, string method) => calls.Add(new PersistentCall { target = target, method = method });

    public void AddListener(Action<T> a) => listeners.Add(a);

    public void RemoveListener(Action<T> a) => listeners.Remove(a);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var call in calls.ToArray()) PersistentInvoker.Invoke(call, value, true);
        // A listener whose target is not a component, such as a static method, has no owner and
        // ends up in GuardLoose.
        foreach (var l in listeners.ToArray()) PersistentInvoker.Run(l.Target as Component, l.Method.Name, () => l(value));
    }
}

static class PersistentInvoker
{
    const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Invoke(PersistentCall call, object? dynamicValue, bool hasDynamic)
    {
        // An unset or destroyed target is skipped silently, while a missing method on a live one
        // is logged.
        if (!call.target.IsAlive()) return;
        // A fixed argument wins over the event's value: a call bound with 3 receives 3 even when a
        // slider sends 0.5.
        object? arg = call.hasArgument ? call.argument : dynamicValue;
        bool withArg = call.hasArgument || hasDynamic;
        var target = call.target!;
        // Matches on name and parameter count, not parameter type. With an argument to pass, a
        // one-parameter method is preferred and a parameterless one is the fallback, so a toggle
        // can be bound to a plain Close() and its value is dropped.
        var method = target.GetType().GetMethods(Any).FirstOrDefault(m => m.Name == call.method && m.GetParameters().Length == (withArg ? 1 : 0))
            ?? (withArg ? target.GetType().GetMethod(call.method, Any, Type.EmptyTypes) : null);
        if (method is null)
        {
            Debug.LogError($"{target.GetType().Name} has no method '{call.method}' for a bound event");
            return;
        }
        object?[]? args = method.GetParameters().Length == 1 ? [arg] : null;
        Run(target as Component, call.method, () => method.Invoke(target, args));
    }

    public static void Run(Component? owner, string what, Action a)
    {
        var world = Engine.CurrentOrNull?.World;
        if (world is null || owner is null) { GuardLoose(what, a); return; }
        world.Guard(owner, what, a);
    }

    /// <summary>
    /// Reflection wraps what the called method threw, so the inner exception is the one logged.
    /// With no engine to log to, the exception goes on to the caller.
    /// </summary>
    static void GuardLoose(string what, Action a)
    {
        try { a(); }
        catch (Exception e)
        {
            var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
            if (Engine.CurrentOrNull is { } engine) engine.Log.Exception(inner, what);
            else throw;
        }
    }
}
