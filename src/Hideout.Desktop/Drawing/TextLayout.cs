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
}
