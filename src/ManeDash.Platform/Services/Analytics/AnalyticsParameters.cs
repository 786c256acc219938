using System.Collections;

namespace ManeDash.Platform.Services.Analytics;

/// <summary>
/// The parameter set of an event: text keys to text, int or float values, kept in the order they were added
/// so an event always writes the same bytes. A key added twice keeps its first place and takes the new value.
/// </summary>
public sealed class AnalyticsParameters : IReadOnlyList<KeyValuePair<string, object>>
{
    private readonly List<KeyValuePair<string, object>> entries = [];

    public int Count => entries.Count;

    public KeyValuePair<string, object> this[int index] => entries[index];

    public AnalyticsParameters Add(string key, string value) => Put(key, value);

    public AnalyticsParameters Add(string key, int value) => Put(key, value);

    public AnalyticsParameters Add(string key, long value) => Put(key, value);

    public AnalyticsParameters Add(string key, float value) => Put(key, value);

    public object? this[string key] => entries.FirstOrDefault(e => e.Key == key).Value;

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private AnalyticsParameters Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        int at = entries.FindIndex(e => e.Key == key);
        if (at >= 0)
            entries[at] = new(key, value);
        else
            entries.Add(new(key, value));
        return this;
    }
}
