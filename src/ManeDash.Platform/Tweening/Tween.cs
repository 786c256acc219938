using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tweening;

/// <summary>
/// Something that changes over time: a value tween, a rotation, a path or a <see cref="Sequence"/>.
/// Life of a tween: created playing (unless paused), it waits its delay, then starts: it takes its start value
/// from the target and calls OnStart once. Each update it sets the eased value and calls OnUpdate; at the end of
/// each loop OnStepComplete; after the last loop OnComplete, and then, with auto-kill (the default), it is killed
/// and OnKill runs. A tween whose target (an <see cref="EngineObject"/>) is destroyed is killed without any callback.
/// Set a tween up with the fluent settings of <see cref="TweenExtensions"/> before it starts: the start value,
/// relative end and sequence timing are fixed at that point.
/// </summary>
public abstract class Tween
{
    /// <summary>Ends within this many seconds count as reached: fifty steps of 0.02f add up to a little under 1.</summary>
    internal const float EndTolerance = 1e-5f;

    internal TweenManager? manager;
    internal Sequence? sequence;

    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal float overshoot = Easing.DefaultOvershoot;
    internal Func<float, float>? customEase;
    internal object? id;
    internal object? target;
    internal TweenClock clock;
    internal bool ignoreTimeScale;
    internal bool relative;
    internal bool autoKill = true;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    private float delayElapsed;
    private float position;
    private int completedLoops;
    private bool startFired;
    internal bool startedUp;
    internal bool playing = true;
    internal bool complete;
    internal bool killed;

    /// <summary>True while the value being set is reached by going backwards (the odd loops of a back-and-forth).</summary>
    private protected bool renderingBackwards;

    /// <summary>True while values are set without callbacks (a sequence rewinding or playing backwards).</summary>
    private protected bool renderingSilently;

    private protected Tween(float duration) =>
        this.duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;

    public object? Id => id;
    public object? Target => target;

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => duration;

    public float Delay => delay;

    /// <summary>Number of loops; -1 is endless.</summary>
    public int Loops => loops;

    public LoopType LoopType => loopType;
    public TweenClock Clock => clock;
    public bool IgnoresTimeScale => ignoreTimeScale;

    /// <summary>Seconds of all loops together, without the delay; infinity for an endless tween.</summary>
    public float TotalDuration => loops < 0 ? float.PositiveInfinity : duration * loops;

    /// <summary>Seconds played in the current loop (the whole of the last loop once complete).</summary>
    public float Elapsed => position;

    public int CompletedLoops => completedLoops;

    /// <summary>False once killed (by hand, by auto-kill, by its target's destruction or by a scene unload).</summary>
    public bool IsActive => !killed;

    /// <summary>Active, not paused and not complete; true during the delay too.</summary>
    public bool IsPlaying => !killed && playing && !complete;

    public bool IsComplete => complete;

    /// <summary>True once the delay is over and the start value has been taken.</summary>
    public bool HasStarted => startedUp;

    /// <summary>True when a sequence drives this tween; it then ignores its own play controls.</summary>
    public bool IsInSequence => sequence is not null;

    /// <summary>Takes the start value from the target.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the value for an eased fraction of a loop, plus whole loops of change for incremental loops.</summary>
    private protected abstract void Apply(float eased, int increments);

    /// <summary>Runs as a loop ends with more to come, before the next loop begins.</summary>
    private protected virtual void LoopEnded(int loop) { }

    /// <summary>Runs after <see cref="Restart"/> has put the tween back at its start.</summary>
    private protected virtual void Rewound() { }

