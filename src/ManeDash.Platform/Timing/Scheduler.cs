using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Timing;

/// <summary>
/// Delayed calls, run in the frame phase after routines, and calls for "late in this frame", run after LateUpdate.
/// A call with an owner is dropped if the owner is gone when it falls due; one without an owner belongs to the scene and
/// is cancelled when the scene unloads.
/// </summary>
public sealed class Scheduler
{
    private readonly GameTime time;
    private readonly Action<string, Exception> report;
    private readonly List<DelayedCall> delayed = new();
    private readonly List<Action> late = new();

    internal Scheduler(GameTime time, Action<string, Exception> report)
    {
        this.time = time;
        this.report = report;
    }

    public int PendingCount => delayed.Count(c => c.IsPending);

    public DelayedCall After(float seconds, Action action, EngineObject? owner = null, bool ignoreTimeScale = false)
    {
        double now = ignoreTimeScale ? time.UnscaledTime : time.Time;
        var call = new DelayedCall(action, now + Math.Max(0f, seconds), ignoreTimeScale, owner);
        delayed.Add(call);
        return call;
    }

    /// <summary>Runs once, late in the current frame (or the next one if this frame's late phase is over).</summary>
    public void LateInFrame(Action action) => late.Add(action);

    internal void RunDue()
    {
        int count = delayed.Count;
        for (int i = 0; i < count; i++)
        {
            var call = delayed[i];
            if (!call.IsPending)
                continue;
            double now = call.Unscaled ? time.UnscaledTime : time.Time;
            if (now < call.Due)
                continue;
            call.IsPending = false;
            if (call.Owner is not null && call.Owner.destroyed)
                continue;
            Run(call.Action);
        }
        delayed.RemoveAll(c => !c.IsPending);
    }

    internal void RunLate()
    {
        // Calls added by late calls run in this same pass.
        for (int i = 0; i < late.Count; i++)
            Run(late[i]);
        late.Clear();
    }

    internal void CancelSceneCalls()
    {
        foreach (var call in delayed)
            if (call.Owner is null || call.Owner.destroyed)
                call.IsPending = false;
        delayed.RemoveAll(c => !c.IsPending);
        late.Clear();
    }

    private void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            report("Delayed call failed", e);
        }
    }
}
