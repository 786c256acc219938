using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.Scene;

/// <summary>The engine's roots in order, and the searches over them.</summary>
public sealed class ObjectRegistry
{
    private readonly List<Transform> roots = new();

    internal ObjectRegistry(Engine engine) => Engine = engine;

    internal Engine Engine { get; }

    public IReadOnlyList<Transform> Roots => roots;

    internal List<Transform> RootList => roots;

    internal void Add(SceneObject obj) => roots.Add(obj.Transform);

    internal void AddRoot(Transform t) => roots.Add(t);

    internal void RemoveRoot(Transform t) => roots.Remove(t);

    internal int RootIndex(Transform t) => roots.IndexOf(t);

    /// <summary>Every object, depth first from the roots in order; hidden ones only when asked.</summary>
    public IEnumerable<SceneObject> All(bool includeInactive = false)
    {
        foreach (var root in roots.ToArray())
        {
            if (!includeInactive && !root.SceneObject.ActiveInHierarchy)
                continue;
            yield return root.SceneObject;
            foreach (var d in root.Descendants(includeInactive))
                yield return d.SceneObject;
        }
    }

    public SceneObject? FindByName(string name)
    {
        foreach (var o in All())
            if (o.Name == name)
                return o;
        return null;
    }

    public SceneObject? FindByTag(string tag)
    {
        foreach (var o in All())
            if (o.Tag == tag)
                return o;
        return null;
    }

    public SceneObject[] FindAllByTag(string tag) => All().Where(o => o.Tag == tag).ToArray();

    public T[] FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var root in roots.ToArray())
            root.SceneObject.CollectInChildren(list, includeInactive: false, onlyEnabled: true);
        return list.ToArray();
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var o in All())
            foreach (var c in o.Components)
                if (c is T t && !c.destroyed && c.EnabledSelf)
                    return t;
        return null;
    }
}
