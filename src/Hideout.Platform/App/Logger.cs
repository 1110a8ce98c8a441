/*
 * Collects the developer log and sends each line to up to three places: a bounded list in memory,
 * a file and the console. The level methods all funnel into Write, which works under one lock
 * shared with Lines and Dispose. Debug forwards to the logger of the current engine, so callers
 * need no reference to it.
 */
namespace Hideout.Platform;

public enum LogLevel { Message, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>The developer log: the console, a log file in the data folder, and the lines kept for tests.</summary>
public sealed class Logger : IDisposable
{
    const int KeptLines = 4000;
    readonly object gate = new();
    readonly List<LogLine> lines = [];
    readonly TextWriter? file;
    readonly bool console;

    public Logger(string? filePath, bool console)
    {
        this.console = console;
        if (filePath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            // The last log survives as a single ".1" backup. Move it before opening the writer,
            // which empties an existing file.
            if (File.Exists(filePath)) File.Move(filePath, filePath + ".1", overwrite: true);
            file = new StreamWriter(filePath, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file field stays null here, so logging goes on in memory and on the console.
            Console.Error.WriteLine($"Warning: cannot write the log file {filePath}: {e.Message}");
        }
    }

    /// <summary>Lines logged so far (the newest few thousand). Safe to read from any thread.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    /// <summary>
    /// Filters the copy taken when the property is read; lines logged later do not appear in a held
    /// result.
    /// </summary>
    public IEnumerable<LogLine> Errors => Lines.Where(l => l.Level == LogLevel.Error);

    public IEnumerable<LogLine> Warnings => Lines.Where(l => l.Level == LogLevel.Warning);

    public void Message(string text) => Write(LogLevel.Message, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Exception(Exception e, string where) => Error($"{where}: {e}");

    // Ad kits log from worker threads, so every write takes the lock.
    void Write(LogLevel level, string text)
    {
        string prefix = level switch { LogLevel.Warning => "Warning: ", LogLevel.Error => "Error: ", _ => "" };
        lock (gate)
        {
            // At 4000 lines the oldest 1000 go together, so the list is shifted once per 1000
            // writes, not on each one.
            if (lines.Count == KeptLines) lines.RemoveRange(0, KeptLines / 4);
            lines.Add(new LogLine(level, text));
            file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {prefix}{text}");
            if (console) (level == LogLevel.Message ? Console.Out : Console.Error).WriteLine(prefix + text);
        }
    }

    public void Dispose()
    {
        // Waits for a write in progress before closing the file.
        lock (gate) file?.Dispose();
    }
}

/// <summary>Static access to the developer log.</summary>
public static class Debug
{
    public static void Log(object? message) => Current?.Message(message?.ToString() ?? "Null");

    public static void LogWarning(object? message) => Current?.Warning(message?.ToString() ?? "Null");

    public static void LogError(object? message) => Current?.Error(message?.ToString() ?? "Null");

    /// <summary>
    /// Engine.Current throws when no engine runs; this gives null, and the message is dropped.
    /// </summary>
    static Logger? Current => Engine.CurrentOrNull?.Log;
}
