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
        var all = new List<SceneObject> { root };
        foreach (var d in root.Transform.Descendants())
            all.Add(d.SceneObject);
        foreach (var o in all)
            o.destroyQueued = true;
        foreach (var o in all)
            foreach (var c in o.Components.ToArray())
                if (c is not Transform)
                    c.Teardown();
        root.Transform.DetachFromParentForDestroy();
        foreach (var o in all)
        {
            o.Transform.destroyed = true;
            o.activeInHierarchy = false;
            o.destroyed = true;
        }
    }

    /// <summary>Drops pending timed destructions of objects that a scene unload has already taken.</summary>
    public void ForgetDestroyed()
    {
        timed.RemoveAll(e => e.Target.destroyed);
        queued.RemoveAll(e => e.destroyed);
    }
}
