using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Obstacles;

/// <summary>The progress of an obstacle's looping tween, with the tween library's own ease formulas.</summary>
public static class TweenCurves
{
    public static float Evaluate(TweenEase ease, float u, float overshoot = Easing.DefaultOvershoot) =>
        Easing.Evaluate(ToEase(ease), Math.Clamp(u, 0f, 1f), overshoot);

    /// <summary>
    /// The tween's progress after <paramref name="cycles"/> durations: a restart replays 0 → 1, a yoyo plays back
    /// (the eased value of the mirrored time), an incremental loop adds one whole run per loop.
    /// </summary>
    public static float Loop(TweenLoop loop, TweenEase ease, float cycles, float overshoot = Easing.DefaultOvershoot)
    {
        float k = MathF.Floor(cycles);
        float u = cycles - k;
        return loop switch
        {
            TweenLoop.Yoyo => Evaluate(ease, ((long)k & 1) == 0 ? u : 1f - u, overshoot),
            TweenLoop.Incremental => k + Evaluate(ease, u, overshoot),
            _ => Evaluate(ease, u, overshoot),
        };
    }

    public static Ease ToEase(TweenEase ease) => ease switch
    {
        TweenEase.InSine => Ease.InSine,
        TweenEase.OutSine => Ease.OutSine,
        TweenEase.InOutSine => Ease.InOutSine,
        TweenEase.InQuad => Ease.InQuad,
        TweenEase.OutQuad => Ease.OutQuad,
        TweenEase.InOutQuad => Ease.InOutQuad,
        TweenEase.InBack => Ease.InBack,
        TweenEase.OutBack => Ease.OutBack,
        TweenEase.InOutBack => Ease.InOutBack,
        _ => Ease.Linear,
    };
}
