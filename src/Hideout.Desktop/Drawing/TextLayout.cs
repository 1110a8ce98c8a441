namespace Hideout.Desktop.Drawing;

/// <summary>Breaks a label's text into the lines it is drawn in.</summary>
public static class TextLayout
{
    /// <summary>
    /// The text's own lines and, when wrapping, those broken between words so that none is wider than
    /// <paramref name="maxWidth"/>. A word wider than that on its own keeps a line to itself and overflows.
    /// </summary>
    public static List<string> Lines(string text, bool wrap, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(longer) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = longer;
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Tab stops stand every four spaces from the line's start, as in a text editor.</summary>
    public const int SpacesPerTab = 4;

    /// <summary>The runs of one line between its tabs, each with the x where it starts, and the whole line's width.</summary>
    public static (List<(string Text, float X)> Runs, float Width) Runs(string line, Func<string, float> measure)
    {
        var runs = new List<(string, float)>();
        var stop = measure(" ") * SpacesPerTab;
        var x = 0f;
        var parts = line.Split('\t');
        for (var i = 0; i < parts.Length; i++)
        {
            if (i > 0 && stop > 0f)
                x = (MathF.Floor(x / stop) + 1f) * stop;
            if (parts[i].Length > 0)
                runs.Add((parts[i], x));
            x += parts[i].Length > 0 ? measure(parts[i]) : 0f;
        }
        return (runs, x);
    }
}
