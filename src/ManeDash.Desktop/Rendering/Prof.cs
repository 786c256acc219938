/*
 * Collects named timings and values while the PROF environment variable is 1: Start sets the
 * clock, each Mark stores the milliseconds since the previous one, and Dump prints the statistics
 * to standard error and empties the lists.
 */
using System.Diagnostics;

namespace ManeDash.Desktop.Rendering;

internal static class Prof
{
    public static readonly bool Finish = Environment.GetEnvironmentVariable("PROF_FINISH") == "1";
    public static readonly bool On = Environment.GetEnvironmentVariable("PROF") == "1";
    private static readonly Dictionary<string, List<double>> times = [];
    private static long last;

    public static void Start() => last = Stopwatch.GetTimestamp();

    public static void Mark(string name, bool finish = true)
    {
        if (!On) return;
        if (finish && Finish) NativeGl.Finish();
        long now = Stopwatch.GetTimestamp();
        if (!times.TryGetValue(name, out var l)) times[name] = l = [];
        l.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        // Reads the clock again so that storing the sample is not charged to the next one.
        last = Stopwatch.GetTimestamp();
    }

    public static void Count(string name, double v)
    {
        if (!On) return;
        if (!times.TryGetValue(name, out var l)) times[name] = l = [];
        l.Add(v);
    }

    public static void Dump()
    {
        if (!On) return;
        foreach (var (k, v) in times)
        {
            // Drops the first 60 samples of each name, so a name with 60 or fewer prints nothing.
            var s = v.Skip(60).OrderBy(x => x).ToList();
            if (s.Count == 0) continue;
            Console.Error.WriteLine($"PROF {k,-24} median {s[s.Count / 2]:0.000} ms  mean {s.Average():0.000}");
        }
        times.Clear();
    }
}
