/*
 * Runs an action untimed to warm it up, then times each further run separately and reduces the
 * sorted times to two figures that Report prints in aligned columns.
 */
using System.Diagnostics;

namespace ManeDash.Bench;

/// <summary>Median and spread of repeated runs of one piece of work.</summary>
internal static class Measure
{
    public static (double MedianMs, double P90Ms) Repeat(int runs, Action work, int warmup = 20)
    {
        for (int i = 0; i < warmup; i++)
            work();
        var times = new double[runs];
        var sw = new Stopwatch();
        for (int i = 0; i < runs; i++)
        {
            sw.Restart();
            work();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        // With 300 runs these are sorted entries 150 and 270; runs must be at least 1.
        return (times[runs / 2], times[(int)(runs * 0.9)]);
    }

    public static void Report(TextWriter output, string what, (double MedianMs, double P90Ms) t) =>
        output.WriteLine($"{what,-58} median {t.MedianMs,8:0.000} ms   p90 {t.P90Ms,8:0.000} ms");
}
