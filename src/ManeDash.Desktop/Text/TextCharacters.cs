using System.Text.Json;

namespace ManeDash.Desktop.Text;

/// <summary>
/// The code points the interface must be able to draw: printable ASCII, Latin-1, Latin Extended-A, a little common
/// punctuation, and every character of every language table.
/// </summary>
public static class TextCharacters
{
    private static readonly int[] Punctuation = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2212, 0x2122];

    /// <summary>The fixed set every font load starts from.</summary>
    public static IEnumerable<int> Basic()
    {
        for (int c = 0x20; c <= 0x7E; c++)
            yield return c;
        for (int c = 0xA0; c <= 0x17F; c++)
            yield return c;
        foreach (int c in Punctuation)
            yield return c;
    }

    /// <summary>The characters of each table file in <paramref name="localizationFolder"/>, by file name.</summary>
    public static IReadOnlyDictionary<string, IReadOnlySet<int>> FromTables(string localizationFolder)
    {
        var result = new SortedDictionary<string, IReadOnlySet<int>>(StringComparer.Ordinal);
        if (!Directory.Exists(localizationFolder))
            return result;
        foreach (var path in Directory.GetFiles(localizationFolder, "*.json").Order(StringComparer.Ordinal))
        {
            var set = new HashSet<int>();
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                var root = doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("Texts", out var texts)
                    ? texts
                    : doc.RootElement;
                Collect(root, set);
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                continue; // an unreadable table is reported by the localization loader, not here
            }
            result[Path.GetFileName(path)] = set;
        }
        return result;
    }

    /// <summary>Code points of a text that have something to draw.</summary>
    public static IEnumerable<int> Drawable(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 0x20 && rune.Value != 0x7F && rune.Value != 0xFEFF && rune.Value != 0x200B)
                yield return rune.Value;
    }

    private static void Collect(JsonElement element, HashSet<int> into)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                // ";" joins two lines in the tables; it is still drawn by texts that do not split.
                into.UnionWith(Drawable(element.GetString() ?? ""));
                break;
            case JsonValueKind.Array:
                foreach (var e in element.EnumerateArray())
                    Collect(e, into);
                break;
            case JsonValueKind.Object:
                foreach (var p in element.EnumerateObject())
                    Collect(p.Value, into);
                break;
        }
    }
}
