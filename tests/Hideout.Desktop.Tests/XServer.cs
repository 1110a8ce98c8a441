using System.Diagnostics;

namespace Hideout.Desktop.Tests;

/// <summary>Whether a virtual X server can be started here for the tests that open the real window.</summary>
public static class XServer
{
    public const string Screen = "-screen 0 1280x720x24";

    static readonly Lazy<string?> ProbeResult = new(Probe);

    /// <summary>Why the window tests cannot run here; null when they can.</summary>
    public static string? Unavailable => ProbeResult.Value;

    static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
            return "the window tests run under Xvfb, which needs Linux";
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("xvfb-run") { ArgumentList = { "-a", "-s", Screen, "true" }, RedirectStandardError = true, RedirectStandardOutput = true })!;
            if (!probe.WaitForExit(30_000))
            {
                probe.Kill(entireProcessTree: true);
                return "xvfb-run did not start an X server within 30 s";
            }
            return probe.ExitCode == 0 ? null : $"xvfb-run could not start an X server: {probe.StandardError.ReadToEnd().Trim()}";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "xvfb-run is not installed (Debian: apt-get install xvfb xauth)";
        }
    }
}

/// <summary>A test that opens the real window under Xvfb; skipped, saying why, where no X server can be started.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = XServer.Unavailable is { } reason ? $"No desktop window test: {reason}." : null;
}

/// <summary>A test that opens the real window under Xvfb; skipped, saying why, where no X server can be started.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = XServer.Unavailable is { } reason ? $"No desktop window test: {reason}." : null;
}
