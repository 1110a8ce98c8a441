using Hideout.Platform;

namespace Hideout.Content;

/// <summary>The level templates made from the level files shipped beside the game.</summary>
public static class LevelContent
{
    static readonly string[] files = ["level01.txt", "level02.txt"];

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    /// <summary>How many levels have files of their own; they are the first of the game's levels.</summary>
    public static int Count => files.Length;

    static string PathOf(int index) => Path.Combine(Folder, files[index]);

    /// <summary>The template of a level, or null (with the reason in the log) when its file cannot be read.</summary>
    public static GameObject? Build(int index)
    {
        try
        {
            return LevelBuilder.Build(LevelFileParser.Load(PathOf(index)));
        }
        catch (Exception e) when (e is LevelFormatException or IOException)
        {
            Debug.LogError($"Level {index + 1} was not built: {e.Message}");
            return null;
        }
    }
}
