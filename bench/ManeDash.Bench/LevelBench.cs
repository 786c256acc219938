using System.Diagnostics;
using ManeDash.Game.Bot;
using ManeDash.Game.Content;
using ManeDash.Game.Player.Hair;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Storage;

namespace ManeDash.Bench;

/// <summary>
/// The real game on its busiest shipped level: the Main scene loads level 12, the autoplay bot runs it until the hair
/// is long, then frames are timed. A frame's fixed step is what a frame with one step costs more than a frame with none.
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
            int steps = 0;
            host.Engine.AddSystem(EnginePhase.Contacts, "bench step counter", () => steps++);

            host.Until(() => (HairBaseController.instance?.GetLongestHairStrand().lastBoneIndex ?? 0) >= 30, 30);
            int length = HairBaseController.instance?.GetLongestHairStrand().lastBoneIndex ?? 0;

            var withStep = new List<double>();
            var without = new List<double>();
            var sw = new Stopwatch();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < TimedFrames; i++)
            {
                int before = steps;
                sw.Restart();
                host.Frame();
                double ms = sw.Elapsed.TotalMilliseconds;
                (steps - before == 1 ? withStep : without).Add(ms);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            double frame1 = Median(withStep), frame0 = Median(without);
            output.WriteLine($"level {Level} in the Main scene, bot playing, longest strand {length} bones at the start of timing");
            output.WriteLine($"{"  frame with one fixed step",-58} median {frame1,8:0.000} ms   ({withStep.Count} frames)");
            output.WriteLine($"{"  frame without one",-58} median {frame0,8:0.000} ms   ({without.Count} frames)");
            output.WriteLine($"{"  the fixed step's share",-58}        {frame1 - frame0,8:0.000} ms");
            output.WriteLine($"{"  allocated a frame",-58}        {allocated / (double)TimedFrames / 1024.0,8:0.0} KB");
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    private static double Median(List<double> values)
    {
        if (values.Count == 0)
            return double.NaN;
        values.Sort();
        return values[values.Count / 2];
    }
}
