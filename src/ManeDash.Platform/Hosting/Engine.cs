using ManeDash.Platform.Device;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Input;
using ManeDash.Platform.Randomness;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Storage;
using ManeDash.Platform.Timing;

namespace ManeDash.Platform.Hosting;

/// <summary>
/// One running game: the scene, the clock and the services, and the loop that drives them. A host (headless or window)
/// creates it, registers scenes and content, and calls <see cref="Tick"/> once a frame. The engine is current on the
/// thread that created it, so game code reaches it through <see cref="Current"/>.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] private static Engine? current;

    private readonly List<(EnginePhase Phase, string Name, Action Run)> systems = new();
    private readonly bool rethrow;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        current = this;
        rethrow = options.RethrowErrors;
        Log = options.Log ?? new EngineLog();
        Time = new GameTime();
        Input = new InputState(options.Input ?? new LiveInput());
        Random = new RandomService(options.Seed);
        Store = options.Store ?? new MemoryStore();
        Data = options.Data;
        Device = options.Device ?? new MachineDeviceInfo(headless: true);
        Objects = new ObjectRegistry(this);
        Lifecycle = new Lifecycle();
        Behaviours = new BehaviourSet((b, e) => ReportError($"{b.GetType().Name} on \"{b.Name}\" failed", e));
        Destruction = new Destruction(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(Time, ReportError);
        Scheduler = new Scheduler(Time, ReportError);
        Scenes.Cleared += () =>
        {
            Scheduler.CancelSceneCalls();
            Routines.StopUnowned();
        };
    }

    /// <summary>The engine of this thread; there is one per host, and tests make one each.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine has been created on this thread");

    public static bool HasCurrent => current is not null;

    public EngineLog Log { get; }
    public GameTime Time { get; }
    public InputState Input { get; }
    public RandomService Random { get; }
    public IKeyValueStore Store { get; }
    public DataFolder? Data { get; }
    public IDeviceInfo Device { get; }
    public ObjectRegistry Objects { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public Scheduler Scheduler { get; }
    public TemplateRegistry Templates { get; } = new();
    public ResourceRegistry Resources { get; } = new();
    public LayerRegistry Layers { get; } = new();
    public ServiceRegistry Services { get; } = new();

    internal Lifecycle Lifecycle { get; }
    internal BehaviourSet Behaviours { get; }
    internal Destruction Destruction { get; }

    /// <summary>Count of errors in game code that were logged and survived.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Wall time of the last fixed step (behaviours, routines, physics, spring bones, trigger messages), for benchmarks and debug overlays.</summary>
    public double LastFixedStepMilliseconds { get; private set; }

    /// <summary>Fixed steps run since the engine was made.</summary>
    public long FixedStepsRun { get; private set; }

    /// <summary>Makes this engine the current one of the calling thread (a test that drives two hosts switches between them).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Adds a system step at a point of the frame; steps of one phase run in the order they were added.</summary>
    public void AddSystem(EnginePhase phase, string name, Action run) => systems.Add((phase, name, run));

    /// <summary>
    /// One frame, in this order:
    /// 1. input is sampled;
    /// 2. Start of every live behaviour that has not started;
    /// 3. zero or more fixed steps of scaled time: FixedUpdate, routines on the physics clock, physics-clock tweens,
    ///    the simulation, trigger messages;
    /// 4. Update, resumed routines and due delayed calls, frame-clock tweens;
    /// 5. LateUpdate and the "late in this frame" calls;
    /// 6. deferred destruction, then a requested scene load;
    /// 7. the window host renders after this returns.
    /// </summary>
    public void Tick(float realDeltaSeconds)
    {
        current = this;
        Time.BeginFrame(realDeltaSeconds);
        Input.BeginFrame(Time.UnscaledTime);

        Behaviours.RunStarts();

        while (Time.TryEnterFixedStep())
        {
            long stepStart = System.Diagnostics.Stopwatch.GetTimestamp();
            try
            {
                Behaviours.RunFixedUpdate();
                Routines.ResumeFixed();
                RunSystems(EnginePhase.FixedClock);
                RunSystems(EnginePhase.Simulation);
                RunSystems(EnginePhase.Contacts);
            }
            finally
            {
                Time.ExitFixedStep();
                LastFixedStepMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
                FixedStepsRun++;
            }
        }

        Behaviours.RunUpdate();
        Routines.ResumeFrame();
        Scheduler.RunDue();
        RunSystems(EnginePhase.FrameClock);

        Behaviours.RunLateUpdate();
        Scheduler.RunLate();
        RunSystems(EnginePhase.Late);

        Destruction.Process();
        Scenes.ProcessPendingLoad();
        Behaviours.Compact();
        RunSystems(EnginePhase.EndOfFrame);
    }

    private void RunSystems(EnginePhase phase)
    {
        // By index: a system created lazily inside another's step (the first tween of a trigger message) joins the list mid-walk.
        for (int i = 0; i < systems.Count; i++)
            if (systems[i].Phase == phase)
                systems[i].Run();
    }

    internal void ReportError(string what, Exception e)
    {
        if (rethrow)
            throw new GameCodeException(what, e);
        ErrorCount++;
        Log.Error($"{what}: {e}");
    }
}
