/*
 * Starts the game on damaged preferences and checks that progress survives. Each test plants the
 * damage in the data directory of a game that already exists, then relaunches as after a crash so
 * that the next start has to read it. A second, ordinary relaunch shows what the first start left
 * on disk.
 */
using Hideout.Platform;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests;

/// <summary>The game started on a preferences file that is broken in places: the player's progress stays.</summary>
public class BrokenPrefsTests
{
    /// <summary>
    /// Bad values are dropped one by one, not with the whole file. In the second row the later
    /// UnlockedLevel of 3 counts despite the null before it, and 1e39 is beyond the range of a
    /// float.
    /// </summary>
    [Theory]
    [InlineData("""{"ints": {"FirstTimeEntry": 1, "TotalCoinsEarned": 730, "UnlockedLevel": 3}, "floats": {"SoundLevel": "loud"}}""")]
    [InlineData("""{"ints": {"FirstTimeEntry": 1, "TotalCoinsEarned": 730, "UnlockedLevel": null, "UnlockedLevel": 3}, "floats": {"SoundLevel": 1e39}}""")]
    public void A_start_on_a_file_with_bad_values_keeps_the_coins_and_levels_and_grants_no_second_bonus(string content)
    {
        using var game = new TestGame();
        Directory.CreateDirectory(game.DataDir);
        File.WriteAllText(Path.Combine(game.DataDir, PrefsStore.FileName), content);
        game.Relaunch(crash: true);

        game.BootToMainMenu();

        Assert.Equal(730, StoreManager.storeManager!.GetTotalEarnedCoins());
        Assert.Equal(3, GameConstants.ReturnIntPrefsData(GameConstants.LevelsUnlockedPrefs, 1));
        // The unusable sound level falls back to the default passed in.
        Assert.Equal(1f, GameConstants.ReturnFloatPrefsData(GameConstants.SoundPrefs, 1f));
        Assert.Contains(game.Engine.Log.Warnings, w => w.Text.Contains("'SoundLevel'", StringComparison.Ordinal));
        Assert.Empty(game.Errors);

        game.Relaunch();
        game.BootToMainMenu();
        Assert.Equal(730, StoreManager.storeManager!.GetTotalEarnedCoins());
        // The file no longer holds the bad value, so this start has nothing to warn about.
        Assert.Empty(game.Engine.Log.Warnings);
    }

    [Fact]
    public void A_directory_in_place_of_the_file_is_moved_aside_and_the_first_start_bonus_comes_once()
    {
        using var game = new TestGame();
        Directory.CreateDirectory(Path.Combine(game.DataDir, PrefsStore.FileName));
        game.Relaunch(crash: true);
        game.BootToMainMenu();
        Assert.Equal(100, StoreManager.storeManager!.GetTotalEarnedCoins());

        game.Relaunch();
        game.BootToMainMenu();

        // A bonus granted again on top of the stored coins would make this 200.
        Assert.Equal(100, StoreManager.storeManager!.GetTotalEarnedCoins());
        Assert.Empty(game.Errors);
    }
}
