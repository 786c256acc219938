/*
 * Thin extension wrappers over the static Array methods and LINQ; Reverse and Sort change the
 * caller's array and hand it back for chaining, while FindAll returns a new one.
 */
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Helpers;

/// <summary>Array searches and edits in index order.</summary>
public static class ArrayExt
{
    /// <summary>
    /// Gives default(T) when nothing matches, so for an int array a miss looks like a found 0;
    /// FindIndex tells them apart with -1.
    /// </summary>
    public static T? Find<T>(this T[] array, Predicate<T> match) => Array.Find(array, match);

    public static T[] FindAll<T>(this T[] array, Predicate<T> match) => Array.FindAll(array, match);

    public static int FindIndex<T>(this T[] array, Predicate<T> match) => Array.FindIndex(array, match);

    public static T? FindLast<T>(this T[] array, Predicate<T> match) => Array.FindLast(array, match);

    public static int FindLastIndex<T>(this T[] array, Predicate<T> match) => Array.FindLastIndex(array, match);

    public static void ForEach<T>(this T[] array, Action<T> action)
    {
        foreach (var item in array)
            action(item);
    }

    /// <summary>
    /// An empty array throws IndexOutOfRangeException here.
    /// </summary>
    public static T First<T>(this T[] array) => array[0];

    /// <summary>Reverses in place and returns the same array.</summary>
    public static T[] Reverse<T>(this T[] array)
    {
        Array.Reverse(array);
        return array;
    }

    /// <summary>Sorts in place, ascending by the key; equal keys keep their order.</summary>
    public static T[] Sort<T, TKey>(this T[] array, Func<T, TKey> key)
    {
        // OrderBy is stable, which Array.Sort is not; its result is a separate array, so it is
        // copied back for the caller to see the order.
        var sorted = array.OrderBy(key).ToArray();
        sorted.CopyTo(array, 0);
        return array;
    }

    public static void SetActiveElements(this SceneObject[] objects, bool active)
    {
        foreach (var o in objects)
            o.SetActive(active);
    }
}
