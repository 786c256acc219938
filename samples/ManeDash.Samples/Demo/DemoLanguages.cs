using System.Text.Json;
using ManeDash.Platform.Storage;

namespace ManeDash.Samples.Demo;

/// <summary>One text from each language table, read from the content folder.</summary>
internal static class DemoLanguages
{
    public static readonly string[] Tables = ["English", "Turkish", "German", "Chinese", "Arabic"];

    /// <summary>(language, text) for every table that has <paramref name="key"/>; the key itself where a table is missing.</summary>
    public static List<(string Language, string Text)> Lines(string key)
    {
        var lines = new List<(string, string)>();
        string? folder = ContentFolder.Find("Localization");
        foreach (var language in Tables)
        {
            string text = key;
            string? path = folder is null ? null : Path.Combine(folder, language + ".json");
            if (path is not null && File.Exists(path))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                if (doc.RootElement.TryGetProperty("Texts", out var texts) && texts.TryGetProperty(key, out var value) && value.GetString() is { } s)
                    text = s;
            }
            // A ";" in a table text is a line break; one line each is wanted here.
            lines.Add((language, text.Replace(';', ' ')));
        }
        return lines;
    }
}
