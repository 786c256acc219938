using System.Globalization;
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
    /// a JSON object. What can be read sensibly is kept: a whole number written as 12.0, a text of digits ("12", as an
    /// older or hand-edited file may hold), a number beyond the int range (held at the nearest end, never wrapped).
    /// Each member read so, or dropped (a fraction, a flag, a list), is reported through <paramref name="changed"/>
    /// with what was done.
    /// </summary>
    public void Load(string json, Action<string, string> changed)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the top level is {document.RootElement.ValueKind}, not an object");

        foreach (var member in document.RootElement.EnumerateObject())
        {
            var v = member.Value;
            string raw = Shorten(v.GetRawText());
            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int number))
                SetInt(member.Name, number);
            else if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && double.IsFinite(d) && d == Math.Floor(d))
            {
                int held = (int)Math.Clamp(d, int.MinValue, int.MaxValue);
                SetInt(member.Name, held);
                if (held != d)
                    changed(member.Name, $"{raw} is beyond the range of a whole number; read as {held.ToString(CultureInfo.InvariantCulture)}");
                else if (raw.Contains('.') || raw.Contains('e') || raw.Contains('E'))
                    changed(member.Name, $"{raw} read as {held.ToString(CultureInfo.InvariantCulture)}");
            }
            else if (v.ValueKind == JsonValueKind.String && IsWholeNumberText(v.GetString()!, out int parsed))
            {
                // The game keeps only names as texts; digits are a number that was written as text.
                SetInt(member.Name, parsed);
                changed(member.Name, $"{raw} is a text; read as the number {parsed.ToString(CultureInfo.InvariantCulture)}");
            }
            else if (v.ValueKind == JsonValueKind.String)
                SetString(member.Name, v.GetString()!);
            else
                changed(member.Name, $"{raw} is neither a whole number nor a text; dropped");
        }
    }

    private static bool IsWholeNumberText(string text, out int value)
    {
        value = 0;
        if (!decimal.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out decimal number))
            return false;
        value = (int)Math.Clamp(number, int.MinValue, int.MaxValue);
        return true;
    }

    private static string Shorten(string raw) => raw.Length > 40 ? raw[..37] + "..." : raw;
}
