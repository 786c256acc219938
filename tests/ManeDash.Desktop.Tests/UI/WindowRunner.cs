/*
 * Decides where the body of a window test runs. Run calls it directly when DISPLAY is set;
 * otherwise RunInChild picks a display number, starts Xvfb, waits for its socket and launches a
 * test process filtered to the same test. That process reaches Run again, now with DISPLAY set,
 * and executes the body. The outer test passes or fails by the child's exit code and output.
 */
using System.Diagnostics;
using System.Text;

namespace ManeDash.Desktop.Tests.UI;

/// <summary>
/// Runs a window test where a window can be opened (tests share the "Window" collection, so one window at a time). With a display, in this process. Without one, this test alone is
/// run again in a child test process pointed at an Xvfb server started (and stopped) here, and its result is this
/// test's result.
/// </summary>
internal static class WindowRunner
{
    private const string ChildMarker = "MANEDASH_WINDOW_TEST_CHILD";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Looked up once, when the type is initialized. WindowFactAttribute skips the test when this
    /// is null and there is no display, which is what the null-forgiving use in RunInChild relies
    /// on.
    /// </summary>
    public static string? XvfbPath { get; } = FindOnPath("Xvfb");

    /// <summary>Where window tests leave their screenshots.</summary>
    public static string ScreenshotFolder
    {
        get
        {
            var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    public static void Run(string testClass, string testName, Action scenario)
    {
        if (HasDisplay)
        {
            scenario();
            return;
        }
        // Stops a child that has no display from starting a further child, which would repeat
        // without end.
        if (Environment.GetEnvironmentVariable(ChildMarker) == "1")
            Assert.Fail("The child test process was started without a display");
        RunInChild($"{testClass}.{testName}");
    }

    private static void RunInChild(string fullName)
    {
        int display = FreeDisplay();
        using var xvfb = Process.Start(new ProcessStartInfo(XvfbPath!, $":{display} -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        try
        {
            WaitForSocket(display, xvfb);
            // Passing the built assembly runs the tests as they are, without building the project
            // again.
            var info = new ProcessStartInfo(DotnetHost(), ["test", typeof(WindowRunner).Assembly.Location, "--filter", $"FullyQualifiedName={fullName}",
                "--results-directory", Path.Combine(Path.GetTempPath(), "manedash-window-tests")])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.Environment["DISPLAY"] = $":{display}";
            info.Environment[ChildMarker] = "1";
            using var child = Process.Start(info)!;
            var output = new StringBuilder();
            // Both handlers run on background threads and StringBuilder is not thread-safe, hence
            // the lock. Reading both streams also keeps the child from blocking on a full pipe.
            child.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
            child.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            if (!child.WaitForExit(TimeSpan.FromMinutes(3)))
            {
                child.Kill(entireProcessTree: true);
                Assert.Fail($"The window test {fullName} did not finish in 3 minutes:\n{output}");
            }
            // The overload with a timeout can return before the redirected output has been handled
            // completely; this one waits for the rest.
            child.WaitForExit();
            string text;
            lock (output)
                text = output.ToString();
            Assert.True(child.ExitCode == 0, $"The window test {fullName} failed under Xvfb :{display}:\n{text}");
            // Exit code 0 alone is not enough, because a filter that matches no test can also end
            // with it.
            Assert.Contains("Passed", text);
        }
        finally
        {
            // Runs after a failed assertion too, so the server does not outlive the test that
            // started it.
            if (!xvfb.HasExited)
            {
                xvfb.Kill();
                xvfb.WaitForExit();
            }
        }
    }

    private static void WaitForSocket(int display, Process xvfb)
    {
        var socket = $"/tmp/.X11-unix/X{display}";
        var watch = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            // Standard error is read to its end once the server has exited, so the read does not
            // wait on a running process.
            if (xvfb.HasExited)
                Assert.Fail($"Xvfb :{display} exited at once: {xvfb.StandardError.ReadToEnd()}");
            if (watch.Elapsed > TimeSpan.FromSeconds(10))
                Assert.Fail($"Xvfb :{display} did not come up in 10 s");
            Task.Delay(20).Wait();
        }
    }

    /// <summary>A display number with neither a lock file nor a socket, so two test runs never share a server.</summary>
    private static int FreeDisplay()
    {
        // Starting from the process id spreads simultaneous runs over 90 to 289: id 12345 starts
        // at 235. Numbers in use are then stepped over.
        for (int n = 90 + Environment.ProcessId % 200; ; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"))
                return n;
    }

    /// <summary>
    /// Prefers the dotnet host named by the environment if that file exists, then the first one on
    /// PATH, then the bare name for the system to resolve.
    /// </summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : FindOnPath("dotnet") ?? "dotnet";

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
