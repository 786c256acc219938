using System.Diagnostics;
using ManeDash.Game;
using ManeDash.Game.Bot;
using ManeDash.Game.Hair;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Storage;

namespace ManeDash.Bench;

/// <summary>
/// The real game on its busiest shipped level: the Main scene loads level 12, the autoplay bot runs it until the hair
/// is long, then frames and fixed steps are timed.
/// </summary>
internal static class LevelBench
{
    private const int Level = 12;
    private const int TimedFrames = 1200;

    public static void Run(TextWriter output)
    {
        string data = Path.Combine(Path.GetTempPath(), "manedash-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = new MemoryStore();
            store.SetInt("Level", Level);
            var finger = new LiveInput();
            var host = new HeadlessHost(new EngineOptions { Log = new EngineLog(writeToStderr: false), Store = store, Data = new DataFolder(data), Input = finger });
            GameSetup.Configure(host.Engine);
            host.Load(GameSetup.MainScene);
            host.Frames(3);
            new AutoplayBot(host.Engine, finger).Attach();

            host.Until(() => (HairBaseController.instance?.GetLongestHairStrand().lastBoneIndex ?? 0) >= 30, 30);
            int length = HairBaseController.instance?.GetLongestHairStrand().lastBoneIndex ?? 0;

            var frames = new List<double>();
            var fixedSteps = new List<double>();
            var engine = host.Engine;
            var sw = new Stopwatch();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < TimedFrames; i++)
            {
                long before = engine.FixedStepsRun;
                sw.Restart();
                host.Frame();
                frames.Add(sw.Elapsed.TotalMilliseconds);
                if (engine.FixedStepsRun == before + 1)
                    fixedSteps.Add(engine.LastFixedStepMilliseconds);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            output.WriteLine($"level {Level} in the Main scene, bot playing, longest strand {length} bones at the start of timing");
            output.WriteLine($"{"  frame",-58} median {Median(frames),8:0.000} ms   p90 {Percentile(frames, 0.9),8:0.000} ms");
            output.WriteLine($"{"  fixed step",-58} median {Median(fixedSteps),8:0.000} ms   p90 {Percentile(fixedSteps, 0.9),8:0.000} ms");
            output.WriteLine($"{"  allocated a frame",-58}        {allocated / (double)TimedFrames / 1024.0,8:0.0} KB");
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0)
            return double.NaN;
        values.Sort();
        return values[(int)(values.Count * share)];
    }
}
