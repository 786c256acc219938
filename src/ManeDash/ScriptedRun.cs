using System.Diagnostics;
using System.Numerics;
using ManeDash.Desktop.Input;
using ManeDash.Platform.Hosting;

namespace ManeDash;

/// <summary>Runs driven by an input script (--input-script) or by the fuzzer (--fuzz): their input and how they end.</summary>
internal static class ScriptedRun
{
    /// <summary>A fuzz run without --levels or --seconds plays this long.</summary>
    public const double DefaultFuzzSeconds = 120;

    /// <summary>Game time a fuzzed level may take at most before the run gives up on the rest.</summary>
    public const double FuzzSecondsPerLevel = 600;

    /// <summary>A script run goes on this long after its last event, so its effect is seen.</summary>
    public const double AfterScript = 2;

    /// <summary>The headless screen, until an engine says otherwise.</summary>
    private static readonly Vector2 HeadlessScreen = new(1080, 1920);

    /// <summary>The scripted input the options ask for, or null; an error text when the script cannot be read.</summary>
    public static ScriptedControls? Controls(LaunchOptions options, Func<Engine?> engine, out string? error)
    {
        error = null;
        Vector2 Screen() => engine() is { } e ? new Vector2(e.Device.ScreenWidth, e.Device.ScreenHeight) : HeadlessScreen;
        if (options.Fuzz is int seed)
            return new ScriptedControls(InputFuzzer.Generate(seed, FuzzSeconds(options), HeadlessScreen.X, HeadlessScreen.Y), Screen);
        if (options.InputScript is not { } path)
            return null;
        try
        {
            return new ScriptedControls(InputScript.Load(path), Screen);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            error = $"--input-script \"{path}\" cannot be played: {e.Message}";
            return null;
        }
    }

    public static double FuzzSeconds(LaunchOptions options) =>
        options.Seconds ?? (options.Levels is int levels ? levels * FuzzSecondsPerLevel : DefaultFuzzSeconds);

    /// <summary>Plays until the script has run out (or --frames / --seconds), and says what it did.</summary>
    public static int PlayScript(HeadlessHost host, ScriptedControls controls, LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        return Guarded(host, stdout, stderr, "input script", () =>
        {
            if (options.Frames is int frames)
                host.Frames(frames);
            else
                host.Seconds(options.Seconds ?? controls.EndTime + AfterScript);
        });
    }

    /// <summary>
    /// Plays fuzzed input until --levels levels have been started and left (each scene load of "Main" after the first
    /// ends one), or for the fuzz time; fails on any logged error.
    /// </summary>
    public static int Fuzz(HeadlessHost host, LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        var engine = host.Engine;
        int firstLoad = engine.Scenes.LoadCount;
        int Levels() => engine.Scenes.LoadCount - firstLoad;
        double seconds = FuzzSeconds(options);
        int code = Guarded(host, stdout, stderr, $"fuzz seed {options.Fuzz}", () =>
        {
            if (options.Frames is int frames)
                host.Frames(frames);
            else if (options.Levels is int levels)
                host.Until(() => Levels() >= levels, seconds);
            else
                host.Seconds(seconds);
        });
        var log = engine.Log;
        stdout.WriteLine($"fuzz seed {options.Fuzz}: {Levels()} levels played, {log.ErrorCount} errors, {log.WarningCount} warnings");
        if (code != 0)
            return code;
        if (log.ErrorCount > 0)
        {
            stderr.WriteLine($"ManeDash: fuzz seed {options.Fuzz} logged {log.ErrorCount} error(s); replay it with --fuzz {options.Fuzz} --verbose.");
            return 1;
        }
        if (options.Levels is int asked && Levels() < asked)
        {
            stderr.WriteLine($"ManeDash: fuzz seed {options.Fuzz} played {Levels()} of the {asked} levels asked within {seconds:0} s of game time.");
            return 1;
        }
        return 0;
    }

    /// <summary>Memory this process holds now, in MB.</summary>
    public static long WorkingMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024 * 1024);
    }

    /// <summary>The managed heap as the last collection left it, in MB.</summary>
    public static long HeapMegabytes() => GC.GetGCMemoryInfo().HeapSizeBytes / (1024 * 1024);

    /// <summary>Peak memory of this process so far, in MB.</summary>
    public static long PeakMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024 * 1024);
    }

    // An error in game code stops a headless run; it is reported as a failure of the run, with its frame, not as a crash.
    private static int Guarded(HeadlessHost host, TextWriter stdout, TextWriter stderr, string what, Action run)
    {
        var clock = Stopwatch.StartNew();
        int code = 0;
        try
        {
            run();
        }
        catch (GameCodeException e)
        {
            stderr.WriteLine($"ManeDash: {what} stopped at frame {host.Engine.Time.FrameCount} on an error: {e}");
            code = 1;
        }
        var time = host.Engine.Time;
        stdout.WriteLine($"ran {time.FrameCount} frames ({time.Time:0.00} s of game time) in {clock.Elapsed.TotalMilliseconds:0} ms, peak memory {PeakMegabytes()} MB");
        return code;
    }
}
