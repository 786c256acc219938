using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.Scene;

/// <summary>An object of the scene: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and components.</summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private string name;
    private string tag = Untagged;
    private bool activeSelf = true;
    private int layer;
    internal bool activeInHierarchy = true;

    public SceneObject(string name = "SceneObject", Transform? transform = null)
    {
        this.name = name;
        Engine = Engine.Current;
        Transform = transform ?? new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Transform.awoken = true;
        Engine.Objects.Add(this);
    }

    public Engine Engine { get; }

    public Transform Transform { get; }

    public override string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>Read on every trigger message and lookup, so a changed tag counts from the next one on.</summary>
    public string Tag
    {
        get => tag;
        set => tag = string.IsNullOrEmpty(value) ? Untagged : value;
    }

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            layer = value;
            foreach (var c in components)
                c.LayerChanged();
        }
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !destroyed;

    /// <summary>True for objects kept across scene loads (and their children).</summary>
    public bool SurvivesLoads => Transform.Root.SceneObject.keptAcrossLoads;

    internal bool keptAcrossLoads;

    /// <summary>Set while its destruction is being carried out; nothing on it wakes from then on.</summary>
    internal bool tearingDown;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string other) => tag == other;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        Engine.Lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller (handy with an object initializer).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.HasOwner)
            throw new InvalidOperationException($"{component.GetType().Name} is already attached");
        component.Attach(this);
        components.Add(component);
        Engine.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                list.Add(t);
        return list.ToArray();
    }

    /// <summary>This object first, then its descendants depth first; hidden objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) instead of making an array: for code that asks every frame.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive, bool onlyEnabled = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed && (!onlyEnabled || components[i].EnabledSelf))
                list.Add(t);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.CollectInChildren(list, includeInactive, onlyEnabled);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>The first active object with this exact name, searched from the roots depth first.</summary>
    public static SceneObject? Find(string name) => Engine.Current.Objects.FindByName(name);

    public static SceneObject? FindWithTag(string tag) => Engine.Current.Objects.FindByTag(tag);

    public static SceneObject[] FindGameObjectsWithTag(string tag) => Engine.Current.Objects.FindAllByTag(tag);

    /// <summary>Every live component of the type on active objects.</summary>
    public static T[] FindObjectsOfType<T>() where T : class => Engine.Current.Objects.FindAll<T>();

    public static T? FindObjectOfType<T>() where T : class => Engine.Current.Objects.FindFirst<T>();
}
