using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ManeDash.ContentTools;

/// <summary>
/// Reads and writes a language table file ({"Language": ..., "Texts": {key: text or list of texts}})
/// keeping the key order, so a converted table lines up with its source line by line.
/// </summary>
public static class LocalizationTableFile
{
    private static readonly JsonSerializerOptions writeOptions = new()
    {
        WriteIndented = true,
        IndentSize = 2,
        NewLine = "\n",
        // The tables are read by people too: keep letters as letters, not \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static JsonObject Parse(string json) =>
        JsonNode.Parse(json) as JsonObject ?? throw new InvalidDataException("A language table must be a JSON object.");

    public static string Write(JsonObject table) => table.ToJsonString(writeOptions) + "\n";

    /// <summary>A copy of <paramref name="table"/> with every text, including list entries, passed through <paramref name="convert"/>.</summary>
    public static JsonObject MapTexts(JsonObject table, Func<string, string> convert)
    {
        var result = (JsonObject)table.DeepClone();
        if (result["Texts"] is not JsonObject texts)
            throw new InvalidDataException("A language table needs a \"Texts\" object.");

        foreach (var key in texts.Select(p => p.Key).ToList())
            texts[key] = MapValue(texts[key], key, convert);
        return result;
    }

    private static JsonNode MapValue(JsonNode? value, string key, Func<string, string> convert) => value switch
    {
        JsonValue v when v.TryGetValue(out string? text) => JsonValue.Create(convert(text)),
        JsonArray list => new JsonArray(list.Select(item => MapValue(item, key, convert)).ToArray()),
        _ => throw new InvalidDataException($"Text \"{key}\" must be a string or a list of strings."),
    };
}
