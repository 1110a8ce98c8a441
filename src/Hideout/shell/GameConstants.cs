/*
 * Holds the static values that menus and levels share, and wraps PlayerPrefs so that each write is
 * saved to disk at once. The static fields are not loaded from the preferences here; callers read
 * a key and pass the fallback themselves.
 */
using Hideout.Platform;

namespace Hideout;

/// <summary>Process-wide values of one run, and the names of the stored preference keys.</summary>
public static class GameConstants
{
    /// <summary>
    /// A 0-based index: the complete dialog moves on only while CurrentLevel + 1 is below the
    /// number of levels.
    /// </summary>
    public static int CurrentLevel = 0;
    public static int TotalLevelsUnlocked = 1;
    public static int TotalLevelsInGame = 10;
    public static int FirstTimeEntryCoins = 100;
    public static int CurrentSelectedCharacter = 0;
    public static bool PostProcessingStatus = false;
    /// <summary>
    /// The main menu clears this after one back-to-menu ad, so later menu copies show none.
    /// </summary>
    public static bool isInGameplay = false;
    public static int LoaderScene = 0;
    public static int Restart = 0;
    public static int ReviveRewarded = 0;

    public const string LevelsUnlockedPrefs = "UnlockedLevel";
    public const string SoundPrefs = "SoundLevel";
    public const string MusicPrefs = "MusicLevel";
    public const string FirstTimeEntry = "FirstTimeEntry";

    public static int ReturnIntPrefsData(string Prefs, int DefaultValue) => PlayerPrefs.GetInt(Prefs, DefaultValue);

    public static void SavePrefsData(string Prefs, int value)
    {
        PlayerPrefs.SetInt(Prefs, value);
        PlayerPrefs.Save();
    }

    public static float ReturnFloatPrefsData(string Prefs, float DefaultValue) => PlayerPrefs.GetFloat(Prefs, DefaultValue);

    public static void SavePrefsData(string Prefs, float value)
    {
        PlayerPrefs.SetFloat(Prefs, value);
        PlayerPrefs.Save();
    }
}
