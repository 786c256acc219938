/*
 * Checks the facts a device reports about memory, screen and platform. Memory is parsed from text
 * in the format of /proc/meminfo, a headless device has a phone-like screen, and a windowed one
 * names the running system.
 */
using ManeDash.Platform.Device;

namespace ManeDash.Platform.Tests.Device;

public class MachineDeviceInfoTests
{
    [Theory]
    [InlineData("MemTotal:       16318480 kB\nMemFree:         1000 kB\n", 15936)]
    [InlineData("MemFree:         1000 kB\nMemTotal:  2048 kB\n", 2)]
    [InlineData("MemFree:         1000 kB\n", null)]
    [InlineData("MemTotal:       lots kB\n", null)]
    [InlineData("", null)]
    public void MemTotalIsReadInMegabytes(string meminfo, int? expected)
    {
        // Kilobytes are divided by 1024 without a fraction: 16318480 / 1024 = 15936.02 gives
        // 15936. The line may stand anywhere; a missing line or a value that is not a number gives
        // null, not 0.
        Assert.Equal(expected, MachineDeviceInfo.ParseMemTotalMB(meminfo));
    }

    [Fact]
    public void SystemMemoryComesFromTheMachine()
    {
        var device = new MachineDeviceInfo(headless: true);

        Assert.True(device.SystemMemoryMB > 0);
        // Where this file does not exist, a positive size is enough.
        if (File.Exists("/proc/meminfo"))
            Assert.Equal(MachineDeviceInfo.ParseMemTotalMB(File.ReadAllText("/proc/meminfo")), device.SystemMemoryMB);
    }

    [Fact]
    public void HeadlessIsAPortraitPhone()
    {
        var device = new MachineDeviceInfo(headless: true);

        Assert.Equal(DevicePlatform.Headless, device.Platform);
        Assert.Equal((1080, 1920), (device.ScreenWidth, device.ScreenHeight));
        // The diagonal is about 2203 pixels, so the range allows roughly 339 to 489 dots per inch.
        double diagonalInches = Math.Sqrt(Math.Pow(device.ScreenWidth / device.Dpi, 2) + Math.Pow(device.ScreenHeight / device.Dpi, 2));
        Assert.InRange(diagonalInches, 4.5, 6.5);
    }

    [Fact]
    public void AWindowedRunReportsTheDesktopItRunsOn()
    {
        var expected = OperatingSystem.IsWindows() ? DevicePlatform.WindowsDesktop
            : OperatingSystem.IsMacOS() ? DevicePlatform.MacDesktop
            : DevicePlatform.LinuxDesktop;

        Assert.Equal(expected, new MachineDeviceInfo(headless: false).Platform);
    }

    [Fact]
    public void EveryFactCanBeOverridden()
    {
        var device = new MachineDeviceInfo(headless: true) { SystemMemoryMB = 1024, Platform = DevicePlatform.MacDesktop };

        device.SetScreen(1536, 2048, 264f);

        // Reading through the interface shows that the overrides reach callers that know only
        // IDeviceInfo.
        IDeviceInfo facts = device;
        Assert.Equal((1024, 1536, 2048, 264f, DevicePlatform.MacDesktop),
            (facts.SystemMemoryMB, facts.ScreenWidth, facts.ScreenHeight, facts.Dpi, facts.Platform));
    }
}
