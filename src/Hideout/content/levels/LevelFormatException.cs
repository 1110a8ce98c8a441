namespace Hideout.Content;

/// <summary>A level file that cannot be read: where it goes wrong and what the reader expected there.</summary>
public sealed class LevelFormatException(string file, int line, int column, string expected)
    : Exception($"{file}:{line}:{column}: expected {expected}")
{
    public string File { get; } = file;

    /// <summary>1-based line of the file.</summary>
    public int Line { get; } = line;

    /// <summary>1-based column of the line.</summary>
    public int Column { get; } = column;

    /// <summary>What should have stood there, in words.</summary>
    public string Expected { get; } = expected;
}
