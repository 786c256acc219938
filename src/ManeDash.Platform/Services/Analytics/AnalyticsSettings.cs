using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Services.Analytics;

/// <summary>
/// The one switch of the local analytics files. Off when the launcher clears <see cref="Enabled"/>
/// (--no-analytics) or when the key-value store holds 0 under <see cref="StoreKey"/>; read when the
/// services are created.
/// </summary>
public static class AnalyticsSettings
{
    /// <summary>Subfolder of the data folder that holds one JSON-lines file per service.</summary>
    public const string Folder = "analytics";

    /// <summary>Int 0/1 in the key-value store; absent counts as on.</summary>
    public const string StoreKey = "AnalyticsEnabled";

    /// <summary>Process-wide switch set from the command line before the host is made.</summary>
    public static bool Enabled { get; set; } = true;

    public static bool IsOn(IKeyValueStore? store) => Enabled && (store is null || store.GetInt(StoreKey, 1) != 0);
}
