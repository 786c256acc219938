using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ManeDash.Desktop.Tests.Hosting;

/// <summary>
/// A display for window tests: the one in DISPLAY, or an Xvfb started for the test run (and stopped when it ends).
/// </summary>
internal static partial class VirtualDisplay
{
    private static readonly object gate = new();
    private static Process? xvfb;
    private static nint keepAlive;
    private static string? failure;

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable
    {
        get
        {
            if (!OperatingSystem.IsLinux() || HasDisplay())
                return null;
            return FindXvfb() is null ? "no display, and Xvfb is not installed (apt-get install -y xvfb)" : null;
        }
    }

    /// <summary>Makes sure DISPLAY names a working display, starting Xvfb once if needed.</summary>
    public static void Ensure()
    {
        lock (gate)
        {
            if (HasDisplay())
                return;
            if (failure is not null)
                throw new InvalidOperationException(failure);
            string exe = FindXvfb() ?? throw new InvalidOperationException("Xvfb is not installed");
            for (int n = 90 + Environment.ProcessId % 50; n < 200; n++)
            {
                if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock"))
                    continue;
                var info = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
                // -terminate ends the server when its last client goes; this process stays a client until it exits,
                // so the server never outlives the test run, even one that crashes.
                foreach (var a in new[] { $":{n}", "-screen", "0", "1600x1200x24", "-nolisten", "tcp", "-terminate" })
                    info.ArgumentList.Add(a);
                var p = Process.Start(info)!;
                p.BeginErrorReadLine();
                p.BeginOutputReadLine();
                var clock = Stopwatch.StartNew();
                while (clock.Elapsed < TimeSpan.FromSeconds(10) && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"))
                    p.WaitForExit(50);
                if (p.HasExited)
                    continue;
                keepAlive = OpenDisplay($":{n}");
                if (keepAlive == 0)
                {
                    p.Kill();
                    continue;
                }
                xvfb = p;
                // GLFW reads the C environment, which Environment.SetEnvironmentVariable leaves alone on Unix.
                Environment.SetEnvironmentVariable("DISPLAY", $":{n}");
                _ = SetEnv("DISPLAY", $":{n}", 1);
                AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
                return;
            }
            failure = "Xvfb could not be started";
            throw new InvalidOperationException(failure);
        }
    }

    /// <summary>Runs a window test on the display.</summary>
    public static void Run(Action scenario)
    {
        Ensure();
        scenario();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern nint OpenDisplay(string name);

    private static void Stop()
    {
        if (xvfb is { HasExited: false })
            xvfb.Kill();
    }

    private static bool HasDisplay() => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static string? FindXvfb()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            string path = Path.Combine(dir, "Xvfb");
            if (File.Exists(path))
                return path;
        }
        return null;
    }
}
