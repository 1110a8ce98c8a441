/*
 * Turns the text of a level file into a LevelDescription, or stops at the first mistake with a
 * LevelFormatException. Parse walks the lines down to "plan:", storing header values as Fields
 * with their place and laying the file's legend over a copy of the built-in one. HeaderReader then
 * interprets the Fields, PlanReader turns the rows into cells by way of the legend, and the
 * finished description is checked against the plan. Line and column travel with each Field and
 * Token, 1-based, so a later error can still point into the file.
 */
using System.Globalization;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>
/// Reads a level file: a header of "key: value" lines, an optional "legend:" of extra plan characters
/// and the "plan:", one character per 2 m cell. Every mistake is reported with its file, line and column.
/// </summary>
public static class LevelFileParser
{
    /// <summary>
    /// LevelGeometry.StepsOn sorts floor textures by these names: tiles, concrete, stone and metal
    /// sound as Tile, everything else as Wood, so a new hard texture must be added there too.
    /// </summary>
    public static readonly string[] Textures =
        ["wood_floor", "wood_wall", "wallpaper", "tiles", "concrete", "stone", "metal", "fabric", "grass", "water", "plaster", "brick"];

    public static readonly string[] CameraVariants = ["start", "end"];

    /// <summary>The sounds of assets/sounds that loop well under a level.</summary>
    public static readonly string[] Ambiences = ["enemy_whisper", "enemy_breath", "heartbeat", "water_ambience", "thunder"];

    /// <summary>
    /// ReadHeaderLine refuses a key that is not listed here, case included, so a new setting needs
    /// its key here as well as a read in Parse.
    /// </summary>
    static readonly string[] HeaderKeys =
    [
        "name", "countdown", "waves", "objective", "secondary", "cutscene", "cutscene delay", "floor", "walls", "ceiling",
        "wall height", "fog", "ambient", "ambience", "death scenes",
    ];

    // The characters every level knows; a file's legend adds to them or gives one a new meaning.
    const string BuiltInLegend = """
        # = wall
        . = floor
        , = yard
        ~ = water
        D = door
        W = window
        1 = window breaks=1
        2 = window breaks=2
        3 = window breaks=3
        4 = window breaks=4
        5 = window breaks=5
        S = spawn
        E = enemy
        * = lamp
        P = piano
        T = patroller
        o = patrol
        M = smoker
        r = respawn
        A = hide wardrobe
        B = hide bed
        L = hide locker
        C = hide curtain
        t = prop table
        c = prop chair
        s = prop shelf
        g = prop gurney
        x = prop crate
        """;

    /// <summary>
    /// Static fields are initialised in the order they are written, so a list that reading a legend
    /// entry relies on must stand above this line, or it would still be null.
    /// </summary>
    static readonly Dictionary<char, LegendEntry> builtIn = ReadLegend("built-in legend", BuiltInLegend.Split('\n'), 0);

    /// <summary>
    /// Errors carry the bare file name, without its folder.
    /// </summary>
    public static LevelDescription Load(string path) => Parse(Path.GetFileName(path), File.ReadAllText(path));

    public static LevelDescription Parse(string file, string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var header = new Dictionary<string, Field>(StringComparer.Ordinal);
        // A copy, so one file's legend cannot change the symbols of the next file read.
        var legend = new Dictionary<char, LegendEntry>(builtIn);
        var i = 0;
        for (; i < lines.Length; i++)
        {
            var line = lines[i];
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith(';')) continue;
            if (trimmed == "plan:") break;
            if (trimmed == "legend:")
            {
                var end = i + 1;
                while (end < lines.Length && lines[end].Trim() != "plan:") end++;
                foreach (var (symbol, entry) in ReadLegend(file, lines[(i + 1)..end], i + 1)) legend[symbol] = entry;
                // The loop's own increment then lands on "plan:" and breaks, or, when there is
                // none, runs past the end and into the error below.
                i = end - 1;
                continue;
            }
            ReadHeaderLine(file, line, i + 1, header);
        }
        if (i >= lines.Length)
            throw new LevelFormatException(file, lines.Length, 1, "a 'plan:' line followed by the floor plan");

