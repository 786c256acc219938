/*
 * Logs the trigger callbacks of the object it sits on, one text line per message, and passes enter
 * and stay messages on to optional hooks through which a test can act in the middle of a callback.
 */
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tests.Physics;

/// <summary>Writes every trigger message as "step kind other" (with the other's tag when asked).</summary>
internal sealed class TriggerRecorder : Behaviour
{
    public List<string> Log { get; } = new();
    public bool WithTag { get; set; }
    public Action<Collider>? WhenEnter { get; set; }
    public Action<Collider>? WhenStay { get; set; }

    /// <summary>
    /// Compares the second word of a line, so "12 enter Wall" counts for "enter" whatever the other
    /// object is called.
    /// </summary>
    public int Count(string kind) => Log.Count(l => l.Split(' ')[1] == kind);

    private int Step => SceneObject.Engine.Time.FixedStepCount;

    private string Other(Collider other) => WithTag ? $"{other.Name}:{other.Tag}" : other.Name;

    protected internal override void OnTriggerEnter(Collider other)
    {
        // Logged before the hook runs, so anything the hook sets off is written after this line.
        Log.Add($"{Step} enter {Other(other)}");
        WhenEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other)
    {
        Log.Add($"{Step} stay {Other(other)}");
        WhenStay?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other) => Log.Add($"{Step} exit {Other(other)}");
}
