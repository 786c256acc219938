using System.Runtime.CompilerServices;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Randomness;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Helpers;

public static class ListExt
{
    // Stream number of the shuffle generator among the forks of the engine's random service.
    private const int ShuffleStream = 0x5348;

    // One shuffle generator per engine (per process in the shipped game), forked from the engine's seed so that a
    // run started with --seed shuffles the same way every time.
    private static readonly ConditionalWeakTable<Engine, RandomService> generators = new();

    internal static RandomService SharedRandom =>
        generators.GetValue(Engine.Current, engine => engine.Random.Fork(ShuffleStream));

    /// <summary>Fisher–Yates from the end: for n from the count down to 2, swap element n − 1 with a uniform pick in [0, n).</summary>
    public static List<T> Shuffle<T>(this List<T> list)
    {
        if (list.Count < 2)
            return list;
        var random = SharedRandom;
        for (int n = list.Count; n > 1; n--)
        {
            int k = random.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
        return list;
    }

    /// <summary>Sorts in place, ascending by the key; equal keys keep their order.</summary>
    public static List<T> Sort<T, TKey>(this List<T> list, Func<T, TKey> key)
    {
        var sorted = list.OrderBy(key).ToList();
        list.Clear();
        list.AddRange(sorted);
        return list;
    }

    /// <summary>Removes the first element that satisfies the predicate, if any.</summary>
    public static void Remove<T>(this List<T> list, Predicate<T> match)
    {
        int index = list.FindIndex(match);
        if (index >= 0)
            list.RemoveAt(index);
    }

    /// <summary>A new list without the missing and destroyed objects.</summary>
    public static List<T> RemoveNull<T>(this List<T> list) where T : EngineObject =>
        list.Where(o => o).ToList();

    public static void AddRange<T>(this IList<T> list, IEnumerable<T> items)
    {
        foreach (var item in items)
            list.Add(item);
    }
}
