/*
 * Turns JSON text into a dictionary of elements and converts an element only when a getter asks
 * for it. Instances come from Empty or TryParse, and Set and Remove can change them afterwards.
 * Every getter follows one path: a missing key gives the default silently, a value that converts
 * is returned, and the rest goes through WrongType, which logs and returns the default. Key lookup
 * is ordinal, so case matters.
 */
using System.Globalization;
using System.Text.Json;
using ManeDash.Platform.Diagnostics;

namespace ManeDash.Platform.Services.RemoteConfig;

/// <summary>
/// Parsed remote values: one flat JSON object of key → value, with typed reads. Remote consoles often
/// deliver every value as text, so a text that reads exactly as the asked type counts ("15", "true");
/// anything else of the wrong type is reported once per key and type, and the default is used.
/// </summary>
public sealed class RemoteConfigTable
{
    private readonly Dictionary<string, JsonElement> values;
    private readonly EngineLog? log;
    /// <summary>
    /// Keyed by the wanted description, so one bad value read by both GetInt and GetFloat warns
    /// twice. Entries stay after Set or Remove, so a second bad value under the same key and type
    /// is not logged.
    /// </summary>
    private readonly HashSet<(string Key, string Type)> reported = [];

    private RemoteConfigTable(Dictionary<string, JsonElement> values, EngineLog? log)
    {
        this.values = values;
        this.log = log;
    }

    public static RemoteConfigTable Empty(EngineLog? log = null) => new(new Dictionary<string, JsonElement>(StringComparer.Ordinal), log);

    /// <summary>Reads <paramref name="json"/>; false with a reason when it is not one JSON object.</summary>
    public static bool TryParse(string json, EngineLog? log, out RemoteConfigTable table, out string error)
    {
        // Assigned before parsing, so both failure paths still hand the caller a usable empty
        // table.
        table = Empty(log);
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"the top level is {Describe(document.RootElement.ValueKind)}, not an object";
                return false;
            }
            // When a name occurs twice the last one wins, and a final null drops the earlier
            // value: {"a":1,"a":null} leaves no "a". Values are cloned because the document is
            // disposed on leaving the try block, and its own elements cannot be read after that.
            var read = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // A null stands for "no value": the default applies, as for a missing key.
                if (member.Value.ValueKind == JsonValueKind.Null)
                    read.Remove(member.Name);
                else
                    read[member.Name] = member.Value.Clone();
            }
            table = new RemoteConfigTable(read, log);
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    public bool HasValue(string key) => values.ContainsKey(key);

    internal void Set(string key, JsonElement value) => values[key] = value;

    internal bool Remove(string key) => values.Remove(key);

    public int GetInt(string key, int defaultValue)
    {
        if (!values.TryGetValue(key, out var v))
            return defaultValue;
        if (v.ValueKind == JsonValueKind.Number)
        {
            if (v.TryGetInt32(out int i))
                return i;
            // TryGetInt32 refuses numbers written with a fraction or exponent, so whole ones are
            // caught here: 15.0 gives 15 and 1e3 gives 1000, while 15.5 and 3000000000 fall
            // through to the default. The range check must come before the cast.
            if (v.TryGetDouble(out double d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue)
                return (int)d;
        }
        else if (v.ValueKind == JsonValueKind.String
                 && int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed))
        {
            return parsed;
        }
        return WrongType(key, v, "a whole number", defaultValue);
    }

    public float GetFloat(string key, float defaultValue)
    {
        if (!values.TryGetValue(key, out var v))
            return defaultValue;
        // Finiteness is tested after narrowing, because 1e300 fits a double but becomes infinity
        // as a float.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && float.IsFinite((float)d))
            return (float)d;
        // Parsing accepts texts such as "NaN", hence the finite check here too.
        if (v.ValueKind == JsonValueKind.String
            && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed)
            && float.IsFinite(parsed))
            return parsed;
        return WrongType(key, v, "a number", defaultValue);
    }

    public bool GetBool(string key, bool defaultValue)
    {
        if (!values.TryGetValue(key, out var v))
            return defaultValue;
        switch (v.ValueKind)
        {
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            // Case is ignored but spaces are not trimmed, and 1 or "1" does not count as a flag.
            case JsonValueKind.String when string.Equals(v.GetString(), "true", StringComparison.OrdinalIgnoreCase):
                return true;
            case JsonValueKind.String when string.Equals(v.GetString(), "false", StringComparison.OrdinalIgnoreCase):
                return false;
            default:
                return WrongType(key, v, "true or false", defaultValue);
        }
    }

    public string GetString(string key, string defaultValue)
    {
        if (!values.TryGetValue(key, out var v))
            return defaultValue;
        // Numbers keep the spelling they had in the JSON, so 1.50 reads as "1.50".
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString()!,
            // A single number or flag is a valid text ("5" as a one-level list).
            JsonValueKind.Number => v.GetRawText(),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => WrongType(key, v, "a text", defaultValue),
        };
    }

    private T WrongType<T>(string key, JsonElement value, string wanted, T defaultValue)
    {
        // Without a log the test stops before Add, so nothing is recorded.
        if (log is not null && reported.Add((key, wanted)))
        {
            string shown = value.GetRawText();
            // 57 characters plus the three dots keep the shown value within 60.
            if (shown.Length > 60)
                shown = shown[..57] + "...";
            log.Warning($"Remote configuration: \"{key}\" is {shown}, not {wanted}; using the default {Format(defaultValue)}.");
        }
        return defaultValue;
    }

    /// <summary>
    /// A bool is not IFormattable and would print as "True", so it has its own arm; the invariant
    /// culture keeps 0.5 from printing as "0,5".
    /// </summary>
    private static string Format<T>(T value) => value switch
    {
        string s => $"\"{s}\"",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    };

    /// <summary>
    /// TryParse calls this only for a top level that is not an object, which leaves null for the
    /// last arm.
    /// </summary>
    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a flag",
        _ => "null",
    };
}
