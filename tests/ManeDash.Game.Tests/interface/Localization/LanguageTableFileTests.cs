/*
 * Writes small tables into the test host's data folder and checks what LanguageTables makes of
 * them: a null result, a partly filled table, or an ordered list. The host is created with the
 * test instance, so its log can be searched afterwards for the errors that loading wrote.
 */
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Diagnostics;

namespace ManeDash.Game.Tests.Interface.Localization;

public sealed class LanguageTableFileTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    private string Write(string name, string json)
    {
        string path = Path.Combine(host.DataRoot, name);
        File.WriteAllText(path, json);
        return path;
    }

    [Theory]
    [InlineData("{ \"Language\": \"Broken\", ")]
    [InlineData("[\"English\"]")]
    [InlineData("{\"Language\": \"Empty\"}")]
    public void AFileThatIsNotALanguageTableIsLoggedAndLeftOut(string json)
    {
        string path = Write("Broken.json", json);

        Assert.Null(LanguageTables.LoadFile(path));
        // The message must carry the full path, so a player's log tells which table was dropped.
        Assert.Contains(host.Lines(LogLevel.Error), l => l.StartsWith($"Language table \"{path}\" cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingKeyIsLoggedAndShownEmptyAndAnUnknownKeyIsIgnored()
    {
        string path = Write("Pirate.json", """{"Language": "Pirate", "Texts": {"SHOP": "PLUNDER", "PARROT": "squawk", "VISUAL_FEEDBACK_TEXTS": ["Arr!"]}}""");

        var table = LanguageTables.LoadFile(path)!;

        Assert.Equal("Pirate", table.Name);
        Assert.Equal("PLUNDER", table.GetText(TextName.SHOP));
        // CLAIM is absent from the JSON, and the result must be an empty string, not null.
        Assert.Equal("", table.GetText(TextName.CLAIM));
        Assert.Equal(["Arr!"], table.VISUAL_FEEDBACK_TEXTS);
        // These two keys head the key order, and SHOP, the one plain text supplied, comes later,
        // so the list of missing keys opens with them.
        Assert.Contains(host.Lines(LogLevel.Error), l => l.Contains("lacks TOAST_MESSAGE_AD, HIGH_SCORE"));
        Assert.Contains(host.Lines(LogLevel.Error), l => l.Contains("unknown key \"PARROT\""));
    }

    [Fact]
    public void AFolderListsTheShippedLanguagesFirstThenTheOthersByName()
    {
        foreach (string language in new[] { "Zulu", "German", "Basque", "English" })
            Write(language + ".json", "{\"Language\": \"" + language + "\", \"Texts\": {}}");

        var tables = LanguageTables.LoadFolder(host.DataRoot);

        // German before Basque shows that plain alphabetical order is not enough; only the last
        // two follow by name.
        Assert.Equal(["English", "German", "Basque", "Zulu"], tables.Select(t => t.Name));
    }
}
