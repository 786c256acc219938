using ManeDash.Platform.Device;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Tests;

/// <summary>Bare engine hosts with no game content.</summary>
internal static class TestHosts
{
    public static HeadlessHost Bare(bool rethrow = true) =>
        new(new EngineOptions { RethrowErrors = rethrow, Log = new EngineLog(writeToStderr: false), Store = new MemoryStore() });

    /// <summary>A bare engine with a known screen size, current on the calling thread.</summary>
    public static HeadlessHost Screen(int width = 1000, int height = 2000)
    {
        var device = new MachineDeviceInfo(headless: true);
        device.SetScreen(width, height, 400f);
        return new HeadlessHost(new EngineOptions { Device = device, RethrowErrors = true, Log = new EngineLog(writeToStderr: false) });
    }

    /// <summary>A host whose "Test" scene runs <paramref name="build"/>, already loaded.</summary>
    public static HeadlessHost WithScene(Action build, bool rethrow = true)
    {
        var host = Bare(rethrow);
        host.Engine.Scenes.Register("Test", build);
        host.Load("Test");
        return host;
    }
}
