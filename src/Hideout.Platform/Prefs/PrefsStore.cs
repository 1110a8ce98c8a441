/*
 * Keeps int and float preferences in memory and exchanges them with one JSON file. The constructor
 * reads the file once; after that the getters and setters touch only the two dictionaries, and
 * changes reach the disk only through Save. PlayerPrefs forwards static calls to the store of the
 * current engine.
 */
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
        // The temporary file sits beside the real one, so the final move is a rename within one
        // directory.
        string tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var root = new JsonObject
            {
                ["ints"] = new JsonObject(ints.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
                ["floats"] = new JsonObject(floats.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)JsonValue.Create(p.Value)))),
            };
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // Disposing the writer pushes its buffered JSON into the stream, so that must come
                // before the flush to disk. The stream in turn must close before the move.
                using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true })) root.WriteTo(w);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A NaN or infinite float also ends here, since JSON numbers cannot hold it and the
            // writer throws ArgumentException.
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
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("the top level is not an object");
            // A value of the wrong kind, such as 1.5 or a string, throws, and the whole file is
            // then rejected rather than the one entry.
            foreach (var (k, v) in Section(root, "ints")) ints[k] = v!.GetValue<int>();
            foreach (var (k, v) in Section(root, "floats")) floats[k] = (float)v!.GetValue<double>();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            // Entries read before the failure must go too; otherwise good ints would survive
            // beside a broken floats section.
            ints.Clear();
            floats.Clear();
            // The time in the name keeps files set aside earlier from being replaced, unless both
            // fall in the same second.
            string aside = $"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}";
            try { File.Move(path, aside, overwrite: true); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { aside = "(could not be moved)"; }
            log.Warning($"Preferences file {path} is unreadable ({e.Message}); kept aside as {aside}, using defaults");
        }
    }

    /// <summary>
    /// A missing or null section counts as empty; another kind of value throws into Load's catch.
    /// </summary>
    static JsonObject Section(JsonObject root, string name) => root[name] switch
    {
        null => [],
        JsonObject o => o,
        _ => throw new JsonException($"'{name}' is not an object"),
    };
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
