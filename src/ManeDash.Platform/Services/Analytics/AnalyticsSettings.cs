using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.Services.Analytics;

/// <summary>
/// The one switch of the local analytics files, registered per engine. Off when the launcher registers it with
/// <see cref="Enabled"/> false (--no-analytics) or when the key-value store holds 0 under <see cref="StoreKey"/>;
/// read when the services are created.
/// </summary>
public sealed class AnalyticsSettings
{
    /// <summary>Subfolder of the data folder that holds one JSON-lines file per service.</summary>
    public const string Folder = "analytics";

    /// <summary>Int 0/1 in the key-value store; absent counts as on.</summary>
    public const string StoreKey = "AnalyticsEnabled";

    /// <summary>Set from the command line; an engine without these settings writes analytics.</summary>
    public bool Enabled { get; init; } = true;

    public static bool IsOn(Engine engine) =>
        (engine.Services.Find<AnalyticsSettings>()?.Enabled ?? true) && engine.Store.GetInt(StoreKey, 1) != 0;
}
