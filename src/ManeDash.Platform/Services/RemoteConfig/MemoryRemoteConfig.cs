/*
 * Keeps values set by calling code and serves them through the typed getters. Each Set overload
 * turns its value into a JSON element and hands it to Put, which stores it in a single
 * RemoteConfigTable; the getters read that same table, so values set here follow the same
 * conversion and fallback rules as parsed ones. A later Set for a key replaces the earlier value,
 * whatever its type was.
 */
using System.Text.Json;
using ManeDash.Platform.Diagnostics;

namespace ManeDash.Platform.Services.RemoteConfig;

/// <summary>A remote configuration set in code: tests, and hosts that want the built-in defaults only.</summary>
public sealed class MemoryRemoteConfig : IRemoteConfigService
{
    private readonly RemoteConfigTable table;

    public MemoryRemoteConfig(EngineLog? log = null)
    {
        table = RemoteConfigTable.Empty(log);
    }

    public MemoryRemoteConfig Set(string key, int value) => Put(key, JsonSerializer.SerializeToElement(value));

    public MemoryRemoteConfig Set(string key, float value) => Put(key, JsonSerializer.SerializeToElement(value));

    public MemoryRemoteConfig Set(string key, bool value) => Put(key, JsonSerializer.SerializeToElement(value));

    /// <summary>
    /// A null text is stored as a JSON null: HasValue is then true, while every getter falls back
    /// to its default.
    /// </summary>
    public MemoryRemoteConfig Set(string key, string value) => Put(key, JsonSerializer.SerializeToElement(value));

    public bool Remove(string key) => table.Remove(key);

    public bool HasValue(string key) => table.HasValue(key);

    public int GetInt(string key, int defaultValue) => table.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => table.GetFloat(key, defaultValue);

    public bool GetBool(string key, bool defaultValue) => table.GetBool(key, defaultValue);

    public string GetString(string key, string defaultValue) => table.GetString(key, defaultValue);

    private MemoryRemoteConfig Put(string key, JsonElement value)
    {
        ArgumentNullException.ThrowIfNull(key);
        table.Set(key, value);
        return this;
    }
}
