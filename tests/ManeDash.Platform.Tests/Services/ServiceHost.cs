/*
 * Sets up a headless engine for service tests. The log, store and data folder passed to the engine
 * are the same objects the properties expose, so a test can inspect what a service wrote.
 * RethrowErrors is switched on in the engine options.
 */
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Tests.Services;

/// <summary>A bare host with its own data folder in a fresh temp directory, removed on dispose.</summary>
public sealed class ServiceHost : IDisposable
{
    public ServiceHost(IKeyValueStore? store = null)
    {
        // The new GUID keeps hosts that exist at the same time out of each other's files.
        Root = Path.Combine(Path.GetTempPath(), "manedash-tests", Guid.NewGuid().ToString("N"));
        Data = new DataFolder(Root);
        Log = new EngineLog(writeToStderr: false) { Verbose = true };
        Store = store ?? new MemoryStore();
        Host = new HeadlessHost(new EngineOptions { RethrowErrors = true, Log = Log, Store = Store, Data = Data });
    }

    public string Root { get; }
    public DataFolder Data { get; }
    public EngineLog Log { get; }
    public IKeyValueStore Store { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;

    public IEnumerable<string> Lines(LogLevel level) => Log.Recent.Where(l => l.Level == level).Select(l => l.Text);

    /// <summary>
    /// An IOException, such as a folder already gone or a file still open, does not fail the test;
    /// other exceptions do.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
