using Hideout.Platform;

namespace Hideout.Content;

/// <summary>The level templates made from the level files shipped beside the game, found by name: level01.txt is the first level.</summary>
public static class LevelContent
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    public static string FileName(int index) => $"level{index + 1:00}.txt";

    static string PathOf(int index) => Path.Combine(Folder, FileName(index));

    /// <summary>
    /// The template of a level, or null (with the reason in the log) when its file is missing, malformed or cannot be
    /// read (no permission, a folder in its place).
    /// </summary>
    public static GameObject? Build(int index)
    {
        try
        {
            return LevelBuilder.Build(LevelFileParser.Load(PathOf(index)));
        }
        catch (Exception e) when (e is LevelFormatException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Level {index + 1} was not built: {e.Message}");
            return null;
        }
    }
}
