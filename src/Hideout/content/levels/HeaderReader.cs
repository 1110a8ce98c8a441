/*
 * Turns one level file's header, already split into fields by key, into checked numbers, words,
 * colours and wave times. The public readers fetch a field through Find or Require, then pass its
 * tokens to the private Single, Word, Int, Float or Colour. The first check that fails throws a
 * LevelFormatException built by LevelFileParser.Error from a line, a column and what was expected
 * there. Reading changes no state, so the calls can come in any order.
 */
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>Typed reads of the header's values; a value that is missing or wrong names its place.</summary>
sealed class HeaderReader(string file, Dictionary<string, Field> fields, int planLine)
{
    Field? Find(string key) => fields.GetValueOrDefault(key);

    Field Require(string key) =>
        Find(key) is { Text.Length: > 0 } field ? field : throw Missing(key);

    /// <summary>
    /// A key written without a value is reported at the place its field holds; an absent key has no
    /// place, so the error points at column 1 of planLine.
    /// </summary>
    LevelFormatException Missing(string key) =>
        fields.TryGetValue(key, out var empty)
            ? LevelFileParser.Error(file, empty.Line, empty.Column, $"a value after '{key}:'")
            : LevelFileParser.Error(file, planLine, 1, $"a header line '{key}: ...'");

    public string Text(string key) => Require(key).Text;

    /// <summary>
    /// Only an absent key gives null: a key that is there with an empty value goes on to Require
    /// and throws. The other optional readers keep the same rule.
    /// </summary>
    public string? OptionalText(string key) => Find(key) is null ? null : Require(key).Text;

    public string? OptionalWord(string key, string[] allowed) =>
        Find(key) is null ? null : Word(Require(key), $"one of {string.Join(", ", allowed)}", allowed);

    public int Int(string key, int min, int max, string expected) => Int(Single(Require(key), expected), min, max, expected);

    public int? OptionalInt(string key, int min, int max, string expected) =>
        Find(key) is null ? null : Int(key, min, max, expected);

    public float? OptionalFloat(string key, float min, float max, string expected) =>
        Find(key) is null ? null : Float(Single(Require(key), expected), min, max, expected);

    public bool? YesNo(string key)
    {
        if (Find(key) is null) return null;
        var token = Single(Require(key), "yes or no");
        return token.Text switch
        {
            "yes" => true,
            "no" => false,
            _ => throw Error(token, "yes or no"),
        };
    }

    public string Texture(string key) => Word(Require(key), $"one of the textures {string.Join(", ", LevelFileParser.Textures)}", LevelFileParser.Textures);

    public int[] WaveTimes(int countdown)
    {
        // A wave due below the half second at which the level ends would never come.
        const string expected = "five whole numbers of seconds left, each below the countdown, highest first, the last at least 1";
        var tokens = Require("waves").Tokens;
        var times = new int[LevelDescription.WaveCount];
        for (var k = 0; k < times.Length; k++)
        {
            if (k >= tokens.Length) throw Error(tokens[^1].End, expected);
            // The upper limit is one below the time before, which makes the order strict: with a
            // countdown of 90 the first may be 1 to 89, and after a 60 the next may be 1 to 59.
            // After a 1 no value fits, so a further wave throws.
            times[k] = Int(tokens[k], 1, k == 0 ? countdown - 1 : times[k - 1] - 1, expected);
        }
        if (tokens.Length > times.Length) throw Error(tokens[times.Length], expected);
        return times;
    }

    public float CutSceneDelay(bool cutScene)
    {
        const string expected = "a cut scene length in seconds from 1 to 30";
        if (cutScene) return Float(Single(Require("cutscene delay"), expected), 1f, 30f, expected);
        // Find rather than Require, so that a 'cutscene delay:' with no value is refused here too.
        if (Find("cutscene delay") is { } stray)
            throw LevelFileParser.Error(file, stray.Line, 1, "no 'cutscene delay:' in a level without a cut scene");
        return 0f;
    }

    public Color Fog(out float density)
    {
        const string expected = "a fog colour #rrggbb and a density per metre from 0.001 to 1";
        var tokens = Require("fog").Tokens;
        // With too many tokens the error marks the third; with one it points at that token's End,
        // where the density is due.
        if (tokens.Length != 2) throw Error(tokens.Length > 2 ? tokens[2] : tokens[0].End, expected);
        var colour = Colour(tokens[0], expected);
        density = Float(tokens[1], 0.001f, 1f, expected);
        return colour;
    }

    public Color Colour(string key) => Colour(Single(Require(key), "a colour #rrggbb"), "a colour #rrggbb");

    public Color? OptionalColour(string key) => Find(key) is null ? null : Colour(key);

    /// <summary>
    /// Callers pass a field that came through Require. When there are several tokens the error
    /// marks the second, the first one too many.
    /// </summary>
    Token Single(Field field, string expected)
    {
        var tokens = field.Tokens;
        return tokens.Length == 1 ? tokens[0] : throw Error(tokens[1], expected);
    }

    string Word(Field field, string expected, string[] allowed)
    {
        var token = Single(field, expected);
        return allowed.Contains(token.Text) ? token.Text : throw Error(token, expected);
    }

    int Int(Token token, int min, int max, string expected) =>
        LevelFileParser.TryWhole(token.Text, out var value) && value >= min && value <= max ? value : throw Error(token, expected);

    float Float(Token token, float min, float max, string expected) =>
        LevelFileParser.TryNumber(token.Text, out var value) && value >= min && value <= max ? value : throw Error(token, expected);

    Color Colour(Token token, string expected) =>
        LevelFileParser.TryColour(token.Text, out var colour) ? colour : throw Error(token, expected);

    LevelFormatException Error(Token token, string expected) => LevelFileParser.Error(file, token.Line, token.Column, expected);
}
