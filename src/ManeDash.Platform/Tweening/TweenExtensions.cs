namespace ManeDash.Platform.Tweening;

/// <summary>
/// The fluent settings of a tween; each returns the tween itself, keeping its type, so calls chain:
/// <c>transform.DOMoveY(2f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId("Obstacle")</c>.
/// </summary>
public static class TweenExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.customEase = null;
        return tween;
    }

    /// <summary>An ease with its overshoot (used by the back eases).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        tween.overshoot = overshoot;
        return tween.SetEase(ease);
    }

    /// <summary>A custom curve from the fraction of a loop (0..1) to the eased fraction; it should map 0 to 0 and 1 to 1.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.customEase = curve;
        return tween;
    }

    /// <summary>Number of loops (-1 endless; 0 counts as 1) and what happens between them.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>Seconds to wait before the start (once, not per loop).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>An identifier (a string or any object) to pause, play or kill tweens together.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.id = id;
        return tween;
    }

    /// <summary>The object the tween works on; when it is an engine object that gets destroyed, the tween stops silently.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    public static T SetUpdate<T>(this T tween, TweenClock clock, bool ignoreTimeScale = false) where T : Tween
    {
        tween.clock = clock;
        tween.ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Keeps the clock and chooses whether the tween ignores the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>The end value counts from the start value (end = start + given end); read when the tween starts.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.relative = relative;
        return tween;
    }

    /// <summary>Whether the tween is killed once complete (the default); a kept one can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>Called once, when the delay is over and the tween takes its start value.</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween.onStart = action;
        return tween;
    }

    /// <summary>Called after every update that set a value.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.onUpdate = action;
        return tween;
    }

    /// <summary>Called at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.onStepComplete = action;
        return tween;
    }

    /// <summary>Called when the last loop ends.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.onComplete = action;
        return tween;
    }

    /// <summary>Called when the tween is killed by hand or by auto-kill (not when its target is destroyed or the scene unloads).</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : Tween
    {
        tween.onKill = action;
        return tween;
    }

    /// <summary>Resumes a paused tween; a complete one stays complete (use <see cref="Tween.Restart"/>).</summary>
    public static T Play<T>(this T tween) where T : Tween
    {
        if (!tween.killed && tween.sequence is null)
            tween.playing = true;
        return tween;
    }

    public static T Pause<T>(this T tween) where T : Tween
    {
        if (!tween.killed && tween.sequence is null)
            tween.playing = false;
        return tween;
    }
}
