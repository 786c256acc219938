namespace ManeDash.Desktop.Input;

/// <summary>
/// One event of an input script, at <see cref="Time"/> seconds of real time from the start. Points are screen pixels
/// from the top-left corner, as in a screenshot.
/// </summary>
public sealed record InputScriptEvent
{
    public double Time { get; init; }
    public InputScriptKind Kind { get; init; }
    public float X { get; init; }
    public float Y { get; init; }

    /// <summary>For a move: when it reaches its point (a drag from wherever the pointer is).</summary>
    public double? Until { get; init; }

    /// <summary>For a tap: how long the pointer is held.</summary>
    public double Hold { get; init; } = 0.05;

    /// <summary>For a key: its name; for the gamepad: "A" for its button, empty for the stick.</summary>
    public string Key { get; init; } = "";

    /// <summary>For a key or the gamepad's button: down (true) or up.</summary>
    public bool Down { get; init; }

    /// <summary>For the gamepad's stick: −1 (left) to 1 (right).</summary>
    public float Stick { get; init; }
}
