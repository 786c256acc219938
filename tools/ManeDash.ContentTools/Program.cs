/*
 * Looks up the first argument in a verb table and passes the remaining arguments to that command's
 * Run, whose return value becomes the exit code. Running without arguments prints the usage and
 * exits 0, while an unknown verb prints it and exits 2.
 */
using ManeDash.ContentTools;
using ManeDash.ContentTools.Levels;

// Content tools: each verb converts or checks authored data under content/.
var verbs = new Dictionary<string, Func<IReadOnlyList<string>, TextWriter, TextWriter, int>>
{
    [ShapeArabicCommand.Verb] = ShapeArabicCommand.Run,
    [LevelsCommand.Verb] = LevelsCommand.Run,
    [PlacementsCommand.Verb] = PlacementsCommand.Run,
};

if (args.Length == 0 || !verbs.TryGetValue(args[0], out var run))
{
    Console.Error.WriteLine("usage: ManeDash.ContentTools <verb> [arguments]");
    Console.Error.WriteLine("  " + ShapeArabicCommand.Usage);
    Console.Error.WriteLine("  " + LevelsCommand.Usage);
    Console.Error.WriteLine("  " + PlacementsCommand.Usage);
    return args.Length == 0 ? 0 : 2;
}

try
{
    return run(args[1..], Console.Out, Console.Error);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException)
{
    // Listed file and data errors become one line and exit code 1; other exceptions escape
    // unhandled.
    Console.Error.WriteLine($"{args[0]}: {e.Message}");
    return 1;
}
