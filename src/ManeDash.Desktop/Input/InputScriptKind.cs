namespace ManeDash.Desktop.Input;

/// <summary>What one event of an input script does.</summary>
public enum InputScriptKind
{
    /// <summary>The pointer goes down at a point.</summary>
    Press,

    /// <summary>The pointer moves to a point, at once or, with an end time, steadily until then (a drag while held).</summary>
    Move,

    Release,

    /// <summary>A press and a release a moment later.</summary>
    Tap,

    /// <summary>A key goes down or up: Left, Right, A, D (steering) or Space (hold).</summary>
    Key,

    /// <summary>The gamepad's left stick moves, or its A button goes down or up.</summary>
    Gamepad,

    /// <summary>The system takes the pointer away (focus lost).</summary>
    Cancel,
}
