namespace ManeDash.Platform.SpringBones;

/// <summary>A small piecewise-linear curve over a chain, from its root (0) to its tail (1).</summary>
public sealed class SpringCurve
{
    private readonly (float Time, float Value)[] keys;

    /// <summary>Keys in any order; outside the first and last key the curve holds their values.</summary>
    public SpringCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("a curve needs at least one key", nameof(keys));
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public static SpringCurve Constant(float value) => new((0f, value));

    public static SpringCurve Linear(float root, float tail) => new((0f, root), (1f, tail));

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    public float Evaluate(float t)
    {
        if (t <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var (t1, v1) = keys[i];
            if (t > t1)
                continue;
            var (t0, v0) = keys[i - 1];
            float span = t1 - t0;
            return span <= 0f ? v1 : v0 + (v1 - v0) * ((t - t0) / span);
        }
        return keys[^1].Value;
    }
}
