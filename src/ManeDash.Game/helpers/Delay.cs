using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Timing;

namespace ManeDash.Game.Helpers;

/// <summary>Delayed calls on the engine's scheduler.</summary>
public static class Delay
{
    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/> of game time; with an owner, only if the owner still exists then.</summary>
    public static DelayedCall Call(float seconds, Action action, EngineObject? owner = null) =>
        Engine.Current.Scheduler.After(seconds, action, owner);

    /// <summary>Cancels a pending call; a call that already ran or was cancelled is left alone.</summary>
    public static void Cancel(DelayedCall? handle) => handle?.Cancel();

    /// <summary>Runs <paramref name="action"/> once late in this frame, after every LateUpdate (a page laid out once its buttons exist).</summary>
    public static void LateInFrame(Action action) => Engine.Current.Scheduler.LateInFrame(action);
}
