using ManeDash.Desktop.Hosting;

namespace ManeDash;

/// <summary>
/// What a timed window run prints: frames a second, frame-time percentiles and where a frame's time went. The first
/// second (loading, first shader builds, the JIT) is left out of the percentiles and the split, so they measure the
/// game as it plays.
/// </summary>
internal sealed class TimedRunReport
{
    private const double WarmupMs = 1000;

    private readonly List<double> frames = new(16384);
    private readonly List<double> ticks = new(16384);
    private readonly List<double> scenes = new(16384);
    private readonly List<double> presents = new(16384);
    private double elapsedMs;
    private double calls, instances;

    /// <summary>Takes one frame; <paramref name="frameMs"/> is the wall time since the previous one.</summary>
    public void Add(in FrameReport report, double frameMs)
    {
        elapsedMs += frameMs;
        if (elapsedMs < WarmupMs)
            return;
        frames.Add(frameMs);
        ticks.Add(report.TickMs);
        scenes.Add(report.SceneMs);
        presents.Add(report.PresentMs);
        calls += report.DrawCalls;
        instances += report.Instances;
    }

    public void Write(TextWriter output, int frameCount, double gameSeconds, double playSeconds, double wallSeconds)
    {
        output.WriteLine($"ran {frameCount} frames ({gameSeconds:0.00} s of game time, {playSeconds:0.00} s of it in play) in {wallSeconds * 1000:0} ms, {frameCount / Math.Max(wallSeconds, 1e-9):0} frames a second");
        int n = frames.Count;
        if (n == 0)
            return;
        double timed = frames.Sum();
        output.WriteLine($"after the first second: {n / (timed / 1000):0.0} frames a second; frame p50 {Percentile(frames, 0.5):0.00} ms, p90 {Percentile(frames, 0.9):0.00}, p99 {Percentile(frames, 0.99):0.00}, max {Percentile(frames, 1):0.00}");
        output.WriteLine($"a frame: game {ticks.Average():0.00} ms (p99 {Percentile(ticks, 0.99):0.00}), scene {scenes.Average():0.00} ms (p99 {Percentile(scenes, 0.99):0.00}), " +
            $"interface and present {presents.Average():0.00} ms (p99 {Percentile(presents, 0.99):0.00}); {calls / n:0} draw calls, {instances / n:0} objects drawn");
    }

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min((int)(sorted.Length * share), sorted.Length - 1)];
    }
}
