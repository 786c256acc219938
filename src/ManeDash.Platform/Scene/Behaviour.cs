using System.Collections;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Timing;

namespace ManeDash.Platform.Scene;

/// <summary>
/// A component with game code. The engine calls, in this order:
/// <list type="number">
/// <item><c>Awake</c> once, when the object is first active in the hierarchy (for a loaded scene or an instantiated
/// template, after the whole tree exists; every Awake of a loaded scene ends before any Start);</item>
/// <item><c>OnEnable</c> each time it becomes live (object active in the hierarchy and <see cref="Enabled"/>);</item>
/// <item><c>Start</c> once, at the start of the first frame in which it is live;</item>
/// <item>each fixed step of 0.02 s: <c>FixedUpdate</c>, then trigger messages after the simulation;</item>
/// <item>each frame: <c>Update</c>, then <c>LateUpdate</c>;</item>
/// <item><c>OnDisable</c> when it stops being live, and <c>OnDestroy</c> at the end of the frame it is destroyed in.</item>
/// </list>
/// The host loop (<see cref="Engine.Tick"/>) holds the full frame order. Routines started here stop when the object is
/// deactivated or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    internal bool started;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            RefreshLive();
        }
    }

    /// <summary>Unity-style alias used throughout the game code.</summary>
    public bool IsActiveAndEnabled => live;

    internal override bool EnabledSelf => enabled;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    public Routine StartCoroutine(IEnumerator routine) => SceneObject.Engine.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => SceneObject.Engine.Routines.StopAll(this);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time unless this behaviour is gone by then.</summary>
    public DelayedCall Invoke(Action action, float seconds) => SceneObject.Engine.Scheduler.After(seconds, action, this);

    private protected override void OnAwake()
    {
        var engine = SceneObject.Engine;
        engine.Behaviours.Register(this);
        engine.Behaviours.RunGuarded(this, Awake);
    }

    private protected override void OnBecameLive() => SceneObject.Engine.Behaviours.RunGuarded(this, OnEnable);

    private protected override void OnBecameDead() => SceneObject.Engine.Behaviours.RunGuarded(this, OnDisable);

    private protected override void OnDestroyed()
    {
        var engine = SceneObject.Engine;
        engine.Behaviours.RunGuarded(this, OnDestroy);
        // After OnDestroy, so a routine it started goes too.
        engine.Routines.StopAll(this);
        engine.Behaviours.Unregister(this);
    }

    internal void RunStart()
    {
        started = true;
        Start();
    }
}
