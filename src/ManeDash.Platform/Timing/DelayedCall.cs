/*
 * Holds one scheduled action with its due time, read against the unscaled or scaled clock as
 * Unscaled says; cancelling only clears the pending flag, and the scheduler drops the entry in a
 * later sweep.
 */
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Timing;

/// <summary>A pending call; cancel it by its handle.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Action action, double due, bool unscaled, EngineObject? owner)
    {
        Action = action;
        Due = due;
        Unscaled = unscaled;
        Owner = owner;
    }

    internal Action Action { get; }
    internal double Due { get; }
    internal bool Unscaled { get; }
    internal EngineObject? Owner { get; }

    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;
}
