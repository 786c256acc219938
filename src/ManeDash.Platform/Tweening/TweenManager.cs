using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tweening;

/// <summary>
/// Runs the tweens of one engine. Frame-clock tweens advance in the <see cref="EnginePhase.FrameClock"/> phase by the
/// frame's scaled time, or by its real time when they ignore the time scale. Fixed-clock tweens advance by the fixed
/// step in <see cref="EnginePhase.FixedClock"/>, once per fixed step.
/// A fixed-clock tween that ignores the time scale runs on its own clock of real time cut into fixed steps: it steps
/// along with the engine's fixed steps while it is not a full step ahead of real time, and steps in the frame phase
/// when it has fallen a full step behind (a time scale below 1, or 0, when the engine takes fewer fixed steps or none).
/// At a time scale of 1 it therefore moves within the physics step, and at 0 it keeps going.
/// On a scene unload every tween is killed, without callbacks, except those whose target survives loads.
/// </summary>
public sealed class TweenManager
{
    private const double StepTolerance = 1e-7;

    private readonly Engine engine;
    private readonly List<Tween> tweens = new();
    private double realFixedBudget;
    private int frameSeen;
    private int stepping;
    private bool dirty;

    private TweenManager(Engine engine)
    {
        this.engine = engine;
        frameSeen = engine.Time.FrameCount;
        engine.AddSystem(EnginePhase.FixedClock, "Tweens on the fixed clock", FixedStep);
        engine.AddSystem(EnginePhase.FrameClock, "Tweens on the frame clock", FrameStep);
        // Before the old scene's OnDisable / OnDestroy, so its tweens end without callbacks, and again after them
        // for the tweens those calls made.
        engine.Scenes.Unloading += _ => KillForUnload();
        engine.Scenes.Cleared += KillForUnload;
        engine.Services.Register(this);
    }

    /// <summary>The engine's manager, made on first use.</summary>
    public static TweenManager Of(Engine engine) => engine.Services.Find<TweenManager>() ?? new TweenManager(engine);

    /// <summary>The ease given to new tweens (sequences start linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens and sequences that are alive and not inside a sequence.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens)
                if (!t.killed && t.sequence is null)
                    n++;
            return n;
        }
    }

    internal T Register<T>(T tween) where T : Tween
    {
        tween.manager = this;
        if (tween is not Sequence)
            tween.ease = DefaultEase;
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills the tweens whose identifier or target is <paramref name="idOrTarget"/>; returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false) => idOrTarget is null ? 0 : KillWhere(idOrTarget, complete);

    public int Pause(object idOrTarget) => SetPlaying(idOrTarget, false);

    public int Play(object idOrTarget) => SetPlaying(idOrTarget, true);

    /// <summary>True when a live tween has this identifier or target (and, if asked, is playing).</summary>
    public bool IsTweening(object idOrTarget, bool alsoCheckIfIsPlaying = false)
    {
        foreach (var t in tweens)
            if (!t.killed && t.sequence is null && Matches(t, idOrTarget) && (!alsoCheckIfIsPlaying || t.IsPlaying))
                return true;
        return false;
    }

    public int KillAll(bool complete = false) => KillWhere(null, complete);

    private int KillWhere(object? idOrTarget, bool complete)
    {
        int n = 0;
        // Callbacks of the killed tweens may kill or make others; the list is not compacted until this is done.
        stepping++;
        try
        {
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var t = tweens[i];
                if (t.killed || t.sequence is not null || (idOrTarget is not null && !Matches(t, idOrTarget)))
                    continue;
                t.Kill(complete);
                n++;
            }
        }
        finally
        {
            stepping--;
        }
        return n;
    }

    private int SetPlaying(object idOrTarget, bool play)
    {
        int n = 0;
        foreach (var t in tweens)
        {
            if (t.killed || t.sequence is not null || !Matches(t, idOrTarget))
                continue;
            t.playing = play;
            n++;
        }
        return n;
    }

    private static bool Matches(Tween t, object key) => Same(t.id, key) || Same(t.target, key);

    // Engine objects match by identity: a destroyed one would otherwise equal every other destroyed one.
    private static bool Same(object? a, object key) =>
        a is not null && (ReferenceEquals(a, key) || (a is not EngineObject && a.Equals(key)));

    internal static bool IsGone(object? target) => target is EngineObject o && o.destroyed;

    private static bool SurvivesLoads(object? target) => target switch
    {
        SceneObject o => !o.destroyed && o.SurvivesLoads,
        Component c => !c.destroyed && c.HasOwner && c.SceneObject.SurvivesLoads,
        _ => false,
    };

    internal void MarkDirty() => dirty = true;

    internal void Report(Tween tween, Exception e) => engine.ReportError($"Tween {tween} failed", e);

    internal void FixedStep()
    {
        CountFrameTime();
        float dt = engine.Time.FixedDeltaTime;
        bool realStep = realFixedBudget + StepTolerance >= 0.0;
        if (realStep)
            realFixedBudget -= dt;
        Run(TweenClock.Fixed, dt, realStep ? dt : 0f);
    }

    internal void FrameStep()
    {
        CountFrameTime();
        float fixedDt = engine.Time.FixedDeltaTime;
        while (fixedDt > 0f && realFixedBudget + StepTolerance >= fixedDt)
        {
            realFixedBudget -= fixedDt;
            Run(TweenClock.Fixed, 0f, fixedDt);
        }
        Run(TweenClock.Frame, engine.Time.DeltaTime, engine.Time.UnscaledDeltaTime);
        Compact();
    }

    private void CountFrameTime()
    {
        int frame = engine.Time.FrameCount;
        if (frame == frameSeen)
            return;
        frameSeen = frame;
        realFixedBudget += engine.Time.UnscaledDeltaTime;
    }

    private void Run(TweenClock clock, float scaledDt, float realDt)
    {
        stepping++;
        try
        {
            // Tweens made during this pass wait for the next one.
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var t = tweens[i];
                if (t.killed || t.sequence is not null || t.clock != clock || !t.playing || t.complete)
                    continue;
                float dt = t.ignoreTimeScale ? realDt : scaledDt;
                if (dt <= 0f)
                    continue;
                if (IsGone(t.target))
                {
                    t.Stop();
                    continue;
                }
                try
                {
                    t.Step(dt);
                }
                catch (Exception e)
                {
                    t.Stop();
                    Report(t, e);
                }
            }
        }
        finally
        {
            stepping--;
        }
    }

    private void KillForUnload()
    {
        foreach (var t in tweens)
            if (!t.killed && t.sequence is null && !SurvivesLoads(t.target))
                t.Stop();
        Compact();
    }

    private void Compact()
    {
        if (!dirty || stepping > 0)
            return;
        dirty = false;
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.killed && t.sequence is null)
                tweens[kept++] = t;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
