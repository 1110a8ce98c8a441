using Hideout.Platform;
using Raylib_cs;

namespace Hideout.Desktop.Host;

/// <summary>Writes what has been drawn so far this frame as a PNG (call before the buffers swap).</summary>
public static class Screenshot
{
    /// <summary>The full path, once it is known to be writable: a run must not end in a crash that loses the prefs.</summary>
    public static string Writable(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            bool existed = File.Exists(full);
            using (File.OpenHandle(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new OptionsException($"--screenshot cannot write '{path}': {e.Message}");
        }
    }

    public static void Save(string path, Action<string> warn)
    {
        // TakeScreenshot would drop the folder; read the screen back and write it ourselves.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (!Raylib.ExportImage(image, path))
            warn($"The screenshot could not be written to {path}.");
        Raylib.UnloadImage(image);
    }
}
