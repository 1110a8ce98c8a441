using System.Diagnostics;
using System.Text;

namespace Hideout.Desktop.Tests;

/// <summary>The built game as a child process, with a private data folder and home, its output collected.</summary>
public sealed class GameProcess : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly StringBuilder output = new();

    GameProcess(string dataDir, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment)
    {
        DataDir = dataDir;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
            Environment = { ["HOME"] = Path.Combine(dataDir, "..", "home"), ["XDG_DATA_HOME"] = Path.Combine(dataDir, "..", "xdg") },
        };
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        foreach (var argument in (string[])["exec", Path.Combine(AppContext.BaseDirectory, "Hideout.dll"), .. arguments])
            start.ArgumentList.Add(argument);
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => { lock (output) output.AppendLine(line.Data); };
        process.ErrorDataReceived += (_, line) => { lock (output) output.AppendLine(line.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string DataDir { get; }

    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    public static string NewDataDir() =>
        Path.Combine(Path.GetTempPath(), "hideout-process-tests", Guid.NewGuid().ToString("N"), "data");

    /// <summary>
    /// Starts the game on a data folder (a new one when null), given as "--data-dir" unless the arguments name one
    /// or the game is to find it itself.
    /// </summary>
    public static GameProcess Start(IEnumerable<string> arguments, string? dataDir = null, IReadOnlyDictionary<string, string?>? environment = null,
        bool dataDirOption = true)
    {
        var list = arguments.ToList();
        dataDir ??= NewDataDir();
        if (dataDirOption && !list.Contains("--data-dir")) list.AddRange(["--data-dir", dataDir]);
        return new GameProcess(dataDir, list, environment ?? new Dictionary<string, string?>());
    }

    /// <summary>Runs the game to its end and gives its exit code.</summary>
    public static (int ExitCode, string Output, string DataDir) Run(params string[] arguments) => Run(arguments, null);

    public static (int ExitCode, string Output, string DataDir) Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment)
    {
        using var game = Start(arguments, environment: environment);
        return (game.WaitForExit(), game.Output, game.DataDir);
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {Timeout.TotalSeconds} s:\n{Output}");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Waits until a condition holds while the game runs.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited) throw new InvalidOperationException($"the game ended before {what}:\n{Output}");
            if (clock.Elapsed > Timeout) throw new TimeoutException($"{what} did not happen within {Timeout.TotalSeconds} s:\n{Output}");
            Thread.Sleep(50);
        }
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
