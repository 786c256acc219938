using System.Globalization;

namespace ManeDash.Bench;

/// <summary>
/// Runs the named benchmarks (all when none is named) and prints one line per figure. A number after "level" or
/// "fever" picks the level it plays ("level 30"); "fever" times the level with fever running from before its first swing.
/// </summary>
internal static class BenchRunner
{
    private static readonly Dictionary<string, Action<TextWriter, int?>> benches = new(StringComparer.OrdinalIgnoreCase)
    {
        ["engine"] = (o, _) => EngineBench.Run(o),
        ["tweens"] = (o, _) => TweenBench.Run(o),
        ["physics"] = (o, _) => PhysicsBench.Run(o),
        ["hair"] = (o, _) => HairBench.Run(o),
        ["level"] = (o, n) => LevelBench.Run(o, n ?? LevelBench.DefaultLevel),
        ["fever"] = (o, n) => LevelBench.Run(o, n ?? LevelBench.FeverLevel, fever: true),
        ["memory"] = (o, _) => MemoryBench.Run(o),
    };

    public static int Run(string[] args, TextWriter output)
    {
        var chosen = new List<(string Name, int? Number)>();
        for (int i = 0; i < args.Length; i++)
        {
            int? number = null;
            if (i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            {
                if (!(args[i].Equals("level", StringComparison.OrdinalIgnoreCase) || args[i].Equals("fever", StringComparison.OrdinalIgnoreCase)) || n <= 0)
                {
                    output.WriteLine($"\"{args[i]} {args[i + 1]}\": only level and fever take a number, a level from 1");
                    return 2;
                }
                number = n;
                i++;
            }
            chosen.Add((args[i - (number is null ? 0 : 1)], number));
        }
        if (chosen.Count == 0)
            chosen.AddRange(benches.Keys.Select(k => (k, (int?)null)));
        foreach (var (name, number) in chosen)
        {
            if (!benches.TryGetValue(name, out var bench))
            {
                output.WriteLine($"unknown benchmark \"{name}\"; known: {string.Join(", ", benches.Keys)}");
                return 2;
            }
            bench(output, number);
        }
        return 0;
    }
}
