namespace Hideout.Platform;

/// <summary>
/// An exclusive lock on a file in the data folder, held for the whole run: a second copy of the game on the same
/// folder would overwrite the first one's progress and rotate its log.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    readonly FileStream file;

    DataFolderLock(FileStream file) => this.file = file;

    /// <exception cref="DataFolderException">The folder cannot be used, or another run holds it.</exception>
    public static DataFolderLock Acquire(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            // FileShare.None takes an advisory exclusive lock on Unix and a sharing lock on Windows.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (File.Exists(path) && IsHeldElsewhere(path))
        {
            throw new DataFolderException($"the game is already running with the data folder {dataDir} ({e.Message})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"cannot use the data folder {dataDir}: {e.Message}");
        }
    }

    // Tells a lock held by another run from a folder that cannot be written: a read-only open is refused too.
    static bool IsHeldElsewhere(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return false; }
    }

    public void Dispose() => file.Dispose();
}

public sealed class DataFolderException(string message) : Exception(message);
