/*
 * Checks how EngineSettings combines a game's identity with the command line and the environment.
 * Each test takes a fresh identity from NewGame, builds the settings through FromOptions and looks
 * at the resulting names and data folder. One test also starts an engine to see that its log lands
 * in that folder under the game's file name.
 */
using Hideout.Platform;

namespace Hideout.Platform.Tests.Core;

/// <summary>The data folder and the game's names come from the game and the command line, never from the engine.</summary>
public class EngineSettingsTests
{
    // Each test has a variable of its own, so that parallel tests never see each other's environment.
    static GameIdentity NewGame() => new()
    {
        Identifier = "org.example.game",
        ProductName = "Example",
        DataFolderName = "ExampleGame",
        DataDirVariable = "EXAMPLE_DATA_DIR_" + Guid.NewGuid().ToString("N"),
        LogFileName = "example.log",
    };

    [Fact]
    public void The_game_names_the_identifier_the_product_the_data_folder_and_the_log()
    {
        var game = NewGame();
        var settings = EngineSettings.FromOptions(new Options([]), game);

        Assert.Equal(("org.example.game", "Example", "example.log"), (settings.Identifier, settings.ProductName, settings.LogFileName));
        Assert.Equal("ExampleGame", Path.GetFileName(settings.DataDir));

        string dir = Path.Combine(Path.GetTempPath(), "hideout-settings", Guid.NewGuid().ToString("N"));
        // Leaving the using block disposes the engine before its log file is read.
        using (var engine = new Engine(settings with { DataDir = dir, LogToConsole = false }))
            engine.Log.Message("hello");
        Assert.Contains("hello", File.ReadAllText(Path.Combine(dir, "example.log")));
    }

    /// <summary>
    /// An empty variable counts as unset and gives the default, an option wins over a variable, and
    /// a relative option comes out as a full path that still ends in its own folder.
    /// </summary>
    [Theory]
    [InlineData(null, "", "ExampleGame")]
    [InlineData(null, "/tmp/from-variable", "from-variable")]
    [InlineData("/tmp/from-option", "/tmp/from-variable", "from-option")]
    [InlineData("relative/folder", null, "folder")]
    public void The_data_folder_is_the_option_then_a_non_empty_variable_then_the_default(string? option, string? variable, string folder)
    {
        var game = NewGame();
        // Null removes the variable. The environment belongs to the whole process, so the finally
        // block clears it even when an assertion fails.
        Environment.SetEnvironmentVariable(game.DataDirVariable, variable);
        try
        {
            var settings = EngineSettings.FromOptions(new Options(option is null ? [] : ["--data-dir", option]), game);

            Assert.Equal(folder, Path.GetFileName(settings.DataDir));
            Assert.True(Path.IsPathFullyQualified(settings.DataDir));
        }
        finally { Environment.SetEnvironmentVariable(game.DataDirVariable, null); }
    }

    /// <summary>
    /// Unlike an empty variable, an empty option does not fall through to the default folder.
    /// </summary>
    [Fact]
    public void An_empty_data_folder_option_is_refused()
    {
        var error = Assert.Throws<OptionsException>(() => EngineSettings.FromOptions(new Options(["--data-dir", ""]), NewGame()));

        Assert.Contains("--data-dir", error.Message);
    }
}
