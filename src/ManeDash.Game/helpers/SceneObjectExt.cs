using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Helpers;

public static class SceneObjectExt
{
    /// <summary>The first object named exactly <paramref name="name"/>: the object itself, then its descendants depth first.</summary>
    public static SceneObject? FindDeep(this SceneObject obj, string name, bool includeInactive)
    {
        if (obj.Name == name && (includeInactive || obj.ActiveInHierarchy))
            return obj;
        foreach (var t in obj.Transform.Descendants(includeInactive))
            if (t.SceneObject.Name == name)
                return t.SceneObject;
        return null;
    }

    public static SceneObject GetChild(this SceneObject obj, int index) => obj.Transform.GetChild(index).SceneObject;

    public static void SetActiveChild(this SceneObject obj, bool active)
    {
        foreach (var child in obj.Transform.Children.ToArray())
            child.SceneObject.SetActive(active);
    }

    /// <summary>Destroys every direct child; they are gone at the end of the frame.</summary>
    public static void DestroyAllChild(this Transform transform)
    {
        foreach (var child in transform.Children.ToArray())
            EngineObject.Destroy(child.SceneObject);
    }

    /// <summary>Moves the object, and with <paramref name="includeChild"/> every descendant (hidden ones too), to the named layer.</summary>
    public static void SetLayer(this SceneObject obj, string layerName, bool includeChild)
    {
        int layer = LayerOf(layerName);
        obj.Layer = layer;
        if (!includeChild)
            return;
        foreach (var t in obj.Transform.Descendants(includeInactive: true))
            t.SceneObject.Layer = layer;
    }

    public static void SetLayerRecursively(this SceneObject obj, string layerName) => obj.SetLayer(layerName, includeChild: true);

    /// <summary>Re-parents to <paramref name="parent"/>, or to the scene root when it is missing.</summary>
    public static void SetParent(this SceneObject obj, SceneObject? parent) =>
        obj.Transform.SetParent(parent ? parent!.Transform : null);

    private static int LayerOf(string layerName)
    {
        int layer = Engine.Current.Layers.NameToLayer(layerName);
        if (layer < 0)
        {
            Log.PlatformError($"No layer is named \"{layerName}\"");
            return 0;
        }
        return layer;
    }
}
