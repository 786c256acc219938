using System.Numerics;

namespace ManeDash.Platform.Tweening;

/// <summary>
/// A rotation tween along the shortest arc (slerp). A relative end is a turn about the rotation's own axes
/// (end = start × turn); incremental loops keep turning by the same arc.
/// </summary>
public sealed class QuaternionTween : ValueTween<Quaternion>
{
    internal QuaternionTween(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) : base(getter, setter, end, duration) { }

    private protected override Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(a * b);

    private protected override Quaternion Subtract(Quaternion a, Quaternion b) =>
        Quaternion.Normalize(Quaternion.Inverse(b) * a);

    private protected override Quaternion Evaluate(Quaternion start, Quaternion change, float amount) =>
        Quaternion.Normalize(start * Power(change, amount));

    /// <summary>The turn <paramref name="q"/> scaled by <paramref name="amount"/> about the same axis, the short way.</summary>
    internal static Quaternion Power(Quaternion q, float amount)
    {
        if (q.W < 0f)
            q = Quaternion.Negate(q);
        float w = Math.Clamp(q.W, -1f, 1f);
        float sine = MathF.Sqrt(1f - w * w);
        if (sine < 1e-6f)
            return Quaternion.Identity;
        var axis = new Vector3(q.X, q.Y, q.Z) / sine;
        return Quaternion.CreateFromAxisAngle(axis, 2f * MathF.Acos(w) * amount);
    }
}
