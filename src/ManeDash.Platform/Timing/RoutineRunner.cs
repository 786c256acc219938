/*
 * Starts routines and resumes them in two passes, which split the list by WaitsOnFixedClock: one
 * counts fixed steps, the other tests frame waits. Stopping a routine only clears its running
 * flag; entries leave the list in Prune, after a loop has ended, so indexes stay valid while
 * routines start or stop others. An exception ends the routine that threw it and goes to the
 * report callback.
 */
using System.Collections;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Timing;

/// <summary>Every running routine; resumes them in the fixed step and in the frame phase.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = new();
    private readonly Action<string, Exception> report;

    internal RoutineRunner(GameTime time, Action<string, Exception> report)
    {
        Time = time;
        this.report = report;
    }

    internal GameTime Time { get; }

    public int Count => running.Count;

    /// <summary>Starts a routine owned by <paramref name="owner"/>; without an owner it belongs to the current scene.</summary>
    public Routine Start(Behaviour? owner, IEnumerator body)
    {
        var routine = new Routine(this, owner, body);
        if (owner is not null && !owner.SceneObject.ActiveInHierarchy)
        {
            routine.Stop();
            report($"Routine not started: \"{owner.Name}\" is inactive", new InvalidOperationException("inactive owner"));
            return routine;
        }
        // Listed before its first step, which runs here at once; a routine that ends in that step
        // still counts in Count until the next prune.
        running.Add(routine);
        routine.Step();
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (ReferenceEquals(r.Owner, owner))
                r.Stop();
    }

    /// <summary>At a scene load, between frames: the old scene's routines end and leave the list.</summary>
    internal void StopUnowned()
    {
        foreach (var r in running)
            if (r.Owner is null || r.Owner.destroyed)
                r.Stop();
        Prune();
    }

    internal void ResumeFixed()
    {
        // The count is taken up front, so routines started during this pass are appended but not
        // resumed by it.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            // CountFixedStep decrements, so call it once per step: a wait of 3 goes 2, 1, 0 and
            // resumes on the third pass.
            if (r.IsRunning && r.WaitsOnFixedClock && r.CountFixedStep())
                r.Step();
        }
        Prune();
    }

    internal void ResumeFrame()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || r.WaitsOnFixedClock)
                continue;
            bool ready;
            try
            {
                // A waited-on condition is caller code and may throw here, outside the catch
                // inside Step.
                ready = r.ReadyInFrame(Time);
            }
            catch (Exception e)
            {
                r.Stop();
                Report(r, e);
                continue;
            }
            if (ready)
                r.Step();
        }
        Prune();
    }

    internal void Report(Routine r, Exception e) => report($"Routine of \"{r.Owner?.Name ?? "scene"}\" failed", e);

    private void Prune() => running.RemoveAll(r => !r.IsRunning);
}
