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

    private static readonly Lazy<IReadOnlyList<LocalizationBase>> all = new(() =>
    {
        string? folder = ContentFolder.Find(FolderName);
        if (folder is null)
        {
            Report($"No \"{FolderName}\" content folder was found near \"{AppContext.BaseDirectory}\"; the game has no texts.");
            return [];
        }
        return LoadFolder(folder);
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The tables shipped with the game.</summary>
    public static IReadOnlyList<LocalizationBase> All => all.Value;

    /// <summary>The shipped table's exact name for <paramref name="language"/> in any letter case; null when there is none.</summary>
    public static string? CanonicalName(string language) =>
        All.FirstOrDefault(t => string.Equals(t.Name, language, StringComparison.OrdinalIgnoreCase))?.Name;

    public static IReadOnlyList<LocalizationBase> LoadFolder(string folder)
    {
        var files = Directory.GetFiles(folder, "*.json")
            .OrderBy(f => Array.IndexOf(shipped, Path.GetFileNameWithoutExtension(f)) is int i and >= 0 ? i : shipped.Length)
            .ThenBy(f => f, StringComparer.Ordinal);
        var tables = new List<LocalizationBase>();
        foreach (string file in files)
        {
            var table = LoadFile(file);
            if (table is not null)
                tables.Add(table);
        }
        return tables;
    }

    /// <summary>One table; null (logged) when the file is not a language table.</summary>
    public static LocalizationBase? LoadFile(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path), Path.GetFileNameWithoutExtension(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Report($"Language table \"{path}\" cannot be read ({e.Message}); left out.");
            return null;
        }
    }

    private static LocalizationBase Parse(string json, string fileLanguage, string path)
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
                Report($"Language table \"{path}\": unknown key \"{entry.Name}\" ignored.");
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
            Report($"Language table \"{path}\" lacks {string.Join(", ", missing)}; shown empty.");
        return table;
    }

    // The launcher may ask for the tables (to check --language) before any engine exists.
    private static void Report(string line)
    {
        if (Engine.HasCurrent)
            Log.PlatformError(line);
        else
            Console.Error.WriteLine(line);
    }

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
