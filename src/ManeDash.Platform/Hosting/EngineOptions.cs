using ManeDash.Platform.Device;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Input;
using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Hosting;

/// <summary>The services a host hands the engine; anything left out gets a harmless in-memory default.</summary>
public sealed record EngineOptions
{
    public EngineLog? Log { get; init; }
    public IInputSource? Input { get; init; }
    public IKeyValueStore? Store { get; init; }
    public DataFolder? Data { get; init; }
    public IDeviceInfo? Device { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>When true an exception in game code stops the loop (tests, headless runs); otherwise it is logged and play goes on.</summary>
    public bool RethrowErrors { get; init; }
}
