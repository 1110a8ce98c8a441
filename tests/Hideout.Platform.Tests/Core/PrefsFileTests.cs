/*
 * Opens PrefsStore over damaged or odd content at its file path and checks what survives. A single
 * bad value costs only that value and a warning, while something that cannot be read as a file is
 * moved aside under an unreadable name. The tests mostly follow one path: put content in a new
 * folder, open, check values and log, save, then open again to see that the saved file is clean.
 */
using System.Diagnostics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Core;

/// <summary>Preferences files broken in one value, or not files at all: the rest of the player's progress is kept.</summary>
public class PrefsFileTests
{
    static string NewDir() => Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "hideout-prefs", Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>
    /// The logger writes to no console; the tests read its lines from memory.
    /// </summary>
    static PrefsStore Open(string dir, out Logger log)
    {
        log = new Logger(null, console: false);
        return new PrefsStore(dir, log);
    }

    /// <summary>
    /// The numeric rows sit just outside what the types hold: 1.5 is no integer, 3000000000 exceeds
    /// the int limit of 2147483647, and 1e39 exceeds the float limit of about 3.4e38. In the last
    /// row a whole section is bad, and the warning names the section.
    /// </summary>
    [Theory]
    [InlineData("""{"ints": {"Bad": null, "UnlockedLevel": 4}}""", "Bad")]
    [InlineData("""{"ints": {"Bad": "text", "UnlockedLevel": 4}}""", "Bad")]
    [InlineData("""{"ints": {"Bad": 1.5, "UnlockedLevel": 4}}""", "Bad")]
    [InlineData("""{"ints": {"Bad": 3000000000, "UnlockedLevel": 4}}""", "Bad")]
    [InlineData("""{"ints": {"UnlockedLevel": 4}, "floats": {"SoundLevel": "loud"}}""", "SoundLevel")]
    [InlineData("""{"ints": {"UnlockedLevel": 4}, "floats": {"SoundLevel": 1e39}}""", "SoundLevel")]
    [InlineData("""{"ints": {"UnlockedLevel": 4}, "floats": {"SoundLevel": null}}""", "SoundLevel")]
    [InlineData("""{"ints": {"UnlockedLevel": 4}, "floats": 5}""", "floats")]
    public void A_bad_value_is_dropped_with_one_warning_naming_it_and_every_other_key_is_kept(string content, string bad)
    {
        string dir = NewDir();
        File.WriteAllText(Path.Combine(dir, PrefsStore.FileName), content);

        var store = Open(dir, out var log);

        Assert.Equal(4, store.GetInt("UnlockedLevel"));
        Assert.False(store.HasKey(bad));
        Assert.Contains($"'{bad}'", Assert.Single(log.Warnings).Text);
        // One bad value must not send the whole file aside, as that would lose the good keys with
        // it.
        Assert.Empty(Directory.GetFileSystemEntries(dir, "*.unreadable-*"));
        Assert.True(store.Save());
        Assert.Equal(4, Open(dir, out var again).GetInt("UnlockedLevel"));
        Assert.Empty(again.Lines);
    }

    [Fact]
    public void A_key_given_twice_keeps_its_last_value_with_one_warning()
    {
        string dir = NewDir();
        File.WriteAllText(Path.Combine(dir, PrefsStore.FileName), """{"ints": {"TotalCoinsEarned": 5, "TotalCoinsEarned": 9}, "floats": {"TotalCoinsEarned": 2}}""");

        var store = Open(dir, out var log);

        Assert.Equal(2f, store.GetFloat("TotalCoinsEarned"));
        Assert.All(log.Warnings, w => Assert.Contains("'TotalCoinsEarned'", w.Text));
        // The key occurs three times, so it is replaced twice, 5 by 9 and then 9 by the float 2,
        // with a warning for each replacement.
        Assert.Equal(2, log.Warnings.Count());
    }

