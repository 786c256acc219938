using ManeDash.Platform.Device;
using ManeDash.Platform.Hosting;

namespace ManeDash.Desktop.Tests.Rendering;

/// <summary>A bare headless engine with a known screen size, current on the calling thread.</summary>
internal static class TestScene
{
    public static HeadlessHost Host(int width = 1000, int height = 2000)
    {
        var device = new MachineDeviceInfo(headless: true);
        device.SetScreen(width, height, 400f);
        return new HeadlessHost(new EngineOptions { Device = device, RethrowErrors = true });
    }
}
