using System.Text;
using System.Text.Json;

namespace ManeDash.Platform.Storage;

/// <summary>
/// The in-memory side shared by both stores, with the file format: one JSON object whose members are
/// numbers (ints) or strings, written in key order so the file is stable between runs.
/// </summary>
internal sealed class KeyValueTable
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) =>
        ints.TryGetValue(key, out int value) ? value : defaultValue;

    public string GetString(string key, string defaultValue) =>
        strings.TryGetValue(key, out string? value) ? value : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    /// <returns>Whether anything changed.</returns>
    public bool SetInt(string key, int value)
    {
        bool changed = strings.Remove(key);
        if (ints.TryGetValue(key, out int old) && old == value && !changed)
            return false;
        ints[key] = value;
        return true;
    }

    public bool SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        bool changed = ints.Remove(key);
        if (strings.TryGetValue(key, out string? old) && old == value && !changed)
            return false;
        strings[key] = value;
        return true;
    }

    public bool Delete(string key) => ints.Remove(key) | strings.Remove(key);

    public bool Clear()
    {
        if (ints.Count == 0 && strings.Count == 0)
            return false;
        ints.Clear();
        strings.Clear();
        return true;
    }

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (string key in ints.Keys.Concat(strings.Keys).Order(StringComparer.Ordinal))
            {
                if (ints.TryGetValue(key, out int number))
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, strings[key]);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Fills the table from <paramref name="json"/>. Throws <see cref="JsonException"/> when the text is not
    /// a JSON object; members of another type are skipped and reported through <paramref name="skipped"/>.
    /// </summary>
    public void Load(string json, Action<string> skipped)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the top level is {document.RootElement.ValueKind}, not an object");

        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out int number))
                SetInt(member.Name, number);
            else if (member.Value.ValueKind == JsonValueKind.String)
                SetString(member.Name, member.Value.GetString()!);
            else
                skipped(member.Name);
        }
    }
}
