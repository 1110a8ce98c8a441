/*
 * Checks the ordinary life of a PrefsStore: values survive a save and reopening, missing keys give
 * defaults, and corrupt files or failed saves do not destroy data. The tests open a store in a
 * folder of their own, change it and mostly open a second store on the same folder, since only
 * that shows what reached the disk. The last one goes through PlayerPrefs and an engine instead.
 */
using Hideout.Platform;

namespace Hideout.Platform.Tests.Core;

public class PrefsTests
{
    /// <summary>
    /// Only names the folder. Saving into it shows that the store creates a missing folder itself.
    /// </summary>
    static string NewDir() => Path.Combine(Path.GetTempPath(), "hideout-prefs", Guid.NewGuid().ToString("N"));

    static PrefsStore Open(string dir, out Logger log)
    {
        log = new Logger(null, console: false);
        return new PrefsStore(dir, log);
    }

    [Fact]
    public void Every_type_round_trips_and_missing_keys_give_their_defaults()
    {
        string dir = NewDir();
        var store = Open(dir, out _);
        store.SetInt("UnlockedLevel", 7);
        store.SetInt("Negative", int.MinValue);
        store.SetFloat("SoundLevel", 0.1f);
        store.SetFloat("Big", 3.4e38f);
        Assert.True(store.Save());

        var again = Open(dir, out var log);
        Assert.Equal(7, again.GetInt("UnlockedLevel", 1));
        Assert.Equal(int.MinValue, again.GetInt("Negative"));
        Assert.Equal(0.1f, again.GetFloat("SoundLevel", 1f));
        Assert.Equal(3.4e38f, again.GetFloat("Big"));
        Assert.Equal(1, again.GetInt("TotalCoinsEarned", 1));
        Assert.Equal(1f, again.GetFloat("MusicLevel", 1f));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// A key holds one value of one type: setting the int replaces the float, and neither is
    /// converted when read as the other.
    /// </summary>
    [Fact]
    public void A_key_holding_the_other_type_reads_as_missing()
    {
        var store = Open(NewDir(), out _);
        store.SetFloat("k", 2.5f);
        Assert.Equal(-1, store.GetInt("k", -1));
        store.SetInt("k", 3);
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal(3, store.GetInt("k"));
    }

    /// <summary>
    /// The first and third rows are broken JSON; the second and fourth are valid JSON whose root is
    /// not an object. They are treated alike.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\": {\"a\": 1}")]
    [InlineData("\"ints\"")]
    public void A_corrupt_file_is_kept_aside_with_one_warning_and_defaults_are_used(string content)
    {
        string dir = NewDir();
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, PrefsStore.FileName), content);

        var store = Open(dir, out var log);

        Assert.Equal(1, store.GetInt("UnlockedLevel", 1));
        Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, log.Lines[0].Level);
        Assert.False(File.Exists(Path.Combine(dir, PrefsStore.FileName)));
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_save_that_fails_before_the_rename_leaves_the_previous_file_intact()
    {
        string dir = NewDir();
        var store = Open(dir, out var log);
        store.SetInt("UnlockedLevel", 3);
        store.Save();
        string before = File.ReadAllText(store.FilePath);

        // The temporary file cannot be created, as when the disk fails mid-save.
        Directory.CreateDirectory(store.FilePath + ".tmp");
        // The directory now stands where the store writes its temporary file. This depends on the
        // .tmp suffix: under another name the save would succeed and the next assertion would
        // fail.
        store.SetInt("UnlockedLevel", 4);
        Assert.False(store.Save());

        Assert.Equal(before, File.ReadAllText(store.FilePath));
        Assert.Equal(3, Open(dir, out _).GetInt("UnlockedLevel"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Engine_shutdown_saves_the_store()
    {
        string dir = NewDir();
        var t = new TestEngine(dir);
        PlayerPrefs.SetInt("TotalCoinsEarned", 250);
        // Nothing has called Save, so the value can reach the disk only through the shutdown.
        t.Engine.Shutdown();
        Assert.Equal(250, Open(dir, out _).GetInt("TotalCoinsEarned"));
        Directory.Delete(dir, true);
    }
}
