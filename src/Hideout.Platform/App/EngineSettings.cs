namespace Hideout.Platform;

/// <summary>Who the game is; the engine names the data folder, its variable and the log after it.</summary>
public sealed record GameIdentity
{
    public required string Identifier { get; init; }
    public required string ProductName { get; init; }
    /// <summary>The data folder's name under the platform's application-data folder.</summary>
    public required string DataFolderName { get; init; }
    /// <summary>The environment variable that moves the data folder.</summary>
    public required string DataDirVariable { get; init; }
    public required string LogFileName { get; init; }
}

/// <summary>Settings of one run, from the command line and the environment.</summary>
public sealed record EngineSettings
{
    /// <summary>Where prefs, the log and usage events live.</summary>
    public required string DataDir { get; init; }
    public string Identifier { get; init; } = "";
    public string ProductName { get; init; } = "";
    public string Version { get; init; } = "1.0.0";
    public string LogFileName { get; init; } = "engine.log";
    /// <summary>Forces internet reachability on or off; null asks the operating system.</summary>
    public bool? Online { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public bool LogToConsole { get; init; } = true;
    /// <summary>Writes the log file into the data folder.</summary>
    public bool LogToFile { get; init; } = true;

    public static EngineSettings FromOptions(Options o, GameIdentity game)
    {
        bool online = o.Flag("online"), offline = o.Flag("offline");
        if (online && offline) throw new OptionsException("--online and --offline exclude each other");
        string? dataDir = o.String("data-dir");
        if (dataDir is { Length: 0 }) throw new OptionsException("--data-dir needs a folder, not an empty path");
        // An empty variable counts as unset, as a shell's `NAME= command` means.
        if (string.IsNullOrEmpty(dataDir)) dataDir = Environment.GetEnvironmentVariable(game.DataDirVariable);
        var s = new EngineSettings
        {
            DataDir = Path.GetFullPath(string.IsNullOrEmpty(dataDir) ? DefaultDataDir(game.DataFolderName) : dataDir),
            Identifier = o.String("app-id") ?? game.Identifier,
            ProductName = game.ProductName,
            LogFileName = game.LogFileName,
            Online = online ? true : offline ? false : null,
        };
        return o.Int("seed") is int seed ? s with { Seed = seed } : s;
    }

    /// <summary>XDG data home on Linux, the platform's application-data folder elsewhere.</summary>
    public static string DefaultDataDir(string folderName)
    {
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
            return Path.Combine(root, folderName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), folderName);
    }
}
