using Hideout.Desktop.Fonts;

namespace Hideout.Desktop.Tests;

public sealed class FontFilesTests : IDisposable
{
    readonly DirectoryInfo shipped = Directory.CreateTempSubdirectory("hideout-fonts-");
    readonly DirectoryInfo system = Directory.CreateTempSubdirectory("hideout-system-fonts-");
    readonly List<string> warnings = [];

    public FontFilesTests()
    {
        File.WriteAllText(Path.Combine(shipped.FullName, "Sans.ttf"), "");
        File.WriteAllText(Path.Combine(shipped.FullName, "Mono-Bold.ttf"), "");
        File.WriteAllText(Path.Combine(system.FullName, "Serif.ttf"), "");
    }

    public void Dispose()
    {
        shipped.Delete(recursive: true);
        system.Delete(recursive: true);
    }

    [Theory]
    [InlineData("no font named", null, "shipped/Sans.ttf", 0)]
    [InlineData("a shipped file the game's faces do not use", "Mono-Bold.ttf", "shipped/Mono-Bold.ttf", 0)]
    [InlineData("a file only the system has", "Serif.ttf", "system/Serif.ttf", 1)]
    [InlineData("a file nobody has", "Gothic.ttf", "shipped/Sans.ttf", 1)]
    [InlineData("a name reaching out of the folder", "../Sans.ttf", "shipped/Sans.ttf", 1)]
    public void A_label_gets_the_file_its_font_names_or_else_the_default_face(string what, string? file, string expected, int warned)
    {
        var files = new FontFiles(shipped.FullName, "Sans.ttf", warnings.Add, system.FullName);

        var path = files.PathOf(file);
        files.PathOf(file);

        var (folder, name) = (expected.Split('/')[0] == "shipped" ? shipped : system, expected.Split('/')[1]);
        Assert.True(Path.Combine(folder.FullName, name) == path, $"{what}: {path}");
        Assert.True(warned == warnings.Count, $"{what}: {string.Join(" | ", warnings)}");
    }

    [Fact]
    public void A_default_face_that_is_nowhere_stops_the_start()
    {
        var error = Assert.Throws<FileNotFoundException>(() => new FontFiles(shipped.FullName, "Gone.ttf", warnings.Add, system.FullName));
        Assert.Contains("Gone.ttf", error.Message);
    }
}
