using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Randomness;
using ManeDash.Platform.Storage;
using Xunit.Abstractions;

namespace ManeDash.Platform.Tests.Storage;

/// <summary>
/// Kills a real writer process (SIGKILL, no chance to clean up) at random moments and checks that the
/// file it leaves always loads whole.
/// </summary>
public sealed class JsonFileStoreCrashTests(ITestOutputHelper output) : IDisposable
{
    private const int Rounds = 15;

    // Only keeps a broken writer from hanging the run; no assertion depends on speed.
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AWriterKilledMidStreamLeavesTheOldOrTheNewValues()
    {
        string file = folder.File("prefs.json");
        var random = new RandomService(20240611);
        int lastCounter = 0;
        int tempFilesLeft = 0;

        for (int round = 0; round < Rounds; round++)
        {
            using (var writer = StartWriter(file))
            {
                try
                {
                    WaitUntilCounterPasses(file, lastCounter, writer);
                    Thread.Sleep(random.Range(20, 201));
                }
                finally
                {
                    // Also when an assertion failed: a writer left running would outlive the test folder.
                    writer.Kill();
                    writer.WaitForExit();
                }
            }
            if (File.Exists(file + ".tmp"))
                tempFilesLeft++;

            var log = new EngineLog(writeToStderr: false);
            var store = new JsonFileStore(file, log);

            Assert.DoesNotContain(log.Recent, line => line.Level == LogLevel.Error);
            int counter = store.GetInt("counter");
            Assert.True(counter > lastCounter, $"round {round}: counter {counter} did not pass {lastCounter}");
            // The payload is written before the counter, so it is from this round or the next.
            string[] parts = store.GetString("payload").Split(',').Distinct().ToArray();
            int payloadRound = int.Parse(Assert.Single(parts));
            Assert.InRange(payloadRound, counter, counter + 1);
            lastCounter = counter;
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        output.WriteLine($"{Rounds} kills, {lastCounter} rounds written, {tempFilesLeft} kills left a half-written temp file");
    }

    private static Process StartWriter(string file)
    {
        string dll = typeof(JsonFileStoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreWriterPath").Value!;
        Assert.True(File.Exists(dll), $"the store writer was not built: {dll}");

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add(file);
        return Process.Start(start)!;
    }

    // Reads the file directly (a store would remove the writer's temp file): the rename makes each read whole.
    private static void WaitUntilCounterPasses(string file, int counter, Process writer)
    {
        var guard = Stopwatch.StartNew();
        while (ReadCounter(file) <= counter)
        {
            Assert.False(writer.HasExited, $"the store writer exited with code {(writer.HasExited ? writer.ExitCode : 0)}");
            Assert.True(guard.Elapsed < HangGuard, "the store writer made no progress");
            Thread.Sleep(5);
        }
    }

    private static int ReadCounter(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            return document.RootElement.TryGetProperty("counter", out var value) ? value.GetInt32() : 0;
        }
        catch (FileNotFoundException)
        {
            return 0;
        }
        catch (JsonException e)
        {
            Assert.Fail($"a reader saw a half-written store file: {e.Message}");
            throw;
        }
    }
}
