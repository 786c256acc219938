namespace ManeDash.Platform.Scene;

/// <summary>
/// A part attached to a <see cref="SceneObject"/>.
/// Lifecycle, in order: created (added to an object), awake (the first time the object is active in the hierarchy),
/// live while the object is active in the hierarchy and the component is enabled, destroyed at the end of the frame
/// in which destruction was asked. <see cref="Behaviour"/> turns these into Awake / OnEnable / Start / the update phases /
/// OnDisable / OnDestroy; engine components (colliders, renderers) register with their systems while live.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;
    internal bool awoken;
    internal bool live;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => owner?.Name ?? GetType().Name;
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>True while the component takes part in the frame: its object is active in the hierarchy and it is enabled.</summary>
    public bool IsLive => live;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>The component's own switch; plain components are always on.</summary>
    internal virtual bool EnabledSelf => true;

    internal bool HasOwner => owner is not null;

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    internal void Wake()
    {
        if (awoken || destroyed)
            return;
        awoken = true;
        OnAwake();
    }

    internal void RefreshLive()
    {
        bool shouldLive = awoken && !destroyed && !destroyQueuedHard && owner is { } o && o.ActiveInHierarchy && EnabledSelf;
        if (shouldLive == live)
            return;
        live = shouldLive;
        if (live)
            OnBecameLive();
        else
            OnBecameDead();
    }

    internal void Teardown()
    {
        destroyQueuedHard = true;
        RefreshLive();
        if (awoken)
            OnDestroyed();
        destroyed = true;
    }

    /// <summary>Set when destruction is being carried out, so a component cannot come back to life from its own callbacks.</summary>
    internal bool destroyQueuedHard;

    private protected virtual void OnAwake() { }

    private protected virtual void OnBecameLive() { }

    private protected virtual void OnBecameDead() { }

    private protected virtual void OnDestroyed() { }

    /// <summary>Its object moved to another layer.</summary>
    internal virtual void LayerChanged() { }
}
