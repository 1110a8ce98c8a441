using System.ComponentModel;
using System.Diagnostics;

namespace Hideout.Desktop.Media;

/// <summary>Starts a command-line tool directly, never through a shell, so no file name can turn into a command.</summary>
static class ToolProcess
{
    public static Process Start(string tool, IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(tool)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        try
        {
            return Process.Start(info) ?? throw new IOException($"{tool} did not start.");
        }
        catch (Win32Exception e)
        {
            throw new IOException($"{tool} could not be started ({e.Message}); is it installed?", e);
        }
    }

    /// <summary>The first line a tool wrote to its error stream, for a one-line warning.</summary>
    public static string FirstLine(string text)
    {
        var line = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return line ?? "no message";
    }
}
