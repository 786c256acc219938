using System.ComponentModel;
using System.Diagnostics;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Services;

namespace ManeDash.Desktop.Services;

/// <summary>
/// Opens web pages with the desktop's opener (xdg-open on Linux, open on macOS, the shell on Windows). The address is
/// passed as one argument, never through a shell, and only absolute http and https addresses are passed at all.
/// </summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    private readonly EngineLog log;
    private readonly Func<ProcessStartInfo, bool> start;

    public XdgUrlOpener(EngineLog log, Func<ProcessStartInfo, bool>? start = null)
    {
        this.log = log;
        this.start = start ?? StartProcess;
    }

    public bool Open(string url)
    {
        if (!UrlRules.IsWebUrl(url))
        {
            log.Warning($"not opening \"{url}\": only http and https addresses are opened");
            return false;
        }
        var info = StartInfo(url);
        try
        {
            return start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"could not open {url}: {e.Message}");
            return false;
        }
    }

    /// <summary>How the address is handed to the system opener.</summary>
    public static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
