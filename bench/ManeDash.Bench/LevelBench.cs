using System.Diagnostics;
using ManeDash.Game;
using ManeDash.Game.Bot;
using ManeDash.Game.Fever;
using ManeDash.Game.Hair;
using ManeDash.Game.Obstacles.Moving;
using ManeDash.Game.Runner;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Storage;

namespace ManeDash.Bench;

/// <summary>
/// The real game on one shipped level (12, the busiest of the first ones, unless another is named): the Main scene
/// loads it, the autoplay bot plays it until the hair is long, the level is reloaded a few times (each reload timed),
/// played again until the hair is long, and only then, warm, are frames and fixed steps timed, with what a steady frame
/// allocates. Frames are also timed in this thread's processor time, which a busy machine's waits for a processor do
/// not inflate.
/// </summary>
internal static class LevelBench
{
    public const int DefaultLevel = 12;

    /// <summary>The busiest level with fever: the most cutters and every ride.</summary>
    public const int FeverLevel = 39;
    private const int TimedFrames = 1200;

    // Fever lasts 10 s (600 frames); it is started this far before the level's first swing, so the ride is timed too.
    private const int FeverFrames = 600;
    private const float BeforeSwing = 25f;
    private const int Reloads = 8;
    private const int LongHair = 30;

    public static void Run(TextWriter output, int level, bool fever = false)
    {
        string data = Path.Combine(Path.GetTempPath(), "manedash-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = new MemoryStore();
            store.SetInt("Level", level);
            var finger = new LiveInput();
            var host = new HeadlessHost(new EngineOptions { Log = new EngineLog(writeToStderr: false), Store = store, Data = new DataFolder(data), Input = finger });
            GameSetup.Configure(host.Engine);
            var sw = Stopwatch.StartNew();
            host.Load(GameSetup.MainScene);
            double firstLoad = sw.Elapsed.TotalMilliseconds;
            host.Frames(3);
            new AutoplayBot(host.Engine, finger).Attach();

            // Warm-up: a stretch of play, then reloads, then play again until the hair is long.
            PlayUntilLongHair(host);
            var reloads = new List<double>();
            for (int i = 0; i < Reloads; i++)
            {
                store.SetInt("Level", level);
                host.Engine.Scenes.LoadScene(GameSetup.MainScene);
                sw.Restart();
                host.Frame();
                reloads.Add(sw.Elapsed.TotalMilliseconds);
                // The bot's finger was down through the load; the new level starts on a fresh touch.
                finger.Set(false, System.Numerics.Vector2.Zero);
                host.Frames(30);
            }
            int length = PlayUntilLongHair(host);
            bool rode = false;
            if (fever)
            {
                if (SceneObject.FindObjectsOfType<SwingController>().FirstOrDefault() is { } swing)
                {
                    host.Until(() => PlayerController.instance is { } p && p.Transform.Position.Z > swing.Transform.Position.Z - BeforeSwing, 60);
                    host.Engine.AddSystem(EnginePhase.EndOfFrame, "RideWatch", () => rode |= swing.playerSit);
                }
                FeverController.instance?.StartFever(false);
            }
            int timed = fever ? FeverFrames : TimedFrames;

            var frames = new List<double>(TimedFrames);
            var frameCpu = new List<double>(TimedFrames);
            var quietCpu = new List<double>(TimedFrames);
            int collections = GC.CollectionCount(0);
            var fixedSteps = new List<double>(TimedFrames);
            var engine = host.Engine;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < timed; i++)
            {
                long before = engine.FixedStepsRun;
                double cpu = ThreadCpuClock.NowMs();
                sw.Restart();
                host.Frame();
                frames.Add(sw.Elapsed.TotalMilliseconds);
                frameCpu.Add(ThreadCpuClock.NowMs() - cpu);
                // Frames without a collection in them: what the game's own work costs.
                if (GC.CollectionCount(0) == collections)
                    quietCpu.Add(frameCpu[^1]);
                collections = GC.CollectionCount(0);
                if (engine.FixedStepsRun == before + 1)
                    fixedSteps.Add(engine.LastFixedStepMilliseconds);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            string extra = fever ? $", fever running{(rode ? ", a swing ridden" : "")}" : "";
            output.WriteLine($"level {level} in the Main scene, bot playing{extra}, warm; longest strand {length} bones at the start of timing");
            output.WriteLine($"{"  first load of the Main scene",-40} {firstLoad,8:0.0} ms");
            output.WriteLine($"{"  level reload",-40} first {reloads[0],7:0.0} ms   median {Percentile(reloads, 0.5),7:0.0} ms   max {Percentile(reloads, 1),7:0.0} ms");
            output.WriteLine($"{"  frame",-40} median {Median(frames),7:0.000} ms   p90 {Percentile(frames, 0.9),7:0.000} ms   p99 {Percentile(frames, 0.99),7:0.000} ms   max {Percentile(frames, 1),7:0.000} ms");
            output.WriteLine($"{"  frame, this thread's processor time",-40} median {Median(frameCpu),7:0.000} ms   p90 {Percentile(frameCpu, 0.9),7:0.000} ms   p99 {Percentile(frameCpu, 0.99),7:0.000} ms   max {Percentile(frameCpu, 1),7:0.000} ms");
            output.WriteLine($"{"    the same without a collection in it",-40} median {Median(quietCpu),7:0.000} ms   p90 {Percentile(quietCpu, 0.9),7:0.000} ms   p99 {Percentile(quietCpu, 0.99),7:0.000} ms   max {Percentile(quietCpu, 1),7:0.000} ms   ({frameCpu.Count - quietCpu.Count} frames had one)");
            output.WriteLine($"{"  fixed step",-40} median {Median(fixedSteps),7:0.000} ms   p90 {Percentile(fixedSteps, 0.9),7:0.000} ms   p99 {Percentile(fixedSteps, 0.99),7:0.000} ms   max {Percentile(fixedSteps, 1),7:0.000} ms");
            output.WriteLine($"{"  allocated a frame",-40} {allocated / (double)timed,8:0} B");
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    private static int PlayUntilLongHair(HeadlessHost host)
    {
        host.Until(() => (HairBaseController.instance?.GetLongestHairStrand().lastBoneIndex ?? 0) >= LongHair, 30);
        return HairBaseController.instance?.GetLongestHairStrand().lastBoneIndex ?? 0;
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0)
            return double.NaN;
        values.Sort();
        return values[Math.Min((int)(values.Count * share), values.Count - 1)];
    }
}
