/*
 * Backs the levels tool, with one mode that writes level files and one that checks them. Run
 * parses the options and hands over to Generate or Check, whose result becomes the exit code.
 * Generate turns recipes into tracks and saves each under the header its file already had. Check
 * reads files back, validates the track against the borders from the header and can then have an
 * outside command play it. Both print their result lines through Describe.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using ManeDash.Game.Levels.Format;
using ManeDash.LevelChecking;

namespace ManeDash.ContentTools.Levels;

/// <summary>
/// levels generate: lays out the shipped levels from their recipes and writes content/Levels/LevelN.json, keeping
/// each file's header. levels check: validates level files and prints what each holds.
/// </summary>
public static class LevelsCommand
{
    public const string Verb = "levels";
    public const string DefaultFolder = "content/Levels";

    public const string Usage =
        "levels generate [--out DIR] [--only N,...]                 lay out the shipped levels (default DIR content/Levels)\n" +
        "  levels check [FILE...] [--full-speed] [--play-with CMD]     check level files (default: every DIR/Level*.json);\n" +
        "                                                             CMD ({level}, {file}) must then finish each level";

    /// <summary>
    /// Returns 0 on success, 1 when a check fails or finds no files, and 2 when the arguments can't
    /// be used. Check's 1 lets a build script stop on a bad level.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (args.Count == 0 || args[0] is not ("generate" or "check"))
        {
            error.WriteLine("usage: " + Usage);
            return 2;
        }
        var options = LevelsOptions.Parse(args.Skip(1).ToArray(), error);
        if (options is null)
            return 2;
        return args[0] == "generate" ? Generate(options, output, error) : Check(options, output, error);
    }

    /// <summary>
    /// An empty Only list selects every recipe; otherwise just the listed indices are laid out and
    /// other level files stay untouched.
    /// </summary>
    private static int Generate(LevelsOptions options, TextWriter output, TextWriter error)
    {
        Directory.CreateDirectory(options.Folder);
        foreach (var recipe in LevelRecipes.All.Where(r => options.Only.Count == 0 || options.Only.Contains(r.Index)))
        {
            string path = Path.Combine(options.Folder, LevelFiles.FileName(recipe.Index));
            // Must come before the write below, which replaces this same file. The header also
            // supplies the borders that the generator lays the track out within.
            var header = LevelFiles.ReadHeader(path, recipe.Index);
            var track = LevelGenerator.Generate(recipe, LevelFiles.Border(header), out var report);
            File.WriteAllText(path, TrackJson.WriteLevelFile(header, track));
            output.WriteLine($"{path}: {Describe(report.Summary)}");
        }
        return 0;
    }

    private static int Check(LevelsOptions options, TextWriter output, TextWriter error)
    {
        // Files named by the caller win over the folder. Folder files are sorted by number, since
        // sorting by name would put Level10 before Level2.
        var files = options.Files.Count > 0
            ? options.Files
            : Directory.Exists(options.Folder)
                ? Directory.GetFiles(options.Folder, "Level*.json").OrderBy(LevelNumber).ToArray()
                : [];
        // Finding nothing counts as a failure, so a mistyped folder can't pass as a good check.
        if (files.Count == 0)
        {
            error.WriteLine($"levels check: no level files in {options.Folder}");
            return 1;
        }

        int failed = 0;
        var validation = new ValidationOptions { RequireFullSpeed = options.FullSpeed };
        foreach (string path in files)
        {
            string text = File.ReadAllText(path);
            // Text that isn't a JSON object throws and ends the whole run, whereas a missing track
            // below is counted and the loop goes on.
            var header = JsonNode.Parse(text) as JsonObject ?? throw new InvalidDataException($"{path} is not a JSON object");
            var track = TrackJson.ReadTrack(text);
            if (track is null)
            {
                output.WriteLine($"{path}: FAIL: no \"{TrackJson.Member}\" member");
                failed++;
                continue;
            }
            var report = TrackValidator.Validate(track, LevelFiles.Border(header), validation);
            if (!report.IsValid)
            {
                failed++;
                output.WriteLine($"{path}: FAIL ({report.Issues.Count} issues)");
                foreach (var issue in report.Issues)
                    output.WriteLine("  " + issue);
                continue;
            }
            // Reached only by levels that passed validation, and skipped when no command was
            // given.
            if (options.PlayWith is { } command && !LevelPlayHook.Play(command, LevelNumber(path), path, output))
            {
                failed++;
                continue;
            }
            output.WriteLine($"{path}: ok: {Describe(report.Summary)}");
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Formats with the invariant culture, so the decimal point is the same on every machine.
    /// Patterns are sorted to keep the line stable between runs.
    /// </summary>
    public static string Describe(TrackSummary s)
    {
        var c = CultureInfo.InvariantCulture;
        string patterns = string.Join(" ", s.Patterns.Order());
        return string.Create(c, $"{s.RaceLength:0} m, {s.HairPieces} hair pieces, {s.Cutters} cutters ({s.MovingCutters} moving: {patterns}), ")
            + string.Create(c, $"{s.Pits} pits, {s.Bends} bends, {s.Platforms} platforms; won {s.HeldWins}/{s.HeldScenarios} (fastest {s.FastestHeldFinish:0.0} s), ")
            + string.Create(c, $"full speed {s.FullSpeedWins}/{s.FullSpeedScenarios}");
    }

    /// <summary>
    /// Reads the digits after the five letters of "Level": Level12.json gives 12. NumberStyles.None
    /// refuses signs and spaces, and anything that isn't a plain number, such as Level2b, gives 0.
    /// </summary>
    private static int LevelNumber(string path) =>
        int.TryParse(Path.GetFileNameWithoutExtension(path).AsSpan("Level".Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
