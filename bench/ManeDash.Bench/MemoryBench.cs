using System.Diagnostics;
using ManeDash.Game;
using ManeDash.Game.Bot;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Storage;

namespace ManeDash.Bench;

/// <summary>
/// Whether a long session keeps memory it no longer needs: the bot plays levels one after another in the real Main
/// scene (headless), and after each the managed heap is measured after a full collection, with the process's resident
/// memory beside it. A level that leaves something behind shows as a heap that keeps growing.
/// </summary>
internal static class MemoryBench
{
    private const int Levels = 16;

    public static void Run(TextWriter output)
    {
        string data = Path.Combine(Path.GetTempPath(), "manedash-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = new MemoryStore();
            var finger = new LiveInput();
            var host = new HeadlessHost(new EngineOptions { Log = new EngineLog(writeToStderr: false), Store = store, Data = new DataFolder(data), Input = finger });
            GameSetup.Configure(host.Engine);
            host.Load(GameSetup.MainScene);
            var bot = new AutoplayBot(host.Engine, finger, Levels);
            bot.LevelEnded += r =>
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                using var self = Process.GetCurrentProcess();
                output.WriteLine($"  after level {r.Level,2}: managed heap {GC.GetTotalMemory(false) / 1048576.0,6:0.0} MB   resident {self.WorkingSet64 / 1048576.0,6:0} MB");
            };
            bot.Attach();
            output.WriteLine($"memory over {Levels} levels of the Main scene, bot playing");
            host.Until(() => bot.Done, AutoplayBot.RunTimeout * AutoplayBot.DefaultMaxAttempts * Levels);
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }
}
