using ManeDash.Platform.Hosting;

namespace ManeDash.Game.Helpers;

public static class IListExt
{
    /// <summary>True when some element satisfies the predicate; elements are tested in index order and the test stops at the first hit.</summary>
    public static bool Any<T>(this IList<T> list, Func<T, bool> predicate)
    {
        for (int i = 0; i < list.Count; i++)
            if (predicate(list[i]))
                return true;
        return false;
    }

    /// <summary>Draws without replacement: removes a uniformly random element (from the engine's generator) and returns it.</summary>
    public static T ElementAtUnique<T>(this IList<T> list)
    {
        if (list.Count == 0)
            throw new InvalidOperationException("ElementAtUnique needs a list with at least one element");
        int index = Engine.Current.Random.Range(0, list.Count);
        var element = list[index];
        list.RemoveAt(index);
        return element;
    }
}
