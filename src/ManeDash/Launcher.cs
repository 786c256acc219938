using System.Diagnostics;
using ManeDash.Desktop.Demo;
using ManeDash.Desktop.Hosting;
using ManeDash.Game.Bot;
using ManeDash.Game.Content;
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
        stdout.WriteLine($"ran {time.FrameCount} frames ({time.Time:0.00} s of game time) in {clock.Elapsed.TotalMilliseconds:0} ms, peak memory {ScriptedRun.PeakMegabytes()} MB");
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
        var bot = new AutoplayBot(engine, finger, options.Levels ?? 1);
        bot.LevelEnded += r => stdout.WriteLine(BotReport.Line(r));
        bot.Attach();
        return bot;
    }

    private static int RunWindow(LaunchOptions options, EngineOptions engineOptions, TextWriter stdout, Action<Engine> made)
    {
        var window = new WindowSettings
        {
            Width = options.Window?.Width ?? WindowSettings.DefaultWidth,
            Height = options.Window?.Height ?? WindowSettings.DefaultHeight,
            Fullscreen = options.Fullscreen,
            Frames = options.Frames,
            Seconds = options.Seconds,
            Screenshot = options.Screenshot,
        };
        var finger = options.Autoplay ? new LiveInput() : null;
        Engine? ran = null;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double tick = 0, scene = 0, present = 0, calls = 0, instances = 0;
        int code = WindowHost.Run(window, finger is null ? engineOptions : engineOptions with { Input = finger }, engine =>
        {
            ran = engine;
            made(engine);
            engine.Scenes.LoadNow(Configure(engine, options));
            if (finger is not null)
                StartBot(engine, finger, options, stdout);
        }, frame: (_, report) =>
        {
            tick += report.TickMs;
            scene += report.SceneMs;
            present += report.PresentMs;
            calls += report.DrawCalls;
            instances += report.Instances;
        });
        // A timed run (a smoke test, a benchmark by hand) says how it went, as a headless run does.
        if (ran is not null && (options.Frames is not null || options.Seconds is not null))
        {
            var time = ran.Time;
            double seconds = clock.Elapsed.TotalSeconds;
            int n = Math.Max(time.FrameCount, 1);
            stdout.WriteLine($"ran {time.FrameCount} frames ({time.Time:0.00} s of game time) in {seconds * 1000:0} ms, {time.FrameCount / Math.Max(seconds, 1e-9):0} frames a second");
            stdout.WriteLine($"a frame on average: game {tick / n:0.00} ms, scene {scene / n:0.00} ms, interface and present {present / n:0.00} ms; {calls / n:0} draw calls, {instances / n:0} objects drawn");
        }
        return code;
    }

    /// <summary>Registers the scenes and names the one to load: the game's "Main", or with --demo the renderer demo.</summary>
    private static string Configure(Engine engine, LaunchOptions options)
    {
        if (options.Demo)
        {
            DemoScene.Register(engine);
            return DemoScene.Name;
        }
        GameServices.Register(engine, options);
        GameSetup.Configure(engine);
        return GameSetup.MainScene;
    }
}
