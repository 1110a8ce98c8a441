namespace Hideout.Platform;

/// <summary>Settings of one run, from the command line and the environment.</summary>
public sealed record EngineSettings
{
    public const string DefaultIdentifier = "com.drovak.hideout";

    /// <summary>Where prefs, the log and usage events live.</summary>
    public required string DataDir { get; init; }
    public string Identifier { get; init; } = DefaultIdentifier;
    public string ProductName { get; init; } = "Hideout";
    public string Version { get; init; } = "1.0.0";
    /// <summary>Forces internet reachability on or off; null asks the operating system.</summary>
    public bool? Online { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public bool LogToConsole { get; init; } = true;
    /// <summary>Writes the log file into the data folder.</summary>
    public bool LogToFile { get; init; } = true;

    public static EngineSettings FromOptions(Options o)
    {
        bool online = o.Flag("online"), offline = o.Flag("offline");
        if (online && offline) throw new OptionsException("--online and --offline exclude each other");
        var s = new EngineSettings
        {
            DataDir = o.String("data-dir") ?? Environment.GetEnvironmentVariable("HIDEOUT_DATA_DIR") ?? DefaultDataDir(),
            Identifier = o.String("app-id") ?? DefaultIdentifier,
            Online = online ? true : offline ? false : null,
        };
        return o.Int("seed") is int seed ? s with { Seed = seed } : s;
    }

    /// <summary>XDG data home on Linux, the platform's application-data folder elsewhere.</summary>
    public static string DefaultDataDir()
    {
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
            return Path.Combine(root, "Hideout");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Hideout");
    }
}
