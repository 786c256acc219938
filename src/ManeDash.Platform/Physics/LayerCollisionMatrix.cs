namespace ManeDash.Platform.Physics;

/// <summary>Which pairs of layers touch; every pair does until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] masks = new uint[32];
    private int ignoredPairs;

    public LayerCollisionMatrix() => Array.Fill(masks, uint.MaxValue);

    /// <summary>True when some pair of layers is ignored, so the filters have work to do.</summary>
    public bool HasIgnores => ignoredPairs > 0;

    public bool Collides(int a, int b) => (masks[a & 31] & (1u << (b & 31))) != 0;

    public void Set(int a, int b, bool ignore)
    {
        if (a is < 0 or > 31 || b is < 0 or > 31)
            throw new ArgumentOutOfRangeException(a is < 0 or > 31 ? nameof(a) : nameof(b), "layers are numbered 0 to 31");
        if (Collides(a, b) == !ignore)
            return;
        ignoredPairs += ignore ? 1 : -1;
        if (ignore)
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
        else
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
    }
}
