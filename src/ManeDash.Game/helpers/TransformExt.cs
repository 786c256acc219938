using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Helpers;

public static class TransformExt
{
    /// <summary>
    /// A descendant by name: first the direct lookup (a name with "/" is a path), then each child's subtree in index
    /// order, so a direct child wins over a deeper namesake and an earlier subtree over a later one. Never the parent itself.
    /// </summary>
    public static Transform? FindDeepChild(this Transform parent, string name)
    {
        var direct = parent.Find(name);
        if (direct is not null)
            return direct;
        foreach (var child in parent.Children)
        {
            var found = child.FindDeepChild(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The centre of the union of the world bounds of every renderer on the object and below it; its position when there is none.</summary>
    public static Vector3 GetCenter(this Transform transform)
    {
        Bounds? all = null;
        foreach (var renderer in transform.GetComponentsInChildren<Renderer>())
            all = all is { } b ? b.Encapsulate(renderer.Bounds) : renderer.Bounds;
        return all?.Center ?? transform.Position;
    }
}
