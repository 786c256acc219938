/*
 * Turns the argument list into a LaunchOptions in one left-to-right pass, then checks the
 * combinations of flags that no single flag can judge. Parse walks the arguments with one index,
 * which its local Value function also moves when a flag takes a value. The number and size helpers
 * check the text, hand a good value back through a callback and return null, or return an error
 * text and leave the options untouched. Parse gives back either options or an error, never both;
 * Launcher.Run prints the error with Usage and exits with code 2.
 */
using System.Globalization;
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.Services.Purchases;

namespace ManeDash;

/// <summary>Parses the command line; a bad flag is an error with a message that names it.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Launcher.Run prints this to stderr after an error, and Help opens with it. Nothing ties it
    /// to the switch in Parse, so a new flag has to be added in both places and described in Help.
    /// </summary>
    public const string Usage =
        "usage: ManeDash [--headless] [--frames N | --seconds S [--uncapped]] [--seed N] [--data-dir DIR] [--window WxH] [--fullscreen]\n" +
        "                [--quality auto|low|medium|high] [--screenshot FILE] [--autoplay [--levels N]]\n" +
        "                [--remote-config PATH|URL] [--language NAME] [--ads available|unavailable|skip|fail] [--store ask|confirm|cancel|fail]\n" +
        "                [--no-analytics] [--input-script FILE] [--fuzz SEED [--levels N]] [--verbose] [--log-dir DIR] [--help] [--version]";

    /// <summary>
    /// The defaults named here are plain text, not read from the code that applies them. For
    /// example, the headless "confirm" for purchases is chosen in GameServices.Register, so a
    /// change there needs the same change here.
    /// </summary>
    public const string Help =
        Usage + "\n\n" +
        "  --headless         run without a window, at a fixed frame time of 1/60 s\n" +
        "  --frames N         stop after N frames\n" +
        "  --seconds S        stop after S seconds of game time (the game's clock: it runs on while an ad pauses play,\n" +
        "                     and a window frame slower than 1/3 s adds only 1/3 s)\n" +
        "  --uncapped         no frame cap or vertical sync (a timed window run then measures the game, not the cap)\n" +
        "  --seed N           seed of the random generator (the same seed and input replay the same run)\n" +
        "  --data-dir DIR     where progress and settings are kept (default: $XDG_DATA_HOME/ManeDash or ~/.local/share/ManeDash)\n" +
        "  --window WxH       window size in pixels (default 540x960)\n" +
        "  --fullscreen       start in fullscreen (F11 toggles)\n" +
        "  --quality Q        the picture's quality: low, medium or high; auto (default) chooses by measuring the first frames\n" +
        "  --screenshot FILE  save a PNG of the last frame (with --frames N or --seconds S)\n" +
        "  --autoplay         the bot plays: it starts the level, steers with drags and holds at the finish\n" +
        "  --levels N         with --autoplay, play N levels in a row and stop when they are done (unless --frames or --seconds says when)\n" +
        "  --remote-config P  remote configuration from a JSON file or an http(s) address (default: remote-config.json in the data folder)\n" +
        "  --language NAME    the language of this run: English, Turkish, German, Chinese or Arabic\n" +
        "  --ads MODE         what the house ads do: available (default), unavailable, skip (rewarded videos close as\n" +
        "                     skipped) or fail (ads fail to show)\n" +
        "  --store MODE       what the local store does with a purchase: ask (default: the purchase sheet; headless runs\n" +
        "                     confirm), confirm, cancel or fail\n" +
        "  --no-analytics     write no analytics files\n" +
        "  --input-script F   play the input of a JSON timeline: {\"events\": [{\"t\": 0.5, \"type\": \"press\", \"x\": 540, \"y\": 1400}, ...]}\n" +
        "                     with press, move (\"until\" T drags), release, tap, key (Left, Right, A, D, Space; \"down\"),\n" +
        "                     gamepad (\"stick\" -1..1, or \"button\": \"A\" with \"down\") and cancel; points are pixels from the top left\n" +
        "  --fuzz SEED        headless, at full speed: random pointer, key and gamepad input that replays exactly from SEED;\n" +
        "                     with --levels N it stops after N levels (else --seconds, default 120); exits 1 on any logged error\n" +
        "  --verbose          print the game's diagnostic log\n" +
        "  --log-dir DIR      where the log file goes (default: $XDG_STATE_HOME/ManeDash/logs or ~/.local/state/ManeDash/logs;\n" +
        "                     a window's game always keeps one, a headless run only with this flag)\n" +
        "  --help             this text\n" +
        "  --version          the game's version";

    /// <summary>The options, or an error text when the command line is not valid.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Nullable options stay null when their flag is absent, which lets later code tell "not
        // given" from a given value: Launcher takes Seed, else Fuzz, else the tick count.
        var o = new LaunchOptions();
        // The index is shared with Value, which steps it over a consumed value so that the loop
        // does not read that value as a flag. A flag given twice is simply set twice, so the last
        // one wins.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Value()
            {
                // A following word that starts with two dashes counts as the next flag, not as a
                // value, and is left for the loop. With "--frames --headless", Value returns null
                // and the error says "got nothing". A single dash is accepted, so "--seed -5"
                // reads -5.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return null;
                return args[++i];
            }
            string? error = null;
            // Flags match exactly, including case, and values are separate arguments: "--Headless"
            // and "--frames=5" both end in the default branch as unknown options, as does a stray
            // word that no flag consumed.
            switch (arg)
            {
                // Parsing goes on after this, so "--help --bogus" is still an error; Launcher
                // looks at Help only once the whole line is valid.
                case "--help" or "-h": o.Help = true; break;
                case "--version": o.Version = true; break;
                case "--headless": o.Headless = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--levels":
                    error = PositiveInt(arg, Value(), v => o.Levels = v);
                    break;
                case "--input-script":
                    // Only a missing or blank name is refused here. The file is not opened, so a
                    // wrong path passes Parse.
                    string? script = Value();
                    if (string.IsNullOrWhiteSpace(script))
                        error = $"{arg} needs a file";
                    else
                        o.InputScript = script;
                    break;
                case "--fuzz":
                    string? fuzz = Value();
                    // Zero and negative seeds are valid, so this does not go through PositiveInt.
                    if (fuzz is null || !int.TryParse(fuzz, NumberStyles.Integer, CultureInfo.InvariantCulture, out int f))
                        error = $"{arg} needs a whole number as its seed, got {Quote(fuzz)}";
                    else
                        o.Fuzz = f;
                    break;
                case "--no-analytics": o.NoAnalytics = true; break;
                case "--ads":
                    string? ads = Value();
                    if (!TryAdBehaviour(ads, out var behaviour))
                        error = $"{arg} needs available, unavailable, skip or fail, got {Quote(ads)}";
                    else
                        o.Ads = behaviour;
                    break;
                case "--store":
                    string? store = Value();
                    // The letters-only test comes first because Enum.TryParse also accepts
                    // numbers, even ones with no matching member, and comma-separated lists.
                    if (store is null || !store.All(char.IsLetter) || !Enum.TryParse(store, ignoreCase: true, out StoreBehaviour storeBehaviour))
                        error = $"{arg} needs ask, confirm, cancel or fail, got {Quote(store)}";
                    else
                        o.Store = storeBehaviour;
                    break;
                case "--log-dir":
                    string? logDir = Value();
                    if (string.IsNullOrWhiteSpace(logDir))
                        error = $"{arg} needs a folder";
                    else
                        o.LogDir = logDir;
                    break;
                case "--remote-config":
                    string? remote = Value();
                    if (string.IsNullOrWhiteSpace(remote))
                        error = $"{arg} needs a file or an http(s) address";
                    else
                        o.RemoteConfig = remote;
                    break;
                case "--language":
                    string? language = Value();
                    // The name stored is the one CanonicalName returns, not the text as typed;
                    // null from it means the language is not known.
                    string? canonical = language is null ? null : LanguageTables.CanonicalName(language);
                    if (canonical is null)
                        error = $"unknown language {Quote(language)} (English, Turkish, German, Chinese, Arabic)";
                    else
                        o.Language = canonical;
                    break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--uncapped": o.Uncapped = true; break;
                case "--quality":
                    string? quality = Value();
                    // The level is the position in QualitySettings.Names, ignoring case. A missing
                    // value matches no name and gives -1, which the branches below turn into an
                    // error unless the word was "auto".
                    int level = Array.FindIndex(ManeDash.Platform.Rendering.QualitySettings.Names, n => n.Equals(quality, StringComparison.OrdinalIgnoreCase));
                    // "auto" has to be tested before the level, since it is stored as null, the
                    // same as no flag at all, and so also undoes an earlier "--quality low".
                    if (quality is not null && quality.Equals("auto", StringComparison.OrdinalIgnoreCase))
                        o.Quality = null;
                    else if (level < 0)
                        error = $"{arg} needs auto, low, medium or high, got {Quote(quality)}";
                    else
                        o.Quality = level;
                    break;
                case "--frames":
                    error = PositiveInt(arg, Value(), v => o.Frames = v);
                    break;
                case "--seconds":
                    error = PositiveDouble(arg, Value(), v => o.Seconds = v);
                    break;
                case "--seed":
                    string? seed = Value();
                    if (seed is null || !int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int s))
                        error = $"{arg} needs a whole number, got {Quote(seed)}";
                    else
                        o.Seed = s;
                    break;
                case "--data-dir":
                    string? dir = Value();
                    if (string.IsNullOrWhiteSpace(dir))
                        error = $"{arg} needs a folder";
                    else
                        o.DataDir = dir;
                    break;
                case "--screenshot":
                    string? file = Value();
                    if (string.IsNullOrWhiteSpace(file))
                        error = $"{arg} needs a file name";
                    else
                        o.Screenshot = file;
                    break;
                case "--window":
                    error = WindowSize(arg, Value(), v => o.Window = v);
                    break;
                default:
                    error = $"unknown option {Quote(arg)}";
                    break;
            }
            // The first bad flag ends the parse; the partly filled options are dropped, so callers
            // never see them.
            if (error is not null)
                return (null, error);
        }
        // These checks wait until the loop is over so that the order of the flags does not matter.
        // Launcher's headless run tests Frames first, so without this one Seconds would be ignored
        // silently.
        if (o.Frames is not null && o.Seconds is not null)
            return (null, "--frames and --seconds cannot be used together");
        if (o.Uncapped && o.Headless)
            return (null, "--uncapped is for a window run (headless frames are always 1/60 s)");
        if (o.Levels is not null && !o.Autoplay && o.Fuzz is null)
            return (null, "--levels needs --autoplay or --fuzz");
        // Counts the input drivers asked for: "--autoplay --fuzz 3" gives 1 + 1 + 0 = 2 and is
        // refused, while one or none passes.
        if ((o.Autoplay ? 1 : 0) + (o.Fuzz is null ? 0 : 1) + (o.InputScript is null ? 0 : 1) > 1)
            return (null, "--autoplay, --fuzz and --input-script each drive the input: use one of them");
        // The fuzzer plays at full speed, which only the headless host does.
        if (o.Fuzz is not null)
            o.Headless = true;
        // Headless is settled by now, so Launcher starts a fuzz run without looking for a display.
        return (o, null);
    }

    /// <summary>
    /// Text that does not fit an int, such as 99999999999, fails TryParse and gets the same message
    /// as zero or a word.
    /// </summary>
    private static string? PositiveInt(string flag, string? text, Action<int> set)
    {
        if (text is null || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) || v <= 0)
            return $"{flag} needs a whole number above 0, got {Quote(text)}";
        set(v);
        return null;
    }

    private static string? PositiveDouble(string flag, string? text, Action<double> set)
    {
        // Written as !(v > 0) because NaN parses and compares false both ways, so v <= 0 would let
        // it through. The infinity test also catches overflow: "1e999" parses to infinity. The
        // invariant culture keeps the point as the decimal sign on every system.
        if (text is null || !double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || !(v > 0) || double.IsInfinity(v))
            return $"{flag} needs a number of seconds above 0, got {Quote(text)}";
        set(v);
        return null;
    }

    private static string? WindowSize(string flag, string? text, Action<(int, int)> set)
    {
        // "540x960" splits into two parts. Null text leaves parts null and "540x960x2" gives
        // three, and the length pattern refuses both before parts is indexed.
        var parts = text?.Split('x', 'X');
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
            || w < 64 || h < 64 || w > 16384 || h > 16384)
            return $"{flag} needs a size like 540x960 (64 to 16384 each way), got {Quote(text)}";
        set((w, h));
        return null;
    }

    private static bool TryAdBehaviour(string? text, out AdBehaviour behaviour)
    {
        // The out parameter needs a value even when the tests below stop before TryParse; callers
        // use it only when the result is true.
        behaviour = AdBehaviour.Available;
        // Names only: Enum.TryParse would also take numbers.
        return text is not null && text.All(char.IsLetter) && Enum.TryParse(text, ignoreCase: true, out behaviour);
    }

    /// <summary>
    /// A missing value reads as the bare word nothing, which sets it apart from text the user
    /// typed, shown in quotes.
    /// </summary>
    private static string Quote(string? s) => s is null ? "nothing" : $"\"{s}\"";
}
