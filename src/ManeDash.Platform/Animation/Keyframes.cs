using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Animation;

/// <summary>
/// Channel functions made from keys at normalised times. Each segment eases in and out, so every key is a held pose
/// the motion passes through; before the first key and after the last the end keys hold. A looping clip should end on
/// the key it starts with.
/// </summary>
public static class Keyframes
{
    /// <summary>Rotation keys as Euler angles in degrees (Z, X, Y order), blended with slerp.</summary>
    public static Func<float, Quaternion> Rotation(params (float Time, Vector3 Euler)[] keys)
    {
        var times = Times(keys.Select(k => k.Time).ToArray());
        var values = keys.Select(k => Rotations.Euler(k.Euler)).ToArray();
        return phase =>
        {
            var (i, t) = Locate(times, phase);
            return i + 1 < values.Length ? Quaternion.Slerp(values[i], values[i + 1], t) : values[i];
        };
    }

    /// <summary>Position offset keys, blended linearly.</summary>
    public static Func<float, Vector3> Position(params (float Time, Vector3 Offset)[] keys)
    {
        var times = Times(keys.Select(k => k.Time).ToArray());
        var values = keys.Select(k => k.Offset).ToArray();
        return phase =>
        {
            var (i, t) = Locate(times, phase);
            return i + 1 < values.Length ? Vector3.Lerp(values[i], values[i + 1], t) : values[i];
        };
    }

    private static float[] Times(float[] times)
    {
        if (times.Length == 0)
            throw new ArgumentException("A keyed channel needs at least one key");
        for (int i = 0; i < times.Length; i++)
        {
            if (!(times[i] >= 0f && times[i] <= 1f))
                throw new ArgumentException($"Key {i} sits at {times[i]}, outside 0 to 1 of the pass");
            if (i > 0 && times[i] < times[i - 1])
                throw new ArgumentException($"Key {i} at {times[i]} comes before the key ahead of it");
        }
        return times;
    }

    /// <summary>The key a phase is past and the eased progress towards the next one.</summary>
    private static (int Index, float T) Locate(float[] times, float phase)
    {
        if (phase <= times[0])
            return (0, 0f);
        for (int i = 0; i + 1 < times.Length; i++)
        {
            if (phase < times[i + 1])
            {
                float span = times[i + 1] - times[i];
                float t = span > 0f ? (phase - times[i]) / span : 1f;
                return (i, t * t * (3f - 2f * t));
            }
        }
        return (times.Length - 1, 0f);
    }
}
