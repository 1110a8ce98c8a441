/*
 * Splits the command line once into a table of names and values, then answers typed lookups from
 * it. A lookup marks its name as taken even when the option is absent, so RejectUnknown has to run
 * after the layers have read theirs. Bad input surfaces as an OptionsException from the
 * constructor, a lookup or that last check.
 */
using System.Globalization;

namespace Hideout.Platform;

/// <summary>Command-line options of the form <c>--name value</c> or <c>--flag</c>; each layer takes the ones it knows.</summary>
public sealed class Options
{
    readonly Dictionary<string, string?> values = new(StringComparer.Ordinal);
    readonly HashSet<string> taken = new(StringComparer.Ordinal);

    public Options(IEnumerable<string> args)
    {
        var list = args.ToList();
        for (int i = 0; i < list.Count; i++)
        {
            string a = list[i];
            if (!a.StartsWith("--", StringComparison.Ordinal) || a.Length == 2)
                throw new OptionsException($"unexpected argument '{a}'; options look like --name value");
            string name = a[2..];
            string? value = null;
            int eq = name.IndexOf('=');
            // Only the first equals sign splits, so --a=b=c gives a the value b=c, and --a= gives
            // an empty string. Without one, the next argument is consumed unless it starts with
            // two dashes: --seed -5 reads -5.
            if (eq >= 0) { value = name[(eq + 1)..]; name = name[..eq]; }
            else if (i + 1 < list.Count && !list[i + 1].StartsWith("--", StringComparison.Ordinal)) value = list[++i];
            // A repeated option keeps its last value; null marks a name given without one.
            values[name] = value;
        }
    }

    public bool Flag(string name)
    {
        taken.Add(name);
        return values.ContainsKey(name);
    }

    public string? String(string name)
    {
        taken.Add(name);
        if (!values.TryGetValue(name, out var v)) return null;
        return v ?? throw new OptionsException($"--{name} needs a value");
    }

    public int? Int(string name) => Parse(name, s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : (int?)null, "a whole number");

    /// <summary>A whole number from min to max, or null when the option is not given.</summary>
    public int? Int(string name, int min, int max) => Int(name) is { } value
        ? value >= min && value <= max ? value
            : throw new OptionsException($"--{name} must be {(max == int.MaxValue ? $"at least {min}" : $"from {min} to {max}")}, not {value}")
        : null;

    /// <summary>
    /// NaN and infinities parse as doubles, so IsFinite turns them into the same error as
    /// unreadable text.
    /// </summary>
    public double? Double(string name) => Parse(name, s => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) ? v : (double?)null, "a number");

    /// <summary>
    /// An absent option returns null before parsing, so a null from the parser can only mean bad
    /// text.
    /// </summary>
    T? Parse<T>(string name, Func<string, T?> parse, string what) where T : struct
    {
        string? s = String(name);
        if (s is null) return null;
        return parse(s) ?? throw new OptionsException($"--{name} must be {what}, not '{s}'");
    }

    /// <summary>Fails on any option that no layer asked for, so a typo does not go unnoticed.</summary>
    public void RejectUnknown()
    {
        var unknown = values.Keys.Where(k => !taken.Contains(k)).Select(k => "--" + k).ToList();
        if (unknown.Count > 0) throw new OptionsException($"unknown option {string.Join(", ", unknown)}");
    }
}

public sealed class OptionsException(string message) : Exception(message);
