/*
 * Replaces one table in a private copy of the shipped localization folder, loads that folder, and
 * starts a level that asks for German. The constructor makes the copy and Dispose deletes it, so
 * the repository's own tables stay untouched. Each row of Cases runs against a fresh folder,
 * because xUnit builds a new instance for every case.
 */
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Interface.Localization;

/// <summary>A language table that is valid JSON of the wrong shape, or cannot be read, is left out; the game shows English.</summary>
public sealed class LanguageTableFaultTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "manedash-tables-" + Guid.NewGuid().ToString("N"));

    public LanguageTableFaultTests()
    {
        Directory.CreateDirectory(folder);
        foreach (string file in Directory.GetFiles(RepositoryContent.LocalizationFolder, "*.json"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string, bool> Cases => new()
    {
        // table file, its text, whether it is left out
        { "German.json", "[1, 2]", true },
        { "German.json", "\"German\"", true },
        { "German.json", "null", true },
        { "German.json", "{\"Texts\": 5}", true },
        { "German.json", "{\"Texts\": {\"HIGH_SCORE\": {\"x\": 1}, \"VISUAL_FEEDBACK_TEXTS\": \"one\"}}", false },
        { "German.json", "{\"Language\": 7, \"Texts\": {}}", false },
        { "German.json", "link to nothing", true },
        { "German.json", "{\"Texts\": {", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABrokenTableIsLeftOutOrReadAsFarAsItGoesAndALevelAskingForItShowsEnglishInstead(string file, string text, bool leftOut)
    {
        string path = Path.Combine(folder, file);
        // The copied table has to go first: a symbolic link cannot be created at a path that
        // already exists.
        File.Delete(path);
        if (text == "link to nothing")
            File.CreateSymbolicLink(path, Path.Combine(folder, "nothing-here"));
        else
            File.WriteAllText(path, text);
        using var game = new GameTestHost();

        var tables = LanguageTables.LoadFolder(folder);

        // The folder still holds the other four tables, so a rejected German leaves 4 and an
        // accepted one makes 5.
        Assert.Equal(leftOut ? 4 : 5, tables.Count);
        Assert.Contains(tables, t => t.Name == "English");
        LanguageInitializer? initializer = null;
        game.LoadScene(() =>
        {
            initializer = new SceneObject("Language").AddComponent(new LanguageInitializer { languages = [.. tables], defaultLanguage = "German" });
        });
        // The row with "Language": 7 must also end up named German, although its text gives no
        // usable name.
        Assert.Equal(leftOut ? "English" : "German", initializer!.ActiveLanguage!.Name);
        // Accepted tables with faulty entries must log an error too, not only rejected ones.
        Assert.NotEmpty(game.Errors);
    }
}
