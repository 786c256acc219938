namespace ManeDash.Platform.Storage;

/// <summary>A store that keeps nothing after the process ends: tests, and runs without a data folder.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly KeyValueTable table = new();

    public int GetInt(string key, int defaultValue = 0) => table.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => table.SetInt(key, value);

    public string GetString(string key, string defaultValue = "") => table.GetString(key, defaultValue);

    public void SetString(string key, string value) => table.SetString(key, value);

    public bool HasKey(string key) => table.HasKey(key);

    public void DeleteKey(string key) => table.Delete(key);

    public void DeleteAll() => table.Clear();
}
