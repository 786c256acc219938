/*
 * Keeps the ordered list of parentless transforms and answers searches by walking down from it.
 * The SceneObject constructor enters each new object here, and Transform moves itself between this
 * list and a parent's child list when it is re-parented, so a walk from the roots meets an object
 * once. Name and tag lookups stop at the first match through First and FirstIn, while Collect and
 * CollectIn gather every match. Component searches follow the same depth-first order, so root and
 * sibling order decides which match comes first.
 */
using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.Scene;

/// <summary>The engine's roots in order, and the searches over them.</summary>
public sealed class ObjectRegistry
{
    private readonly List<Transform> roots = new();

    internal ObjectRegistry(Engine engine) => Engine = engine;

    internal Engine Engine { get; }

    public IReadOnlyList<Transform> Roots => roots;

    /// <summary>
    /// The live list, not a copy: Transform.SetSiblingIndex reorders roots by removing and
    /// inserting in it directly.
    /// </summary>
    internal List<Transform> RootList => roots;

    internal void Add(SceneObject obj) => roots.Add(obj.Transform);

    internal void AddRoot(Transform t) => roots.Add(t);

    /// <summary>
    /// List.Remove compares through EngineObject.Equals, which is by identity, so the overloaded ==
    /// plays no part here.
    /// </summary>
    internal void RemoveRoot(Transform t) => roots.Remove(t);

    internal int RootIndex(Transform t) => roots.IndexOf(t);

    /// <summary>Every object, depth first from the roots in order; hidden ones only when asked.</summary>
    public IEnumerable<SceneObject> All(bool includeInactive = false)
    {
        // Filled before returning, so a caller may create, re-parent or destroy objects while
        // looping over the result.
        var list = new List<SceneObject>();
        Collect(list, includeInactive, static _ => true);
        return list;
    }

    public SceneObject? FindByName(string name) => First(o => o.Name == name);

    public SceneObject? FindByTag(string tag) => First(o => o.Tag == tag);

    public SceneObject[] FindAllByTag(string tag)
    {
        var list = new List<SceneObject>();
        Collect(list, includeInactive: false, o => o.Tag == tag);
        return list.ToArray();
    }

    private SceneObject? First(Func<SceneObject, bool> match)
    {
        for (int i = 0; i < roots.Count; i++)
            if (FirstIn(roots[i], match) is { } found)
                return found;
        return null;
    }

    private static SceneObject? FirstIn(Transform t, Func<SceneObject, bool> match)
    {
        var o = t.SceneObject;
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (!o.ActiveInHierarchy)
            return null;
        if (match(o))
            return o;
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (FirstIn(children[i], match) is { } found)
                return found;
        return null;
    }

    private void Collect(List<SceneObject> list, bool includeInactive, Func<SceneObject, bool> match)
    {
        for (int i = 0; i < roots.Count; i++)
            CollectIn(roots[i], list, includeInactive, match);
    }

    private static void CollectIn(Transform t, List<SceneObject> list, bool includeInactive, Func<SceneObject, bool> match)
    {
        var o = t.SceneObject;
        if (!includeInactive && !o.ActiveInHierarchy)
            return;
        if (match(o))
            list.Add(o);
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
            CollectIn(children[i], list, includeInactive, match);
    }

    public T[] FindAll<T>() where T : class
    {
        var list = new List<T>();
        // Switched-off components are left out here, unlike in
        // SceneObject.GetComponentsInChildren.
        for (int i = 0; i < roots.Count; i++)
            roots[i].SceneObject.CollectInChildren(list, includeInactive: false, onlyEnabled: true);
        return list.ToArray();
    }

    public T? FindFirst<T>() where T : class
    {
        for (int i = 0; i < roots.Count; i++)
            if (FirstComponentIn<T>(roots[i]) is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// Applies the same tests in the same order as SceneObject.CollectInChildren, so FindFirst
    /// returns what would be FindAll's first element, without building a list. With roots A and B
    /// and matches on A's child and on B, the child's wins.
    /// </summary>
    private static T? FirstComponentIn<T>(Transform t) where T : class
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy)
            return null;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T found && !components[i].destroyed && components[i].EnabledSelf)
                return found;
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (FirstComponentIn<T>(children[i]) is { } inChild)
                return inChild;
        return null;
    }
}
