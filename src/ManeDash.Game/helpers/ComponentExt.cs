using ManeDash.Platform.Scene;

namespace ManeDash.Game.Helpers;

public static class ComponentExt
{
    /// <summary>Every descendant object, depth first, parent before children, children in index order; never the object itself.</summary>
    public static List<SceneObject> GetAllChildren(this Component component, bool includeInactive) =>
        component.Transform.Descendants(includeInactive).Select(t => t.SceneObject).ToList();

    public static List<Transform> GetChildrenTransforms(this Component component, bool includeInactive) =>
        component.Transform.Descendants(includeInactive).ToList();

    /// <summary>The direct children, in index order.</summary>
    public static List<Transform> GetChildren(this Component component) => component.Transform.Children.ToList();

    public static bool HasComponent<T>(this Component component) where T : class => component.GetComponent<T>() is not null;

    public static T AddComponent<T>(this Component component) where T : Component, new() => component.SceneObject.AddComponent<T>();
}
