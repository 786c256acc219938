using ManeDash.Platform.Hosting;
using ManeDash.Platform.Randomness;

namespace ManeDash.Game.Helpers;

public static class IEnumerableExt
{
    /// <summary>
    /// A uniformly random element, after re-seeding the engine's global generator from a fresh GUID's hash; every later
    /// draw of the global generator follows from that seed. The GUID's bytes are drawn from the generator itself, so a
    /// run started with a given seed still replays.
    /// </summary>
    public static T? RandomAt<T>(this IEnumerable<T> sequence)
    {
        var items = sequence as IList<T> ?? sequence.ToList();
        if (items.Count == 0)
            return default;
        var random = Engine.Current.Random;
        random.InitState(FreshGuid(random).GetHashCode());
        return items[random.Range(0, items.Count)];
    }

    private static Guid FreshGuid(RandomService random)
    {
        Span<byte> bytes = stackalloc byte[16];
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)random.Range(0, 256);
        // Version 4, variant 1: a random GUID by the book.
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}
