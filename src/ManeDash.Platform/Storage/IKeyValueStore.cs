namespace ManeDash.Platform.Storage;

/// <summary>
/// Typed key-value store: a key holds either an int or a string, and reading it as the other type gives
/// the default. Setting a key replaces its value and its type.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();
}
