/*
 * Runs the real game as separate processes and checks the files they leave in the data folder.
 * Each test waits until the first start has been saved, so that the game is known to be running,
 * then sends a signal or starts a second copy on the same folder. Exit codes, output and
 * prefs.json then show whether the coins were kept.
 */
using System.Text.Json;

namespace Hideout.Desktop.Tests;

/// <summary>What the player earned survives a signal and a second copy of the game.</summary>
public class ProgressKeptTests
{
    // A headless run that would take hours: only a signal or the test ends it.
    static readonly string[] LongRun = ["--headless", "--frames", "2000000000", "--fixed-delta", "0.02"];

    static string Prefs(string dataDir) => Path.Combine(dataDir, "prefs.json");

    /// <summary>
    /// The file does not exist until the first save, and reading it then would throw. The raw text
    /// is searched, so the check does not need complete JSON.
    /// </summary>
    static bool FirstStartSaved(string dataDir) =>
        File.Exists(Prefs(dataDir)) && File.ReadAllText(Prefs(dataDir)).Contains("FirstTimeEntry", StringComparison.Ordinal);

    /// <summary>
    /// A missing total reads as 0, so coins that were never saved fail the comparison with 100 and
    /// not the lookup.
    /// </summary>
    static int Coins(string dataDir)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Prefs(dataDir)));
        return prefs.RootElement.GetProperty("ints").TryGetProperty("TotalCoinsEarned", out var coins) ? coins.GetInt32() : 0;
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_quits_normally_and_saves_the_coins_earned_since_the_last_save(string signal)
    {
        using var game = GameProcess.Start(LongRun);
        // The first-start flag is saved at once; its 100 coins only with the next save.
        game.WaitUntil(() => FirstStartSaved(game.DataDir), "the first start was saved");

        game.Signal(signal);

        // Waiting for the exit comes before reading the coins, because they are written on the way
        // out.
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(100, Coins(game.DataDir));
        Assert.Contains("Quit", game.Output);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_leaves_the_first_ones_files_alone()
    {
        using var first = GameProcess.Start(LongRun);
        first.WaitUntil(() => FirstStartSaved(first.DataDir), "the first copy started");
        // Taken before the second copy starts. The first may go on writing, so later the log only
        // has to begin with this text.
        var log = File.ReadAllText(Path.Combine(first.DataDir, "hideout.log"));

        using var second = GameProcess.Start(["--headless", "--frames", "5"], first.DataDir);

        // The refused copy ends with 1, where a normal run ends with 0.
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains($"hideout: the game is already running with the data folder {first.DataDir}", second.Output);
        Assert.False(File.Exists(Path.Combine(first.DataDir, "hideout.log.1")));
        Assert.StartsWith(log, File.ReadAllText(Path.Combine(first.DataDir, "hideout.log")));

        // The first copy must still be able to quit and save after the second was turned away.
        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit());
        Assert.Equal(100, Coins(first.DataDir));
        // Once the first copy has ended, the folder must be free for the next start.
        using var again = GameProcess.Start(["--headless", "--frames", "5"], first.DataDir);
        Assert.Equal(0, again.WaitForExit());
    }
}
