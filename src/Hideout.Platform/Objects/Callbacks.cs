/*
 * Finds by reflection which callbacks a component's class overrides and caches the answer per
 * type. Component's constructor stores the flags in its overridden field, and GameObject ORs them
 * over its components, so both can be tested without further reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hideout.Platform;

/// <summary>The per-frame and trigger callbacks a behaviour's class overrides (none for other components); the engine skips the others, which do nothing.</summary>
[Flags]
enum Callbacks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    TriggerEnter = 4,
    TriggerStay = 8,
    TriggerExit = 16,
}

static class CallbackOverrides
{
    static readonly ConcurrentDictionary<Type, Callbacks> known = new();

    public static Callbacks Of(Type type) => known.GetOrAdd(type, static t => !t.IsSubclassOf(typeof(Behaviour)) ? Callbacks.None :
        (Declared(t, nameof(Behaviour.Update)) ? Callbacks.Update : 0) |
        (Declared(t, nameof(Behaviour.FixedUpdate)) ? Callbacks.FixedUpdate : 0) |
        (Declared(t, nameof(Behaviour.OnTriggerEnter), typeof(Collider)) ? Callbacks.TriggerEnter : 0) |
        (Declared(t, nameof(Behaviour.OnTriggerStay), typeof(Collider)) ? Callbacks.TriggerStay : 0) |
        (Declared(t, nameof(Behaviour.OnTriggerExit), typeof(Collider)) ? Callbacks.TriggerExit : 0));

    /// <summary>
    /// The lookup returns the most derived match, so an override made in a class between Behaviour
    /// and the type counts as well as one in the type itself.
    /// </summary>
    static bool Declared(Type type, string method, params Type[] parameters) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters)?.DeclaringType != typeof(Behaviour);
}