        var planLine = i + 1;
        // Only blank rows at the end are dropped; those above or between others stay, so that a
        // row's index still tells its line in the file.
        var rows = lines[(i + 1)..].Reverse().SkipWhile(l => l.Trim().Length == 0).Reverse().ToArray();
        var reader = new HeaderReader(file, header, planLine);
        // Read ahead of the description because the wave times depend on the countdown, and the
        // cut scene's delay on whether there is one.
        var countdown = reader.Int("countdown", 180, 360, "a countdown of whole seconds from 180 to 360");
        var cutScene = reader.YesNo("cutscene") ?? false;
        var plan = new PlanReader(file, planLine, rows, legend);
        var cells = plan.Read();
        var description = new LevelDescription
        {
            File = file,
            Name = reader.Text("name"),
            Countdown = countdown,
            WaveTimes = reader.WaveTimes(countdown),
            Objective = reader.Text("objective"),
            SecondaryObjectives = reader.OptionalText("secondary")?.Split('|').Select(s => s.Trim()).ToArray() ?? [],
            ContainsCutScene = cutScene,
            CutSceneDelay = reader.CutSceneDelay(cutScene),
            FloorTexture = reader.Texture("floor"),
            WallTexture = reader.Texture("walls"),
            CeilingTexture = reader.Texture("ceiling"),
            WallHeight = reader.OptionalFloat("wall height", 2.4f, 6f, "a wall height in metres from 2.4 to 6") ?? 3f,
            FogColour = reader.Fog(out var fogDensity),
            FogDensity = fogDensity,
            AmbientColour = reader.Colour("ambient"),
            Ambience = reader.OptionalWord("ambience", Ambiences),
            DeathScenes = reader.OptionalInt("death scenes", 2, 4, "a number of death scenes from 2 to 4") ?? 2,
            Cells = cells,
        };
        // Comes last because it takes the finished description, cells and header values together.
        plan.CheckContents(description);
        return description;
    }

    static void ReadHeaderLine(string file, string line, int number, Dictionary<string, Field> header)
    {
        var colon = line.IndexOf(':');
        var keyStart = line.Length - line.TrimStart().Length;
        if (colon < 0)
            throw new LevelFormatException(file, number, keyStart + 1, "a header line 'key: value', 'legend:' or 'plan:'");
        var key = line[keyStart..colon].Trim();
        if (!HeaderKeys.Contains(key))
            throw new LevelFormatException(file, number, keyStart + 1, $"one of the header keys {string.Join(", ", HeaderKeys)}");
        if (header.ContainsKey(key))
            throw new LevelFormatException(file, number, keyStart + 1, $"only one '{key}:' line");
        // For "name:  Attic" the colon is at index 4 and the value starts at index 7, so it is
        // stored with column 8. Only the first colon divides the line; later ones belong to the
        // value.
        var valueStart = colon + 1;
        while (valueStart < line.Length && line[valueStart] == ' ') valueStart++;
        // An empty value is stored too, not refused here.
        header[key] = new Field(line[valueStart..].TrimEnd(), number, valueStart + 1);
    }

    /// <summary>
    /// firstLine is the number of lines before the first one given. The dictionary starts empty, so
    /// a symbol repeated within one legend is an error, while redefining a built-in one is allowed.
    /// </summary>
    static Dictionary<char, LegendEntry> ReadLegend(string file, string[] lines, int firstLine)
    {
        var legend = new Dictionary<char, LegendEntry>();
        for (var k = 0; k < lines.Length; k++)
        {
            var line = lines[k].TrimEnd();
            var number = firstLine + k + 1;
            var indent = line.Length - line.TrimStart().Length;
            var body = line.TrimStart();
            if (body.Length == 0 || body.StartsWith(';')) continue;
            var tokens = Token.Split(body, number, indent);
            // "q = window breaks=2" gives four words, the last two of which go to
            // LegendEntry.Read. The spaces around "=" are required, as "q=window" is a single
            // word. A line starting with ';' was skipped as a comment, so ';' cannot be a symbol.
            if (tokens.Length < 3 || tokens[0].Text.Length != 1 || tokens[1].Text != "=")
                throw new LevelFormatException(file, number, indent + 1, "a legend line 'c = kind', with c a single plan character, or 'plan:'");
            var symbol = tokens[0].Text[0];
            if (legend.ContainsKey(symbol))
                throw new LevelFormatException(file, number, indent + 1, $"only one legend line for '{symbol}'");
            legend[symbol] = LegendEntry.Read(file, tokens[2..]);
        }
        return legend;
    }

    internal static LevelFormatException Error(string file, int line, int column, string expected) => new(file, line, column, expected);

    /// <summary>
    /// The invariant culture reads "2.5" alike on every machine. TryParse accepts "NaN" and
    /// infinities, hence the test for a finite value.
    /// </summary>
    internal static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// A sign is accepted and a number too large for an int gives false; ranges are left to the
    /// caller.
    /// </summary>
    internal static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    internal static bool TryColour(string text, out Color colour)
    {
        colour = default;
        // '#' and six digits make seven characters; testing the length first also keeps text[0]
        // from failing on empty text.
        if (text.Length != 7 || text[0] != '#' || !int.TryParse(text[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
            return false;
        colour = Color.FromHex(text);
        return true;
    }
}

/// <summary>A header value and where it stands.</summary>
sealed record Field(string Text, int Line, int Column)
{
    /// <summary>
    /// Split wants the count of characters before the text, one less than the 1-based column: a
    /// value at column 8 passes 7, and its first word gets 7 + 0 + 1 = 8.
    /// </summary>
    public Token[] Tokens => Token.Split(Text, Line, Column - 1);
}

/// <summary>A space-separated word of a line, with its line and 1-based column.</summary>
readonly record struct Token(string Text, int Line, int Column)
{
    /// <summary>
    /// Only spaces divide words, and a run of them yields no empty word, so empty text gives an
    /// empty array.
    /// </summary>
    public static Token[] Split(string text, int line, int offset)
    {
        var tokens = new List<Token>();
        var k = 0;
        while (k < text.Length)
        {
            if (text[k] == ' ') { k++; continue; }
            var start = k;
            while (k < text.Length && text[k] != ' ') k++;
            tokens.Add(new Token(text[start..k], line, offset + start + 1));
        }
        return [.. tokens];
    }

    /// <summary>The empty place just after this word, where a missing word belongs.</summary>
    public Token End => new("", Line, Column + Text.Length + 1);
}
