namespace ManeDash.Game.Levels.Track;

/// <summary>The ease curves of obstacle tweens, and how their loops repeat.</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(TweenEase ease, float u, float overshoot = DefaultOvershoot)
    {
        u = Math.Clamp(u, 0f, 1f);
        float c1 = overshoot, c3 = overshoot + 1f, c2 = overshoot * 1.525f;
        return ease switch
        {
            TweenEase.InSine => 1f - MathF.Cos(u * MathF.PI / 2f),
            TweenEase.OutSine => MathF.Sin(u * MathF.PI / 2f),
            TweenEase.InOutSine => -(MathF.Cos(MathF.PI * u) - 1f) / 2f,
            TweenEase.InQuad => u * u,
            TweenEase.OutQuad => 1f - (1f - u) * (1f - u),
            TweenEase.InOutQuad => u < 0.5f ? 2f * u * u : 1f - MathF.Pow(-2f * u + 2f, 2f) / 2f,
            TweenEase.InBack => c3 * u * u * u - c1 * u * u,
            TweenEase.OutBack => 1f + c3 * MathF.Pow(u - 1f, 3f) + c1 * MathF.Pow(u - 1f, 2f),
            TweenEase.InOutBack => u < 0.5f
                ? MathF.Pow(2f * u, 2f) * ((c2 + 1f) * 2f * u - c2) / 2f
                : (MathF.Pow(2f * u - 2f, 2f) * ((c2 + 1f) * (u * 2f - 2f) + c2) + 2f) / 2f,
            _ => u,
        };
    }

    /// <summary>
    /// The tween's progress after <paramref name="cycles"/> durations: a restart replays 0 → 1, a yoyo plays back
    /// (the eased value of the mirrored time), an incremental loop adds one whole run per loop.
    /// </summary>
    public static float Loop(TweenLoop loop, TweenEase ease, float cycles, float overshoot = DefaultOvershoot)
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
}
