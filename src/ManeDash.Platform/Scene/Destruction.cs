using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.Scene;

/// <summary>Carries out destruction at the end of the frame, or once a delay of game time has passed.</summary>
internal sealed class Destruction
{
    private readonly Engine engine;
    private readonly List<EngineObject> queued = new();
    private readonly List<(EngineObject Target, double Due)> timed = new();

    public Destruction(Engine engine) => this.engine = engine;

    public void Request(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            timed.Add((obj, engine.Time.Time + delay));
            return;
        }
        if (obj.destroyQueued)
            return;
        obj.destroyQueued = true;
        queued.Add(obj);
    }

    /// <summary>Runs at the end of the frame; callbacks may ask for more destruction, which is done in the same pass.</summary>
    public void Process()
    {
        double now = engine.Time.Time;
        for (int i = timed.Count - 1; i >= 0; i--)
        {
            if (timed[i].Due > now)
                continue;
            Request(timed[i].Target, 0f);
            timed.RemoveAt(i);
        }
        for (int i = 0; i < queued.Count; i++)
            DestroyNow(queued[i]);
        queued.Clear();
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed)
            return;
        switch (obj)
        {
            case SceneObject so:
                DestroyTree(so);
                break;
            case Transform t:
                engine.Log.Error($"A Transform cannot be destroyed on its own; destroy the object \"{t.Name}\" instead");
                obj.destroyQueued = false;
                break;
            case Component c:
                c.Teardown();
                if (c.HasOwner)
                    c.SceneObject.RemoveComponent(c);
                break;
        }
    }

    private void DestroyTree(SceneObject root)
    {
        var all = new List<SceneObject>();
        Gather(root.Transform, all);
        // OnDisable / OnDestroy may add components to the dying objects or put new objects under them: those go
        // too (they never wake, see Lifecycle), so this repeats until a pass turns up nothing new.
        bool more = true;
        while (more)
        {
            more = false;
            // By index: callbacks only ever append, to this list and to the component lists.
            for (int i = 0; i < all.Count; i++)
            {
                var components = all[i].Components;
                for (int k = 0; k < components.Count; k++)
                {
                    var c = components[k];
                    if (c is Transform || c.destroyed)
                        continue;
                    c.Teardown();
                    more = true;
                }
            }
            int before = all.Count;
            Gather(root.Transform, all);
            more |= all.Count > before;
        }
        root.Transform.DetachFromParentForDestroy();
        foreach (var o in all)
        {
            // One that a callback moved out of the tree leaves its new place as well.
            if (o != root && o.Transform.Parent is not { SceneObject.tearingDown: true })
                o.Transform.DetachFromParentForDestroy();
            o.Transform.destroyed = true;
            o.activeInHierarchy = false;
            o.destroyed = true;
        }
    }

    private static void Gather(Transform t, List<SceneObject> into)
    {
        var o = t.SceneObject;
        if (!o.tearingDown)
        {
            o.tearingDown = true;
            o.destroyQueued = true;
            into.Add(o);
        }
        foreach (var child in t.ChildList)
            Gather(child, into);
    }

    /// <summary>Drops pending timed destructions of objects that a scene unload has already taken.</summary>
    public void ForgetDestroyed()
    {
        timed.RemoveAll(e => e.Target.destroyed);
        queued.RemoveAll(e => e.destroyed);
    }
}