    private protected virtual void Killed() { }

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end (not for endless ones).</summary>
    public void Kill(bool complete = false)
    {
        if (killed || sequence is not null)
            return;
        try
        {
            if (complete)
                Complete();
            if (!killed)
                KillWithCallback();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Jumps to the end, calling the callbacks it passes; an endless tween has no end, so nothing happens.</summary>
    public void Complete()
    {
        if (killed || sequence is not null || loops < 0)
            return;
        try
        {
            delayElapsed = delay;
            MoveTo(TotalDuration, fire: true);
            if (complete && autoKill && !killed)
                KillWithCallback();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Back to the start value and playing from the beginning, delay included.</summary>
    public void Restart()
    {
        if (killed || sequence is not null)
            return;
        try
        {
            delayElapsed = 0f;
            playing = true;
            if (!startedUp)
                return;
            completedLoops = 0;
            position = 0f;
            complete = false;
            renderingSilently = true;
            try
            {
                Render();
            }
            finally
            {
                renderingSilently = false;
            }
            Rewound();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Jumps to <paramref name="time"/> seconds from the start (loops counted, delay not); pauses unless <paramref name="andPlay"/>.</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (killed || sequence is not null)
            return;
        try
        {
            delayElapsed = delay;
            MoveTo(float.IsFinite(time) ? time : 0f, fire: true);
            playing = andPlay;
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>One update of a top-level tween by <paramref name="dt"/> seconds of its clock.</summary>
    internal void Step(float dt)
    {
        if (delayElapsed + EndTolerance < delay)
        {
            delayElapsed += dt;
            if (delayElapsed + EndTolerance < delay)
                return;
            dt = Math.Max(0f, delayElapsed - delay);
            delayElapsed = delay;
        }
        if (!startedUp)
        {
            StartUp(fire: true);
            if (killed)
                return;
        }
        Advance(dt);
    }

    private void Advance(float dt)
    {
        int steps = 0;
        if (duration <= 0f)
        {
            // An instant tween plays all its loops at once; an endless one plays one loop per update.
            if (loops < 0)
            {
                LoopEnded(completedLoops);
                completedLoops++;
                steps = 1;
            }
            else
            {
                steps = loops - completedLoops;
                completedLoops = loops;
                complete = true;
            }
        }
        else
        {
            position += dt;
            while (position + EndTolerance >= duration)
            {
                steps++;
                if (loops >= 0 && completedLoops + 1 >= loops)
                {
                    completedLoops = loops;
                    position = duration;
                    complete = true;
                    break;
                }
                LoopEnded(completedLoops);
                if (killed)
                    return;
                position = Math.Max(0f, position - duration);
                completedLoops++;
            }
        }
        Render();
        FireAfterMove(steps, completedNow: complete);
    }

    /// <summary>Puts the tween at <paramref name="time"/> seconds of its timeline; sequences drive their tweens this way.</summary>
    internal void MoveTo(float time, bool fire)
    {
        if (!startedUp)
        {
            StartUp(fire);
            if (killed)
                return;
        }
        int before = completedLoops;
        bool wasComplete = complete;
        time = Math.Max(0f, time);
        bool toEnd = loops >= 0 && (duration <= 0f || time + EndTolerance >= duration * loops);
        int loop;
        float local;
        if (toEnd)
        {
            loop = loops;
            local = duration;
        }
        else if (duration <= 0f)
        {
            loop = 0;
            local = 0f;
        }
        else
        {
            loop = (int)(time / duration);
            local = time - loop * duration;
            if (local + EndTolerance >= duration)
            {
                loop++;
                local = 0f;
            }
        }
        if (fire)
        {
            int lastBoundary = toEnd ? loops - 1 : loop;
            for (int k = completedLoops; k < lastBoundary && !killed; k++)
                LoopEnded(k);
            if (killed)
                return;
        }
        completedLoops = loop;
        position = local;
        complete = toEnd;
        renderingSilently = !fire;
        try
        {
            Render();
        }
        finally
        {
            renderingSilently = false;
        }
        if (fire)
            FireAfterMove(Math.Max(0, completedLoops - before), completedNow: complete && !wasComplete);
    }

    private void StartUp(bool fire)
    {
        startedUp = true;
        Begin();
        if (fire && !startFired)
        {
            startFired = true;
            onStart?.Invoke();
        }
    }

    private void Render()
    {
        int loop;
        float f;
        if (complete)
        {
            loop = Math.Max(0, loops - 1);
            f = 1f;
        }
        else if (duration <= 0f)
        {
            loop = Math.Max(0, completedLoops - 1);
            f = 1f;
        }
        else
        {
            loop = completedLoops;
            f = Math.Clamp(position / duration, 0f, 1f);
        }
        renderingBackwards = loopType == LoopType.Yoyo && (loop & 1) == 1;
        if (renderingBackwards)
            f = 1f - f;
        float eased = customEase is not null ? customEase(f) : Easing.Evaluate(ease, f, overshoot);
        Apply(eased, loopType == LoopType.Incremental ? loop : 0);
    }

    private void FireAfterMove(int steps, bool completedNow)
    {
        if (killed)
            return;
        onUpdate?.Invoke();
        for (; steps > 0 && !killed; steps--)
            onStepComplete?.Invoke();
        if (!completedNow || killed)
            return;
        onComplete?.Invoke();
        // A callback may have restarted or killed it meanwhile.
        if (complete && autoKill && sequence is null && !killed)
            KillWithCallback();
    }

    private void KillWithCallback()
    {
        Stop();
        onKill?.Invoke();
    }

    /// <summary>Kills without callbacks: the target is gone, the scene unloads, or a callback failed.</summary>
    internal void Stop()
    {
        if (killed)
            return;
        killed = true;
        playing = false;
        Killed();
        manager?.MarkDirty();
    }

    /// <summary>A failure outside the manager's update (a call from game code): kill, then report.</summary>
    private void Fail(Exception e)
    {
        Stop();
        if (manager is null)
            throw new InvalidOperationException("A tween callback failed", e);
        manager.Report(this, e);
    }

    internal void ClearForSequence()
    {
        delayElapsed = 0f;
        delay = 0f;
        if (loops < 0)
            loops = 1;
    }

    public override string ToString() =>
        $"{GetType().Name}({(id ?? target)?.ToString() ?? "no id"}, {duration:0.###} s)";
}
