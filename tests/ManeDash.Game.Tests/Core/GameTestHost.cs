using ManeDash.Game.Helpers;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.RemoteConfig;
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Tests.Core;

/// <summary>A headless host of its own for one test: a quiet log, an in-memory store and a fresh data folder.</summary>
public sealed class GameTestHost : IDisposable
{
    // The game reloads "Main" on every level change, so the test scene goes by that name.
    public const string TestScene = "Main";

    private Action build = () => { };

    public GameTestHost(int seed = 1, IInputSource? input = null)
    {
        DataRoot = Path.Combine(Path.GetTempPath(), "manedash-game-tests", Guid.NewGuid().ToString("N"));
        Store = new MemoryStore();
        Data = new DataFolder(DataRoot);
        Log = new EngineLog(writeToStderr: false);
        Host = new HeadlessHost(new EngineOptions { RethrowErrors = true, Log = Log, Store = Store, Data = Data, Seed = seed, Input = input });
        Engine.Scenes.Register(TestScene, () => build());
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public MemoryStore Store { get; }

    public DataFolder Data { get; }

    public string DataRoot { get; }

    public EngineLog Log { get; }

    public IEnumerable<string> Errors => Log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>Registers a remote configuration with the values the test sets on it.</summary>
    public MemoryRemoteConfig Remote()
    {
        var remote = new MemoryRemoteConfig(Log);
        Engine.Services.Register<IRemoteConfigService>(remote);
        return remote;
    }

    /// <summary>Loads the test scene made by <paramref name="sceneBuilder"/> (again on every reload).</summary>
    public void LoadScene(Action sceneBuilder)
    {
        build = sceneBuilder;
        Host.Load(TestScene);
    }

    /// <summary>Runs frames until a requested scene load has happened.</summary>
    public void FinishReload()
    {
        int loads = Engine.Scenes.LoadCount;
        Host.Until(() => Engine.Scenes.LoadCount > loads, 1);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataRoot, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    public static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
