/*
 * Records lifecycle calls for the scene tests and lets them run code inside Awake, Start or
 * Update. Probes given the same Journal list write into one sequence, which shows the order of
 * calls across objects.
 */
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tests.Scene;

/// <summary>A behaviour that writes every lifecycle call into a shared journal as "name.Call".</summary>
internal class Probe : Behaviour
{
    /// <summary>
    /// Starts as a private list, so a probe used only for its hooks does not disturb a journal
    /// shared by others.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public Action<Probe>? WhenAwake { get; set; }
    public Action<Probe>? WhenStart { get; set; }
    public Action<Probe>? WhenUpdate { get; set; }

    private void Note(string call) => Journal.Add($"{Name}.{call}");

    /// <summary>
    /// The note comes before the hook, so calls the hook causes on other probes appear after this
    /// one; Start and Update keep the same order.
    /// </summary>
    protected override void Awake() { Note("Awake"); WhenAwake?.Invoke(this); }
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() { Note("Start"); WhenStart?.Invoke(this); }
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() { Note("Update"); WhenUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
