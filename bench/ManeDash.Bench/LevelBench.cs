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
/// The real game on its busiest levels: the Main scene loads the level, the autoplay bot runs it until the hair is long,
/// then frames and fixed steps are timed. Level 12 runs plainly; level 39 (the most cutters and every ride) is timed
/// from just before its swing with fever started, so the frozen cutters, the knock-aways, the fan and the ride are in it.
/// </summary>
internal static class LevelBench
{
    private const int PlainLevel = 12;
    private const int FeverLevel = 39;
    private const int TimedFrames = 1200;

    // Fever lasts 10 s: 600 frames.
    private const int FeverFrames = 600;
    private const float BeforeSwing = 25f;

    public static void Run(TextWriter output)
    {
        Run(output, PlainLevel, fever: false);
        Run(output, FeverLevel, fever: true);
    }

    private static void Run(TextWriter output, int level, bool fever)
    {
        string data = Path.Combine(Path.GetTempPath(), "manedash-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = new MemoryStore();
            store.SetInt("Level", level);
            var finger = new LiveInput();
            var host = new HeadlessHost(new EngineOptions { Log = new EngineLog(writeToStderr: false), Store = store, Data = new DataFolder(data), Input = finger });
            GameSetup.Configure(host.Engine);
            host.Load(GameSetup.MainScene);
            host.Frames(3);
            new AutoplayBot(host.Engine, finger).Attach();

            host.Until(() => (HairBaseController.instance?.GetLongestHairStrand().lastBoneIndex ?? 0) >= 30, 30);
            bool rode = false;
            if (fever && SceneObject.FindObjectsOfType<SwingController>().FirstOrDefault() is { } swing)
            {
                host.Until(() => PlayerController.instance is { } p && p.Transform.Position.Z > swing.Transform.Position.Z - BeforeSwing, 60);
                FeverController.instance?.StartFever(false);
                host.Engine.AddSystem(EnginePhase.EndOfFrame, "RideWatch", () => rode |= swing.playerSit);
            }
            int length = HairBaseController.instance?.GetLongestHairStrand().lastBoneIndex ?? 0;
            int timed = fever ? FeverFrames : TimedFrames;

            var frames = new List<double>();
            var fixedSteps = new List<double>();
            var engine = host.Engine;
            var sw = new Stopwatch();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < timed; i++)
            {
                long before = engine.FixedStepsRun;
                sw.Restart();
                host.Frame();
                frames.Add(sw.Elapsed.TotalMilliseconds);
                if (engine.FixedStepsRun == before + 1)
                    fixedSteps.Add(engine.LastFixedStepMilliseconds);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            string extra = fever ? $", fever running{(rode ? ", a swing ridden" : "")}" : "";
            output.WriteLine($"level {level} in the Main scene, bot playing{extra}, longest strand {length} bones at the start of timing");
            output.WriteLine($"{"  frame",-58} median {Median(frames),8:0.000} ms   p90 {Percentile(frames, 0.9),8:0.000} ms");
            output.WriteLine($"{"  fixed step",-58} median {Median(fixedSteps),8:0.000} ms   p90 {Percentile(fixedSteps, 0.9),8:0.000} ms");
            output.WriteLine($"{"  allocated a frame",-58}        {allocated / (double)timed / 1024.0,8:0.0} KB");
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
