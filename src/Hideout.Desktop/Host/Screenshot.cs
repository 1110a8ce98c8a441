using Raylib_cs;

namespace Hideout.Desktop.Host;

/// <summary>Writes what has been drawn so far this frame as a PNG (call before the buffers swap).</summary>
public static class Screenshot
{
    public static void Save(string path, Action<string> warn)
    {
        // TakeScreenshot would drop the folder; read the screen back and write it ourselves.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        if (!Raylib.ExportImage(image, full))
            warn($"The screenshot could not be written to {full}.");
        Raylib.UnloadImage(image);
    }
}
