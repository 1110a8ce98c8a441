/*
 * Parses the words that explain a plan character into a cell kind and its options. Read looks the
 * first token up in the kinds table, takes the second as the shape when that kind has shapes, and
 * hands each remaining token to ReadOption, which returns the options with one value set. An
 * unknown kind, shape, option or value throws through LevelFileParser.Error at its own place. For
 * example, the tokens lamp, fails=3 and powered=yes give CellKind.Lamp with Wave 3 and Powered
 * true.
 */
namespace Hideout.Content;

/// <summary>What one plan character means: a kind of cell and its options.</summary>
sealed record LegendEntry(CellKind Kind, CellOptions Options)
{
    /// <summary>
    /// Null Variants means the kind takes no shape word; otherwise one is required. Options holds
    /// the names allowed before the '='.
    /// </summary>
    sealed record KindRule(CellKind Kind, string[]? Variants = null, params string[] Options);

    static readonly Dictionary<string, KindRule> kinds = new()
    {
        ["wall"] = new(CellKind.Wall),
        ["floor"] = new(CellKind.Floor),
        ["yard"] = new(CellKind.Yard),
        ["water"] = new(CellKind.Water, null, "depth"),
        ["door"] = new(CellKind.Door, null, "opens"),
        ["window"] = new(CellKind.Window, null, "breaks"),
        ["spawn"] = new(CellKind.Spawn),
        ["enemy"] = new(CellKind.Enemy, null, "wave"),
        ["lamp"] = new(CellKind.Lamp, null, "fails", "powered"),
        ["hide"] = new(CellKind.Hide, Furniture.HideVariants, "time", "spinner"),
        ["prop"] = new(CellKind.Prop, Furniture.PropVariants),
        ["piano"] = new(CellKind.Piano),
        ["patroller"] = new(CellKind.Patroller),
        ["patrol"] = new(CellKind.PatrolPoint),
        ["smoker"] = new(CellKind.Smoker),
        ["respawn"] = new(CellKind.Respawn),
        ["camera"] = new(CellKind.Camera, LevelFileParser.CameraVariants, "look"),
        ["notice"] = new(CellKind.Notice, null, "text"),
        ["meter"] = new(CellKind.Meter),
        ["apparition"] = new(CellKind.Apparition, LevelDevices.ApparitionVariants),
        ["fan"] = new(CellKind.Fan),
        ["revolver"] = new(CellKind.Revolver),
    };

    static readonly string[] depths = ["shallow", "deep", "stairs"];

    /// <summary>
    /// The order must match the Facing enum, since ReadOption casts the index found here: west is
    /// 3, which is Facing.West.
    /// </summary>
    static readonly string[] facings = ["north", "east", "south", "west"];

    public static LegendEntry Read(string file, Token[] tokens)
    {
        if (!kinds.TryGetValue(tokens[0].Text, out var rule))
            throw LevelFileParser.Error(file, tokens[0].Line, tokens[0].Column, $"one of the kinds {string.Join(", ", kinds.Keys)}");
        var options = CellOptions.None;
        var rest = tokens.AsSpan(1);
        if (rule.Variants is { } variants)
        {
            var expected = $"the {tokens[0].Text}'s shape, one of {string.Join(", ", variants)}";
            // A missing shape is reported at the end of the kind word, a wrong one at its own
            // start.
            var at = rest.Length > 0 ? rest[0] : tokens[0].End;
            if (rest.Length == 0 || !variants.Contains(rest[0].Text))
                throw LevelFileParser.Error(file, at.Line, at.Column, expected);
            options = options with { Variant = rest[0].Text };
            rest = rest[1..];
        }
        foreach (var token in rest) options = ReadOption(file, token, rule, tokens[0].Text, options);
        return new LegendEntry(rule.Kind, options);
    }

    static CellOptions ReadOption(string file, Token token, KindRule rule, string kind, CellOptions options)
    {
        var eq = token.Text.IndexOf('=');
        var key = eq < 0 ? token.Text : token.Text[..eq];
        var value = eq < 0 ? "" : token.Text[(eq + 1)..];
        if (!rule.Options.Contains(key))
        {
            var allowed = rule.Options.Length == 0 ? $"nothing more after '{kind}'" : $"an option of a {kind}: {string.Join(", ", rule.Options.Select(o => o + "=..."))}";
            throw LevelFileParser.Error(file, token.Line, token.Column, allowed);
        }
        // Column of the value: for depth=low at column 10, eq is 5 and the result 16. Without an
        // '=' eq is -1, which leaves the token's own column.
        var valueColumn = token.Column + eq + 1;
        LevelFormatException Bad(string expected) => LevelFileParser.Error(file, token.Line, valueColumn, expected);
        switch (key)
        {
            case "time":
                return LevelFileParser.TryNumber(value, out var time) && time > 0 && time <= 60
                    ? options with { HideTime = time }
                    : throw Bad("a hiding time in seconds above 0, at most 60");
            case "spinner":
                return value is "yes" or "no" ? options with { Spinner = value == "yes" } : throw Bad("yes or no");
            case "powered":
                return value is "yes" or "no" ? options with { Powered = value == "yes" } : throw Bad("yes or no");
            case "text":
                return LevelFileParser.TryWhole(value, out var text) && text >= 1
                    ? options with { Text = text }
                    : throw Bad("the number of a secondary objective, from 1");
            case "depth":
                // Shallow is stored as null, the same as no depth given, because LevelBuilder
                // tests for a null Depth to choose the shallow floor and to let figures walk
                // there.
                return depths.Contains(value) ? options with { Depth = value == "shallow" ? null : value } : throw Bad("shallow, deep or stairs");
            case "look":
                var facing = Array.IndexOf(facings, value);
                return facing >= 0 ? options with { Look = (Facing)facing } : throw Bad("north, east, south or west");
            // The names opens, breaks, fails and wave all land here and set Wave; an option added
            // to the table without a case would too. The range keeps LevelBuilder's waves[wave -
            // 1] inside its array.
            default:
                return LevelFileParser.TryWhole(value, out var wave) && wave is >= 1 and <= LevelDescription.WaveCount
                    ? options with { Wave = wave }
                    : throw Bad("a wave number from 1 to 5");
        }
    }
}
