/*
 * Checks that preferences saved through GameConstants reach the disk at once, by opening a second
 * store on the same folder.
 */
using Hideout.Platform;

namespace Hideout.Tests;

public class PreferencesTests
{
    [Fact]
    public void Each_write_is_on_disk_when_it_returns_and_a_missing_value_reads_as_its_default()
    {
        using var game = new TestGame();
        game.BootToMainMenu();

        GameConstants.SavePrefsData(GameConstants.LevelsUnlockedPrefs, 4);
        GameConstants.SavePrefsData(GameConstants.MusicPrefs, 0.3f);

        var disk = new PrefsStore(game.DataDir, game.Engine.Log);
        Assert.Equal(4, disk.GetInt(GameConstants.LevelsUnlockedPrefs));
        Assert.Equal(0.3f, disk.GetFloat(GameConstants.MusicPrefs));
        // This key has not been written, so the default passed in comes back.
        Assert.Equal(0.7f, GameConstants.ReturnFloatPrefsData(GameConstants.SoundPrefs, 0.7f));
    }
}
