namespace ManeDash.Platform.Services.RemoteConfig;

/// <summary>
/// Tuning values served from outside the build. A key the service does not hold, or holds with a value of
/// another type, gives the caller's default; the service never throws for a missing or bad value.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>True when the service holds any value for the key (whatever its type).</summary>
    bool HasValue(string key);

    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    bool GetBool(string key, bool defaultValue);

    string GetString(string key, string defaultValue);
}
