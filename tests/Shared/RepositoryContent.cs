using System.Text.Json;

namespace ManeDash.Tests;

/// <summary>Paths of the authored content in the working tree, found from the test binary's folder.</summary>
internal static class RepositoryContent
{
    public static string Root { get; } = FindRoot();

    public static string FontFolder => Path.Combine(Root, "content", "fonts");

    public static string LocalizationFolder => Path.Combine(Root, "content", "Localization");

    public static string TablePath(string language) => Path.Combine(LocalizationFolder, language + ".json");

    public static string ArabicSourcePath => Path.Combine(LocalizationFolder, "source", "Arabic.logical.json");

    /// <summary>The tables the game draws (not the logical-order source under source/).</summary>
    public static IEnumerable<string> DrawnTables => Directory.GetFiles(LocalizationFolder, "*.json").Order();

    /// <summary>Every text of a table file, list entries included, in file order.</summary>
    public static IReadOnlyList<string> AllTexts(string tablePath)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(tablePath));
        var result = new List<string>();
        foreach (var entry in doc.RootElement.GetProperty("Texts").EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.Array)
                result.AddRange(entry.Value.EnumerateArray().Select(e => e.GetString() ?? ""));
            else
                result.Add(entry.Value.GetString() ?? "");
        }
        return result;
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ManeDash.sln")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("ManeDash.sln not found above " + AppContext.BaseDirectory);
    }
}
