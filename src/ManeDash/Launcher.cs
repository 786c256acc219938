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

        var log = new EngineLog { Verbose = options.Verbose };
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
        var engineOptions = new EngineOptions
        {
            Log = log,
            Data = data,
            Store = new JsonFileStore(data.PathOf(StoreFileName), log),
            Seed = options.Seed ?? Environment.TickCount,
            RethrowErrors = options.Headless,
        };
        return options.Headless ? RunHeadless(options, engineOptions, stdout) : RunWindow(options, engineOptions, stdout);
    }

    private static int RunHeadless(LaunchOptions options, EngineOptions engineOptions, TextWriter stdout)
    {
        var finger = options.Autoplay ? new LiveInput() : null;
        var host = new HeadlessHost(finger is null ? engineOptions : engineOptions with { Input = finger });
        string scene = Configure(host.Engine, options);
        var clock = Stopwatch.StartNew();
        host.Load(scene);
        var bot = finger is null ? null : StartBot(host.Engine, finger, options, stdout);
        if (options.Frames is int frames)
            host.Frames(frames);
        else if (bot is not null && options.Seconds is null)
            host.Until(() => bot.Done, AutoplayBot.RunTimeout * AutoplayBot.DefaultMaxAttempts * bot.LevelsToPlay);
        else
            host.Seconds(options.Seconds ?? DefaultHeadlessSeconds);
        var time = host.Engine.Time;
        stdout.WriteLine($"ran {time.FrameCount} frames ({time.Time:0.00} s of game time) in {clock.Elapsed.TotalMilliseconds:0} ms");
        if (bot is not null)
            stdout.WriteLine(BotReport.Summary(bot.Results));
        return 0;
    }

    /// <summary>The bot plays through the same input the window gives; each level it ends is printed as it ends.</summary>
    private static AutoplayBot StartBot(Engine engine, LiveInput finger, LaunchOptions options, TextWriter stdout)
    {
        var bot = new AutoplayBot(engine, finger, options.Levels ?? 1);
        bot.LevelEnded += r => stdout.WriteLine(BotReport.Line(r));
        bot.Attach();
        return bot;
    }

    private static int RunWindow(LaunchOptions options, EngineOptions engineOptions, TextWriter stdout)
    {
        var window = new WindowSettings
        {
            Width = options.Window?.Width ?? WindowSettings.DefaultWidth,
            Height = options.Window?.Height ?? WindowSettings.DefaultHeight,
            Fullscreen = options.Fullscreen,
            Frames = options.Frames,
            Seconds = options.Seconds,
            Screenshot = options.Screenshot,
            Uncapped = options.Uncapped,
            Quality = options.Quality,
        };
        var finger = options.Autoplay ? new LiveInput() : null;
        Engine? ran = null;
        var clock = Stopwatch.StartNew();
        var report = new TimedRunReport(options.Seconds is not null ? stdout : null);
        long last = Stopwatch.GetTimestamp();
        int code = WindowHost.Run(window, finger is null ? engineOptions : engineOptions with { Input = finger }, engine =>
        {
            ran = engine;
            engine.Scenes.LoadNow(Configure(engine, options));
            if (finger is not null)
                StartBot(engine, finger, options, stdout);
            last = Stopwatch.GetTimestamp();
        }, frame: (_, frame) =>
        {
            long now = Stopwatch.GetTimestamp();
            report.Add(frame, Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        });
        // A timed run (a smoke test, a benchmark by hand) says how it went, as a headless run does.
        if (ran is not null && (options.Frames is not null || options.Seconds is not null))
            report.Write(stdout, ran.Time.FrameCount, ran.Time.Time, clock.Elapsed.TotalSeconds);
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
