using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Tests.Services;

/// <summary>A headless host with a fresh store and its own data folder in a temp directory, removed on dispose.</summary>
public sealed class TestHost : IDisposable
{
    public const string Scene = "Test";

    public TestHost()
    {
        Root = Path.Combine(Path.GetTempPath(), "manedash-game-tests", Guid.NewGuid().ToString("N"));
        Data = new DataFolder(Root);
        Log = new EngineLog(false);
        Store = new MemoryStore();
        Host = new HeadlessHost(new EngineOptions { RethrowErrors = true, Log = Log, Store = Store, Data = Data });
    }

    public string Root { get; }
    public DataFolder Data { get; }
    public EngineLog Log { get; }
    public MemoryStore Store { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;

    public IEnumerable<string> Lines(LogLevel level) => Log.Recent.Where(l => l.Level == level).Select(l => l.Text);

    public IEnumerable<string> Lines() => Log.Recent.Select(l => l.Text);

    /// <summary>Loads a scene made by <paramref name="build"/>; loading it again builds it anew, as a level change does.</summary>
    public void LoadScene(Action build)
    {
        Engine.Scenes.Register(Scene, build);
        Host.Load(Scene);
    }

    /// <summary>A scene with one object carrying a <typeparamref name="T"/>, which is returned.</summary>
    public T LoadSceneWith<T>() where T : Component, new()
    {
        T? made = null;
        LoadScene(() => made = new SceneObject(typeof(T).Name).AddComponent<T>());
        return made!;
    }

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
