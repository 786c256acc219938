/*
 * Looks up each requested name in a table of benchmark methods, ignoring case, and runs them one
 * after another against the same writer. The number it returns becomes the exit code of the
 * process.
 */
namespace ManeDash.Bench;

/// <summary>Runs the named benchmarks (all when none is named) and prints one line per figure.</summary>
internal static class BenchRunner
{
    private static readonly Dictionary<string, Action<TextWriter>> benches = new(StringComparer.OrdinalIgnoreCase)
    {
        ["engine"] = EngineBench.Run,
        ["tweens"] = TweenBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["hair"] = HairBench.Run,
        ["level"] = LevelBench.Run,
    };

    public static int Run(string[] args, TextWriter output)
    {
        var chosen = args.Length == 0 ? benches.Keys.ToArray() : args;
        foreach (var name in chosen)
        {
            // Names are checked one by one as they come up, so benchmarks listed before an unknown
            // name have already run when 2 is returned.
            if (!benches.TryGetValue(name, out var bench))
            {
                output.WriteLine($"unknown benchmark \"{name}\"; known: {string.Join(", ", benches.Keys)}");
                return 2;
            }
            bench(output);
        }
        return 0;
    }
}
