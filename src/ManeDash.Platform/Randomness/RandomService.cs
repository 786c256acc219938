using System.Numerics;

namespace ManeDash.Platform.Randomness;

/// <summary>
/// The game's random numbers: xoshiro128** seeded through SplitMix64, so a seed gives the same sequence
/// on every machine and .NET version (System.Random promises neither). Integer ranges use Lemire's
/// multiply-and-reject, so no value is favoured.
/// </summary>
public sealed class RandomService
{
    private ulong key;
    private uint s0, s1, s2, s3;

    public RandomService(int seed)
    {
        InitState(seed);
    }

    private RandomService(ulong key)
    {
        Reset(key);
    }

    /// <summary>Restarts the sequence as if the service had just been made with <paramref name="seed"/>.</summary>
    public void InitState(int seed) => Reset((uint)seed);

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;

    /// <summary>A uniform int in [minInclusive, maxExclusive); <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            return minInclusive;
        return (int)(minInclusive + (long)Below((uint)((long)maxExclusive - minInclusive)));
    }

    /// <summary>A uniform float between the bounds, both included; the bounds may come in either order.</summary>
    public float Range(float min, float maxInclusive)
    {
        float value = min + (maxInclusive - min) * Value;
        return Math.Clamp(value, Math.Min(min, maxInclusive), Math.Max(min, maxInclusive));
    }

    /// <summary>A uniform int in [0, int.MaxValue].</summary>
    public int NextInt() => (int)(NextUInt() >> 1);

    /// <summary>
    /// An independent stream named by <paramref name="stream"/>. It depends only on this service's seed
    /// and the name, not on how many values were drawn, so one subsystem drawing more does not shift another.
    /// </summary>
    public RandomService Fork(int stream) => new(SplitMix(key ^ SplitMix(0x9E3779B97F4A7C15UL * (1 + (ulong)(uint)stream))));

    private void Reset(ulong newKey)
    {
        key = newKey;
        ulong mix = newKey;
        ulong a = SplitMix(ref mix), b = SplitMix(ref mix);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
        if ((s0 | s1 | s2 | s3) == 0)
            s0 = 1; // the one state xoshiro never leaves
    }

    private uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    private uint Below(uint bound)
    {
        ulong product = (ulong)NextUInt() * bound;
        if ((uint)product < bound)
        {
            uint threshold = (0u - bound) % bound;
            while ((uint)product < threshold)
                product = (ulong)NextUInt() * bound;
        }
        return (uint)(product >> 32);
    }

    private static ulong SplitMix(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        return SplitMix(state);
    }

    private static ulong SplitMix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
