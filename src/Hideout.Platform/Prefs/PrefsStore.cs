using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hideout.Platform;

/// <summary>
/// The preferences store: ints and floats by key, kept in one JSON file. Saves are atomic (temporary file,
/// flushed, renamed over the old one); an unreadable file is moved aside and play goes on with defaults.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    // Far beyond any real store; a larger file is not preferences.
    const long MaxFileBytes = 1 << 20;

    readonly string path;
    readonly Logger log;
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    /// <summary>
    /// The directory need not exist yet: Load returns early when there is no file, and Save creates
    /// the directory.
    /// </summary>
    public PrefsStore(string dataDir, Logger log)
    {
        path = Path.Combine(dataDir, FileName);
        this.log = log;
        Load();
    }

    public string FilePath => path;

    /// <summary>
    /// No conversion between types takes place: after SetFloat on a key, GetInt returns the default
    /// for it.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    // A key holds one type at a time; writing the other type replaces it.
    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        if (!IsStorable(value))
        {
            log.Warning($"Preferences: {value} cannot be stored under '{key}'; the key keeps its value");
            return;
        }
        ints.Remove(key);
        floats[key] = value;
    }

    public void DeleteKey(string key)
    {
        ints.Remove(key);
        floats.Remove(key);
    }

    /// <summary>Writes the store; a failure is logged and the previous file stays as it was.</summary>
    public bool Save()
    {
        string tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var root = new JsonObject
            {
                ["ints"] = new JsonObject(ints.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
                ["floats"] = new JsonObject(floats.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)JsonValue.Create(p.Value)))),
            };
            // CreateNew: a pipe or a directory left at the temporary path fails here instead of blocking.
            TryDelete(tmp);
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true })) root.WriteTo(w);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error($"Could not save preferences to {path}: {e.Message}");
            TryDelete(tmp);
            return false;
        }
    }

    /// <summary>
    /// Failure is swallowed because the save error is already logged; a leftover file is
    /// overwritten by the next Save.
    /// </summary>
    static void TryDelete(string file)
    {
        try { if (File.Exists(file)) File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    void Load()
    {
        var info = new FileInfo(path);
        if (!info.Exists && !Directory.Exists(path)) return;
        try
        {
            // Checked before opening: a directory cannot be read, and a named pipe or a device (size 0) would block or never end.
            if (!info.Exists) throw new IOException("it is a directory");
            if (info.Length == 0) throw new IOException("it is empty or not a regular file");
            if (info.Length > MaxFileBytes) throw new IOException($"it is larger than {MaxFileBytes} bytes");
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var section in document.RootElement.EnumerateObject())
                ReadSection(section);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            floats.Clear();
            MoveAside(e.Message);
        }
    }

    void MoveAside(string reason)
    {
        string aside = $"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { aside = "(could not be moved)"; }
        log.Warning($"Preferences file {path} is unreadable ({reason}); kept aside as {aside}, using defaults");
    }

    // A value the store cannot hold is dropped alone, so one bad key does not cost the player the rest.
    void ReadSection(JsonProperty section)
    {
        bool isInts = section.Name == "ints";
        if (!isInts && section.Name != "floats") return;
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            log.Warning($"Preferences file {path}: '{section.Name}' is not an object; its values are dropped");
            return;
        }
        foreach (var entry in section.Value.EnumerateObject())
        {
            string key = entry.Name;
            if (HasKey(key)) log.Warning($"Preferences file {path}: '{key}' is given more than once; the last value is kept");
            DeleteKey(key);
            if (isInts && entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int i)) ints[key] = i;
            else if (!isInts && entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetDouble(out double d) && IsStorable((float)d)) floats[key] = (float)d;
            else log.Warning($"Preferences file {path}: '{key}' holds {entry.Value.GetRawText()}, not {(isInts ? "a whole number" : "a number in the float range")}; it is dropped");
        }
    }

    // JSON has no infinity or NaN: such a value could never be saved again.
    static bool IsStorable(float value) => float.IsFinite(value);
}

/// <summary>Static access to the preferences store.</summary>
public static class PlayerPrefs
{
    /// <summary>
    /// Looked up on each call, so it follows a change of the current engine.
    /// </summary>
    static PrefsStore S => Engine.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    /// <summary>
    /// Drops the success flag, so callers here learn of a failed save only from the log.
    /// </summary>
    public static void Save() => S.Save();
}