    /// <summary>
    /// JSON has no number for infinity or NaN, so a stored one would spoil later saves. The setter
    /// refuses it and the earlier 0.5 stays.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void A_float_that_cannot_be_written_is_refused_and_later_saves_still_work(float value)
    {
        string dir = NewDir();
        var store = Open(dir, out var log);
        store.SetFloat("SoundLevel", 0.5f);

        store.SetFloat("SoundLevel", value);

        Assert.Equal(0.5f, store.GetFloat("SoundLevel"));
        Assert.Contains("'SoundLevel'", Assert.Single(log.Warnings).Text);
        Assert.True(store.Save());
        Assert.Equal(0.5f, Open(dir, out _).GetFloat("SoundLevel"));
    }

    public static TheoryData<string, Action<string>> NotFiles => new()
    {
        { "a directory", path => Directory.CreateDirectory(path) },
        { "a named pipe", MakePipe },
        { "an empty file", path => File.WriteAllText(path, "") },
    };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public async Task A_prefs_path_that_is_not_a_readable_file_is_moved_aside_and_the_store_works(string what, Action<string> make)
    {
        string dir = NewDir();
        string path = Path.Combine(dir, PrefsStore.FileName);
        make(path);

        // A pipe without a writer would block a plain read for ever.
        var opening = Task.Run(() => (store: Open(dir, out var log), log));
        // WhenAny returns the task that finished first, so a blocked open fails the test after 10
        // s instead of hanging the run. Awaiting the task afterwards rethrows anything the open
        // threw.
        Assert.True(opening == await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(10))), $"opening a store over {what} did not return");
        var (store, log) = await opening;

        Assert.Contains("unreadable", Assert.Single(log.Warnings).Text);
        Assert.Single(Directory.GetFileSystemEntries(dir, "prefs.json.unreadable-*"));
        store.SetInt("FirstTimeEntry", 1);
        Assert.True(store.Save());
        Assert.Equal(1, Open(dir, out _).GetInt("FirstTimeEntry"));
    }

    /// <summary>Seeded random edits of a real store: opening never throws, and whatever it kept can be saved and read back.</summary>
    [Fact]
    public void A_mutated_file_opens_without_an_exception_and_what_it_keeps_saves_and_reads_back()
    {
        // The coin count is 10 below the int limit and SoundLevel is just under the float limit,
        // so a single edit can push either out of range.
        const string original = """{"ints": {"FirstTimeEntry": 1, "TotalCoinsEarned": 2147483637, "UnlockedLevel": 4}, "floats": {"MusicLevel": 0.25, "SoundLevel": 3.4e38}}""";
        const string alphabet = "{}[]\",:0123456789.-+eE nulltruefalse\\\u0000";
        // The fixed seed gives the same mutants on every run.
        var random = new Random(7);
        string dir = NewDir();
        string path = Path.Combine(dir, PrefsStore.FileName);
        for (int mutant = 0; mutant < 400; mutant++)
        {
            var text = new System.Text.StringBuilder(original);
            // The upper bound of Next is exclusive, so a mutant gets one to three edits, each
            // overwriting or inserting one character.
            for (int edit = random.Next(1, 4); edit > 0; edit--)
            {
                int at = random.Next(text.Length);
                if (random.Next(2) == 0) text[at] = alphabet[random.Next(alphabet.Length)];
                else text.Insert(at, alphabet[random.Next(alphabet.Length)]);
            }
            // Clears the previous mutant's file and any copy moved aside.
            foreach (var aside in Directory.GetFiles(dir)) File.Delete(aside);
            File.WriteAllText(path, text.ToString());

            var store = Open(dir, out _);
            // A dropped key reads as -1, so the comparison below also notices a key that vanishes
            // or reappears between save and reopening.
            var kept = (store.GetInt("TotalCoinsEarned", -1), store.GetInt("UnlockedLevel", -1), store.GetFloat("MusicLevel", -1f), store.GetFloat("SoundLevel", -1f));
            Assert.True(store.Save(), text.ToString());
            var again = Open(dir, out var log);
            Assert.Equal(kept, (again.GetInt("TotalCoinsEarned", -1), again.GetInt("UnlockedLevel", -1), again.GetFloat("MusicLevel", -1f), again.GetFloat("SoundLevel", -1f)));
            Assert.Empty(log.Lines);
        }
    }

    /// <summary>
    /// Relies on the mkfifo command, and checks its exit code so that a pipe that was not made
    /// fails here and not in the test proper.
    /// </summary>
    static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
