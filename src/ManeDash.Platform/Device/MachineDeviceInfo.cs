using System.Globalization;

namespace ManeDash.Platform.Device;

/// <summary>
/// Device facts read from this machine, each of which can be overridden (tests set them; the window host
/// calls <see cref="SetScreen"/> every frame). Without a window the screen is a portrait phone.
/// </summary>
public sealed class MachineDeviceInfo : IDeviceInfo
{
    public const int HeadlessScreenWidth = 1080;
    public const int HeadlessScreenHeight = 1920;

    /// <summary>
    /// A phone's density: 1080 × 1920 at 401 dpi is a 5.5-inch screen. A desktop-like 96 or 160 dpi would
    /// make that screen 14–23 inches, and the game would take it for a tablet and pick tablet layouts.
    /// </summary>
    public const float HeadlessDpi = 401f;

    public MachineDeviceInfo(bool headless)
    {
        Platform = headless ? DevicePlatform.Headless : DesktopPlatform();
        SystemMemoryMB = ReadSystemMemoryMB();
    }

    public int SystemMemoryMB { get; set; }

    public int ScreenWidth { get; set; } = HeadlessScreenWidth;

    public int ScreenHeight { get; set; } = HeadlessScreenHeight;

    public float Dpi { get; set; } = HeadlessDpi;

    public DevicePlatform Platform { get; set; }

    public void SetScreen(int width, int height, float dpi)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        Dpi = dpi;
    }

    /// <summary>The "MemTotal" line of /proc/meminfo (in kB) as MB, or null when it is not there.</summary>
    internal static int? ParseMemTotalMB(string meminfo)
    {
        foreach (string line in meminfo.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal))
                continue;
            string[] parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 0 && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long kb))
                return (int)Math.Min(kb / 1024, int.MaxValue);
            return null;
        }
        return null;
    }

    private static int ReadSystemMemoryMB()
    {
        try
        {
            if (File.Exists("/proc/meminfo") && ParseMemTotalMB(File.ReadAllText("/proc/meminfo")) is int mb)
                return mb;
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return (int)Math.Min(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024), int.MaxValue);
    }

    private static DevicePlatform DesktopPlatform() =>
        OperatingSystem.IsWindows() ? DevicePlatform.WindowsDesktop
        : OperatingSystem.IsMacOS() ? DevicePlatform.MacDesktop
        : DevicePlatform.LinuxDesktop;
}
