using System.Text.Json;

namespace Hideout.Platform;

public sealed record UsageEvent(DateTime Time, string Name, IReadOnlyDictionary<string, object> Values);

/// <summary>The usage-event service: custom events by name with named values, appended as JSON lines to a file in the data folder.</summary>
public sealed class UsageEventLog
{
    public const string FileName = "usage-events.jsonl";

    readonly string path;
    readonly IClock clock;
    readonly Logger log;
    readonly List<UsageEvent> recorded = [];
    bool failed;

    internal UsageEventLog(string dataDir, IClock clock, Logger log)
    {
        path = Path.Combine(dataDir, FileName);
        this.clock = clock;
        this.log = log;
    }

    /// <summary>Events recorded in this run, oldest first.</summary>
    public IReadOnlyList<UsageEvent> Recorded => recorded;

    public void Record(string name, IReadOnlyDictionary<string, object>? values = null)
    {
        var e = new UsageEvent(clock.Now, name, values ?? new Dictionary<string, object>());
        recorded.Add(e);
        var line = JsonSerializer.Serialize(new { time = e.Time.ToString("o"), name = e.Name, values = e.Values });
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // One warning per run: a full disk must not flood the log.
            if (!failed) log.Warning($"Cannot write usage events to {path}: {ex.Message}");
            failed = true;
        }
    }
}

/// <summary>Static access to the usage-event service.</summary>
public static class UsageEvents
{
    public static void Record(string name, IReadOnlyDictionary<string, object>? values = null) => Engine.Current.Usage.Record(name, values);
}
