using System.Diagnostics;
using System.Text;

namespace Hideout.Desktop.Tests;

/// <summary>
/// One unattended run of a built program in a real window under Xvfb, with a private data folder,
/// a null sound card and a screenshot of its last frame.
/// </summary>
public sealed class WindowRun
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public required int ExitCode { get; init; }
    public required string Output { get; init; }
    public required string Log { get; init; }
    public required string ScreenshotPath { get; init; }

    public IEnumerable<string> LogLines(string level) =>
        Log.Split('\n').Where(line => line.Contains($" {level}: ", StringComparison.Ordinal));

    /// <param name="program">A program built next to the tests (Hideout.dll or the harness).</param>
    /// <param name="name">Names the run's screenshot, kept in a temp folder of the run's own to look at.</param>
    public static WindowRun Start(string program, string name, params string[] arguments)
    {
        // A folder of its own, so runs side by side on one machine never share or delete each other's files.
        var folder = Directory.CreateTempSubdirectory($"hideout-window-{name}-").FullName;
        var home = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;
        // ALSA's null device: the sound card opens and plays into nothing.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        var data = Path.Combine(folder, "data");
        var screenshot = Path.Combine(folder, name + ".png");

        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
            Environment = { ["HOME"] = home },
        };
        foreach (var argument in (string[])["-a", "-s", XServer.Screen, "dotnet", "exec", Path.Combine(AppContext.BaseDirectory, program),
            .. arguments, "--data-dir", data, "--screenshot", screenshot])
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        var output = new StringBuilder();
        process.OutputDataReceived += (_, line) => { lock (output) output.AppendLine(line.Data); };
        process.ErrorDataReceived += (_, line) => { lock (output) output.AppendLine(line.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', arguments)} did not end within {Timeout.TotalSeconds} s:\n{output}");
        }
        process.WaitForExit();
        var log = Path.Combine(data, "hideout.log");
        return new WindowRun
        {
            ExitCode = process.ExitCode,
            Output = output.ToString(),
            Log = File.Exists(log) ? File.ReadAllText(log) : "",
            ScreenshotPath = screenshot,
        };
    }
}
