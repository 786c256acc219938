namespace ManeDash.Platform.Scene;

/// <summary>
/// Brings components to life. While a template or a scene is being built, waking is held back so that every object of
/// the tree exists before the first Awake; the held components wake, in the order they were added, when the outermost
/// build ends. Anything instantiated from inside an Awake therefore wakes at once, before that Awake returns.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<Component> held = new();
    private int buildDepth;

    public bool Building => buildDepth > 0;

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0)
            return;
        var batch = held.ToArray();
        held.Clear();
        foreach (var c in batch)
            WakeIfActive(c);
    }

    public void ComponentAdded(Component c)
    {
        if (Building)
            held.Add(c);
        else
            WakeIfActive(c);
    }

    private static void WakeIfActive(Component c)
    {
        if (c.destroyed || c.destroyQueuedHard || !c.HasOwner || c.SceneObject.tearingDown || !c.SceneObject.ActiveInHierarchy)
            return;
        c.Wake();
        c.RefreshLive();
    }

    public void RefreshActive(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        bool nowActive = obj.ActiveSelf && (parent is null || parent.SceneObject.activeInHierarchy);
        if (nowActive == obj.activeInHierarchy)
            return;
        obj.activeInHierarchy = nowActive;
        foreach (var c in obj.Components.ToArray())
        {
            if (nowActive && Building)
                held.Add(c);
            else if (nowActive)
                WakeIfActive(c);
            else
            {
                c.RefreshLive();
                // A switched-off behaviour keeps its routines, but not once its object goes inactive.
                if (c is Behaviour b)
                    obj.Engine.Routines.StopAll(b);
            }
        }
        foreach (var child in obj.Transform.Children.ToArray())
            RefreshActive(child.SceneObject);
    }
}
