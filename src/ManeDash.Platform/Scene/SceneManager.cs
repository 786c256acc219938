using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.Scene;

/// <summary>
/// Scenes by name. A load asked for during a frame happens at its end: every object not kept across loads is destroyed,
/// then the scene's builder makes the new objects, whose Awake calls all run before the next frame's Start calls.
/// </summary>
public sealed class SceneManager
{
    private const int MaxUnloadPasses = 8;

    private readonly Engine engine;
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private string? pending;

    internal SceneManager(Engine engine) => this.engine = engine;

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>How many scene loads have completed; handy for tests and for the bot.</summary>
    public int LoadCount { get; private set; }

    public event Action<string>? Unloading;

    public event Action<string>? Loaded;

    /// <summary>Between the old scene's destruction and the new one's build: what the old scene left running goes here.</summary>
    internal event Action? Cleared;

    public void Register(string name, Action build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No scene named \"{name}\" is registered", nameof(name));
        pending = name;
    }

    public bool LoadPending => pending is not null;

    /// <summary>Loads at once; only for the host's first load, outside a frame.</summary>
    public void LoadNow(string name)
    {
        LoadScene(name);
        ProcessPendingLoad();
    }

    internal void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root != obj)
            engine.Log.Warning($"Only a root object can be kept across loads; keeping its root \"{root.Name}\"");
        root.keptAcrossLoads = true;
    }

    private bool DestroyUnkeptRoots()
    {
        bool any = false;
        foreach (var root in engine.Objects.Roots.ToArray())
        {
            if (root.SceneObject.keptAcrossLoads || root.SceneObject.destroyed)
                continue;
            engine.Destruction.DestroyNow(root.SceneObject);
            any = true;
        }
        return any;
    }

    internal void ProcessPendingLoad()
    {
        if (pending is null)
            return;
        string name = pending;
        pending = null;

        if (ActiveSceneName.Length > 0)
            Unloading?.Invoke(ActiveSceneName);
        // The old scene's OnDestroy calls may spawn objects (sparks, sounds); those go with it.
        for (int pass = 0; pass < MaxUnloadPasses; pass++)
            if (!DestroyUnkeptRoots())
                break;
        engine.Destruction.ForgetDestroyed();
        Cleared?.Invoke();

        ActiveSceneName = name;
        engine.Lifecycle.BeginBuild();
        try
        {
            builders[name]();
        }
        finally
        {
            engine.Lifecycle.EndBuild();
        }
        // It is still the end of the frame: an object destroyed in its Awake (a duplicate survivor) never starts.
        engine.Destruction.Process();
        LoadCount++;
        Loaded?.Invoke(name);
    }
}
