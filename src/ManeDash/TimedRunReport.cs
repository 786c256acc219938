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
    private const double MemoryEveryMs = 60_000;

    private readonly TextWriter? memoryLog;
    private double elapsedMs;
    private double nextMemoryMs = MemoryEveryMs;
    private double calls, instances;
    private long allocatedAtStart = -1, allocated;

    /// <param name="memoryLog">Where a line on the process's memory goes every minute of the run (long runs look for growth).</param>
    public TimedRunReport(TextWriter? memoryLog = null) => this.memoryLog = memoryLog;

    /// <summary>Takes one frame; <paramref name="frameMs"/> is the wall time since the previous one.</summary>
    public void Add(in FrameReport report, double frameMs)
    {
        elapsedMs += frameMs;
        if (memoryLog is not null && elapsedMs >= nextMemoryMs)
        {
            nextMemoryMs += MemoryEveryMs;
            memoryLog.WriteLine($"after {elapsedMs / 1000:0} s: {Memory()}");
        }
        if (elapsedMs < WarmupMs)
            return;
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (allocatedAtStart < 0)
            allocatedAtStart = now;
        else
            allocated = now - allocatedAtStart;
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
            $"interface and present {presents.Average():0.00} ms (p99 {Percentile(presents, 0.99):0.00}); {calls / n:0} draw calls, {instances / n:0} objects drawn; " +
            $"{allocated / (double)Math.Max(n - 1, 1):0} bytes allocated a frame");
        output.WriteLine($"memory at the end: {Memory()}");
    }

    private static string Memory()
    {
        var gc = GC.GetGCMemoryInfo();
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return $"resident {self.WorkingSet64 / 1048576.0:0} MB, of which the managed heap {gc.HeapSizeBytes / 1048576.0:0} MB ({gc.TotalCommittedBytes / 1048576.0:0} MB committed); " +
            $"collections {GC.CollectionCount(0)} / {GC.CollectionCount(1)} / {GC.CollectionCount(2)} (gen 0 / 1 / 2), paused {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms in all, the last for {gc.PauseDurations[0].TotalMilliseconds:0.0} ms";
    }

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min((int)(sorted.Length * share), sorted.Length - 1)];
    }
}
