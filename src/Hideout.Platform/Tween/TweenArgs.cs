/*
 * Holds one tween's loosely typed options and checks them as they are read. Tween.Start calls
 * CheckNames first, then the typed getters, so a bad argument throws before a running tween is
 * replaced.
 */
using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// A table of named tween arguments. Names are matched without regard to case; numbers may be whole or not.
/// Made with Tween.Hash("position", p, "time", 2, "easetype", "easeOutQuart").
/// </summary>
public sealed class TweenArgs
{
    readonly Dictionary<string, object> values = new(StringComparer.OrdinalIgnoreCase);

    internal TweenArgs(object[] namesAndValues)
    {
        if (namesAndValues.Length % 2 != 0) throw new ArgumentException("tween arguments come in name, value pairs");
        for (int i = 0; i < namesAndValues.Length; i += 2)
        {
            // i / 2 counts pairs from zero: a non-string at position 4 is reported as argument 2.
            if (namesAndValues[i] is not string name) throw new ArgumentException($"tween argument {i / 2} has no name");
            // Assigning by key lets a repeated name, even in other case, overwrite the earlier
            // value; Add would throw.
            values[name] = namesAndValues[i + 1];
        }
    }

    internal void CheckNames(params string[] allowed)
    {
        // The goal name differs by tween kind, so "position" given to RotateTo throws here.
        foreach (var name in values.Keys)
            if (!allowed.Contains(name, StringComparer.OrdinalIgnoreCase)) throw new ArgumentException($"unknown tween argument '{name}'");
    }

    internal Vector3 Vector(string name) => values.TryGetValue(name, out var v)
        ? v is Vector3 vector ? vector : throw new ArgumentException($"tween argument '{name}' must be a Vector3")
        : throw new ArgumentException($"tween argument '{name}' is missing");

    internal float Number(string name, float fallback)
    {
        if (!values.TryGetValue(name, out var v)) return fallback;
        // A boxed number unboxes only to its exact type, hence one case each; a present null
        // throws instead of using the fallback.
        return v switch
        {
            int i => i,
            long l => l,
            float f => f,
            double d => (float)d,
            decimal m => (float)m,
            _ => throw new ArgumentException($"tween argument '{name}' must be a number"),
        };
    }

    internal EaseType Easing(string name)
    {
        if (!values.TryGetValue(name, out var v)) return EaseType.Linear;
        return v switch
        {
            EaseType e => e,
            string s when Enum.TryParse(s, ignoreCase: true, out EaseType e) => e,
            _ => throw new ArgumentException($"unknown easing '{v}'"),
        };
    }
}
