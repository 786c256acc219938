using System.Text.Json;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Interface.Localization;

/// <summary>
/// The language tables of content/Localization, read once per process: English, Turkish, German, Chinese and Arabic
/// in that order, then any other table of the folder by name. A file is {"Language": name, "Texts": {key: text}};
/// a file that cannot be read is logged and left out, a missing key is logged and stays empty.
/// </summary>
public static class LanguageTables
{
    public const string FolderName = "Localization";

    private static readonly string[] shipped = ["English", "Turkish", "German", "Chinese", "Arabic"];

    /// <summary>The shipped languages in the order the tables are listed.</summary>
    public static IReadOnlyList<string> Languages { get; } = Array.AsReadOnly(shipped);

    // Read once per process, perhaps before any engine exists (the launcher checks --language): what went wrong
    // is kept with the tables and logged by each engine that reads them.
    private static readonly Lazy<(IReadOnlyList<LocalizationBase> Tables, IReadOnlyList<string> Problems)> all = new(() =>
    {
        var problems = new List<string>();
        string? folder = ContentFolder.Find(FolderName);
        if (folder is null)
        {
            problems.Add($"No \"{FolderName}\" content folder was found near \"{AppContext.BaseDirectory}\"; the game has no texts.");
            return ([], problems);
        }
        return (LoadFolder(folder, problems), problems);
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The tables shipped with the game.</summary>
    public static IReadOnlyList<LocalizationBase> All
    {
        get
        {
            var (tables, problems) = all.Value;
            if (problems.Count > 0 && Engine.HasCurrent)
                Engine.Current.Services.GetOrAdd(() =>
                {
                    foreach (string problem in problems)
                        Log.PlatformError(problem);
                    return new ProblemsLogged();
                });
            return tables;
        }
    }

    /// <summary>The shipped table's exact name for <paramref name="language"/> in any letter case; null when there is none.</summary>
    public static string? CanonicalName(string language) =>
        All.FirstOrDefault(t => string.Equals(t.Name, language, StringComparison.OrdinalIgnoreCase))?.Name;

    /// <summary>The tables of a folder; each problem goes to <paramref name="problems"/>, else to the engine's log.</summary>
    public static IReadOnlyList<LocalizationBase> LoadFolder(string folder, ICollection<string>? problems = null)
    {
        var files = ContentFolder.Files(folder, "*.json")
            .OrderBy(f => Array.IndexOf(shipped, ContentFolder.NameOf(f)) is int i and >= 0 ? i : shipped.Length)
            .ThenBy(f => f, StringComparer.Ordinal);
        var tables = new List<LocalizationBase>();
        foreach (string file in files)
        {
            var table = LoadFile(file, problems);
            if (table is not null)
                tables.Add(table);
        }
        return tables;
    }

    /// <summary>One table; null (logged) when the file is not a language table.</summary>
    public static LocalizationBase? LoadFile(string path, ICollection<string>? problems = null)
    {
        try
        {
            return Parse(ContentFolder.ReadText(path), ContentFolder.NameOf(path), path, problems);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Report($"Language table \"{path}\" cannot be read ({e.Message}); left out.", problems);
            return null;
        }
    }

    private static LocalizationBase Parse(string json, string fileLanguage, string path, ICollection<string>? problems)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        string name = root.TryGetProperty("Language", out var language) && language.ValueKind == JsonValueKind.String
            ? language.GetString()!
            : fileLanguage;
        if (!root.TryGetProperty("Texts", out var texts) || texts.ValueKind != JsonValueKind.Object)
            throw new InvalidOperationException("it has no \"Texts\" object");

        var table = Create(name);
        table.Name = name;
        var missing = new HashSet<string>(LocalizationFields.AllKeys, StringComparer.Ordinal);
        foreach (var entry in texts.EnumerateObject())
        {
            if (!missing.Remove(entry.Name))
            {
                Report($"Language table \"{path}\": unknown key \"{entry.Name}\" ignored.", problems);
                continue;
            }
            if (entry.Name == LocalizationFields.FeedbackKey)
                table.VISUAL_FEEDBACK_TEXTS = entry.Value.ValueKind == JsonValueKind.Array
                    ? entry.Value.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.String ? e.GetString()! : e.GetRawText()).ToArray()
                    : [];
            else
                LocalizationFields.Texts[entry.Name].SetValue(table, entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString() : entry.Value.GetRawText());
        }
        if (missing.Count > 0)
            Report($"Language table \"{path}\" lacks {string.Join(", ", missing)}; shown empty.", problems);
        return table;
    }

    private static void Report(string line, ICollection<string>? problems)
    {
        if (problems is not null)
            problems.Add(line);
        else
            Log.PlatformError(line);
    }

    /// <summary>Marks an engine that has logged the problems of the shipped tables.</summary>
    private sealed class ProblemsLogged;

    private static LocalizationBase Create(string language) => language switch
    {
        "English" => new Localization_English(),
        "Turkish" => new Localization_Turkish(),
        "German" => new Localization_German(),
        "Chinese" => new Localization_Chinese(),
        "Arabic" => new Localization_Arabic(),
        _ => new LocalizationBase(),
    };
}
