using ManeDash.Game.Helpers;
using ManeDash.Platform.Device;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.RemoteConfig;
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Tests;

/// <summary>
/// The headless host of every game test: a quiet log, an in-memory store, a fresh data folder (removed on dispose), the
/// test's seed, input and device. Scenes load under the game's own scene name.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    // The game reloads "Main" on every level change, so the test scene goes by that name.
    public const string TestScene = "Main";

    // Every host's data folder sits under one folder per test process, removed when the process ends, so a scene
    // fixture that never disposes its host leaves nothing behind.
    private static readonly string RunRoot = CreateRunRoot();

    private readonly bool ownsData;
    private Action build = () => { };

    /// <param name="dataRoot">A data folder to play on (a player's next launch); the host then leaves it behind.</param>
    /// <param name="storeOnDisk">Keep the preferences in the data folder's "prefs.json", as the game on a player's machine does.</param>
    /// <param name="engineHasData">False gives the engine no data folder at all, as on a platform without one.</param>
    public GameTestHost(int seed = 1, IInputSource? input = null, IDeviceInfo? device = null, string? dataRoot = null, bool storeOnDisk = false,
        bool engineHasData = true)
    {
        ownsData = dataRoot is null;
        DataRoot = dataRoot ?? Path.Combine(RunRoot, Guid.NewGuid().ToString("N"));
        Data = new DataFolder(DataRoot);
        Log = new EngineLog(writeToStderr: false);
        Store = storeOnDisk ? new JsonFileStore(Data.PathOf("prefs.json"), Log) : new MemoryStore();
        Host = new HeadlessHost(new EngineOptions
        {
            RethrowErrors = true, Log = Log, Store = Store, Data = engineHasData ? Data : null, Seed = seed, Input = input, Device = device,
        });
        Engine.Scenes.Register(TestScene, () => build());
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public IKeyValueStore Store { get; }

    public DataFolder Data { get; }

    public string DataRoot { get; }

    public EngineLog Log { get; }

    public IEnumerable<string> Errors => Lines(LogLevel.Error);

    public IEnumerable<string> Lines(LogLevel level) => Log.Recent.Where(l => l.Level == level).Select(l => l.Text);

    public IEnumerable<string> Lines() => Log.Recent.Select(l => l.Text);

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

    /// <summary>A scene with one object carrying a <typeparamref name="T"/>, which is returned.</summary>
    public T LoadSceneWith<T>() where T : Component, new()
    {
        T? made = null;
        LoadScene(() => made = new SceneObject(typeof(T).Name).AddComponent<T>());
        return made!;
    }

    /// <summary>Runs frames until a requested scene load has happened.</summary>
    public void FinishReload()
    {
        int loads = Engine.Scenes.LoadCount;
        Host.Until(() => Engine.Scenes.LoadCount > loads, 1);
    }

    public void Dispose()
    {
        if (!ownsData)
            return;
        try
        {
            Directory.Delete(DataRoot, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static string CreateRunRoot()
    {
        string root = Path.Combine(Path.GetTempPath(), "manedash-game-tests", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        };
        return root;
    }

    public static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
