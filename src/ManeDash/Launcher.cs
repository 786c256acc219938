using System.Diagnostics;
using ManeDash.Desktop.Hosting;
using ManeDash.Game;
using ManeDash.Game.Bot;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Storage;

namespace ManeDash;

/// <summary>Turns a command line into a running game, headless or in a window.</summary>
internal static class Launcher
{
    public const string StoreFileName = "prefs.json";

    /// <summary>Headless runs without --frames or --seconds play this long, so a bare --headless ends by itself.</summary>
    public const double DefaultHeadlessSeconds = 10;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            stderr.WriteLine($"ManeDash: {error}");
            stderr.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            stdout.WriteLine(CommandLine.Help);
            return 0;
        }
        if (options.Version)
        {
            stdout.WriteLine($"ManeDash {typeof(Launcher).Assembly.GetName().Version?.ToString(3)}");
            return 0;
        }
        if (!options.Headless && !DisplayProbe.HasDisplay())
        {
            stderr.WriteLine("ManeDash: no display found (DISPLAY and WAYLAND_DISPLAY are not set).");
            stderr.WriteLine("Run it headless with --headless, or in a virtual display: xvfb-run -a dotnet run --project src/ManeDash");
            return 3;
        }

        var log = new EngineLog(writeToStderr: false) { Verbose = options.Verbose };
        log.AddSink((level, text) => stderr.WriteLine($"[{level}] {text}"));
        DataFolder data;
        try
        {
            data = new DataFolder(options.DataDir ?? DataFolder.DefaultRoot());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            stderr.WriteLine($"ManeDash: cannot use the data folder: {e.Message}");
            return 4;
        }
        // The window's game keeps a log file for bug reports; a headless run (tests, tools) only when asked.
        using var logFile = options.LogDir is not null || !options.Headless ? LogFile.Attach(log, options.LogDir ?? LogFile.DefaultFolder()) : null;
        var store = new JsonFileStore(data.PathOf(StoreFileName), log);
        if (data.CheckWritable() is { } refusal)
        {
            // Said once here; the store, the loop levels and analytics then keep what they would write in memory quietly.
            stderr.WriteLine($"ManeDash: the data folder \"{data.Root}\" cannot be written ({refusal}); progress and settings will not be kept after this run.");
            store.SaveFailureReported = true;
        }
        if (options.Headless && options.Screenshot is not null)
            stderr.WriteLine("ManeDash: --screenshot does nothing with --headless (nothing is drawn); run in a window, e.g. under xvfb-run.");
        Engine? made = null;
        var scripted = ScriptedRun.Controls(options, () => made, out string? scriptError);
        if (scriptError is not null)
        {
            stderr.WriteLine($"ManeDash: {scriptError}");
            return 2;
        }
        var engineOptions = new EngineOptions
        {
            Log = log,
            Data = data,
            Store = store,
            // A fuzz seed replays the whole run: the game's random draws follow it too.
            Seed = options.Seed ?? options.Fuzz ?? Environment.TickCount,
            RethrowErrors = options.Headless,
            Input = scripted,
        };
        if (!options.Headless)
            return RunWindow(options, engineOptions, stdout, e => made = e);
        var finger = options.Autoplay ? new LiveInput() : null;
        var host = new HeadlessHost(finger is null ? engineOptions : engineOptions with { Input = finger });
        made = host.Engine;
        string scene = Configure(host.Engine, options);
        host.Load(scene);
        if (options.Fuzz is not null)
            return ScriptedRun.Fuzz(host, options, stdout, stderr);
        if (scripted is not null)
            return ScriptedRun.PlayScript(host, scripted, options, stdout, stderr);
        return RunHeadless(host, finger, options, stdout, stderr);
    }

    /// <summary>Exit code of an autoplay run that did not finish every level it was asked to.</summary>
    public const int Unfinished = 1;

    private static int RunHeadless(HeadlessHost host, LiveInput? finger, LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        var clock = Stopwatch.StartNew();
        var bot = finger is null ? null : StartBot(host.Engine, finger, options, stdout);
        // Memory after each level, for soak runs: a leak shows as growth from the first level to the last.
        var memory = new List<(long Working, long Heap)>();
        if (bot is not null)
            bot.LevelEnded += _ => memory.Add((ScriptedRun.WorkingMegabytes(), ScriptedRun.HeapMegabytes()));
        if (options.Frames is int frames)
            host.Frames(frames);
        else if (bot is not null && options.Seconds is null)
            host.Until(() => bot.Done, AutoplayBot.RunTimeout * AutoplayBot.DefaultMaxAttempts * bot.LevelsToPlay);
        else
            host.Seconds(options.Seconds ?? DefaultHeadlessSeconds);
        var time = host.Engine.Time;
        stdout.WriteLine($"ran {time.FrameCount} frames ({time.UnscaledTime:0.00} s of game time, {time.Time:0.00} s of it in play) in {clock.Elapsed.TotalMilliseconds:0} ms, peak memory {ScriptedRun.PeakMegabytes()} MB");
        stdout.WriteLine($"log: {host.Engine.Log.ErrorCount} errors, {host.Engine.Log.WarningCount} warnings");
        if (bot is null)
            return 0;
        if (memory.Count > 0)
        {
            // Halfway to the end shows a leak apart from the warming up of the first levels.
            var (first, half, last) = (memory[0], memory[(memory.Count - 1) / 2], memory[^1]);
            stdout.WriteLine($"memory: {first.Working} MB after the first level, {half.Working} MB after level {(memory.Count - 1) / 2 + 1}, " +
                $"{last.Working} MB after the last ({memory.Count} levels); managed heap {first.Heap}, {half.Heap}, {last.Heap} MB");
        }
        stdout.WriteLine(BotReport.Summary(bot.Results, bot.LevelsToPlay));
        if (BotReport.Complete(bot.Results, bot.LevelsToPlay))
            return 0;
        stderr.WriteLine($"ManeDash: autoplay was asked for {bot.LevelsToPlay} level(s) and finished {bot.Results.Count(r => r.Finished)}.");
        return Unfinished;
    }

    /// <summary>The bot plays through the same input the window gives; each level it ends is printed as it ends.</summary>
    private static AutoplayBot StartBot(Engine engine, LiveInput finger, LaunchOptions options, TextWriter stdout)
    {
        // One level is played when --levels is absent. The handler is added before Attach, so no
        // level can end unprinted.
        var bot = new AutoplayBot(engine, finger, options.Levels ?? 1);
        bot.LevelEnded += r => stdout.WriteLine(BotReport.Line(r));
        bot.Attach();
        return bot;
    }

    private static int RunWindow(LaunchOptions options, EngineOptions engineOptions, TextWriter stdout, Action<Engine> made)
    {
        var data = engineOptions.Data!;
        // A size on the command line wins; otherwise the window comes back as the player left it.
        var remembered = options.Window is null ? WindowMemory.Load(data) : null;
        bool timed = options.Frames is not null || options.Seconds is not null;
        var window = new WindowSettings
        {
            Width = options.Window?.Width ?? remembered?.Width ?? WindowSettings.DefaultWidth,
            Height = options.Window?.Height ?? remembered?.Height ?? WindowSettings.DefaultHeight,
            Fullscreen = options.Fullscreen || (remembered?.Fullscreen ?? false),
            Closed = timed ? null : (w, h, full) => new WindowMemory(w, h, full).Save(data),
            Frames = options.Frames,
            Seconds = options.Seconds,
            Screenshot = options.Screenshot,
            Uncapped = options.Uncapped,
            Quality = options.Quality,
        };
        var finger = options.Autoplay ? new LiveInput() : null;
        AutoplayBot? bot = null;
        // An autoplay window told how many levels to play closes once the bot has played them, as a headless run does.
        if (finger is not null && options.Levels is not null && options.Frames is null && options.Seconds is null)
            window = window with { StopWhen = () => bot?.Done == true };
        Engine? ran = null;
        var clock = Stopwatch.StartNew();
        var report = new TimedRunReport(options.Seconds is not null ? stdout : null);
        long last = Stopwatch.GetTimestamp();
        int code = WindowHost.Run(window, finger is null ? engineOptions : engineOptions with { Input = finger }, engine =>
        {
            ran = engine;
            made(engine);
            engine.Scenes.LoadNow(Configure(engine, options));
            if (finger is not null)
                bot = StartBot(engine, finger, options, stdout);
            last = Stopwatch.GetTimestamp();
        }, frame: (_, frame) =>
        {
            long now = Stopwatch.GetTimestamp();
            report.Add(frame, Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        });
        // A timed run (a smoke test, a benchmark by hand) says how it went, as a headless run does.
        if (ran is not null && (options.Frames is not null || options.Seconds is not null || bot is not null))
            report.Write(stdout, ran.Time.FrameCount, ran.Time.UnscaledTime, ran.Time.Time, clock.Elapsed.TotalSeconds);
        return code;
    }

    /// <summary>Registers the services and scenes of the game and names the one to load, "Main".</summary>
    private static string Configure(Engine engine, LaunchOptions options)
    {
        GameServices.Register(engine, options);
        GameSetup.Configure(engine);
        return GameSetup.MainScene;
    }
}
