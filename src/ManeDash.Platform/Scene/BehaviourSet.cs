using System.Collections.Concurrent;
using System.Reflection;

namespace ManeDash.Platform.Scene;

/// <summary>
/// The behaviours that take part in the frame. Only those whose type overrides an update method are walked in that
/// phase, so ten thousand idle behaviours cost nothing. Lists are appended to during a phase and compacted at its end;
/// one added mid-phase waits for the next frame, as it has not started yet.
/// </summary>
internal sealed class BehaviourSet
{
    [Flags]
    private enum Overrides { None = 0, Fixed = 1, Update = 2, Late = 4 }

    /// <summary>
    /// Cached per type, so later registrations of the same type need no reflection.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Overrides> overridesByType = new();

    private readonly List<Behaviour> fixedList = new();
    private readonly List<Behaviour> updateList = new();
    private readonly List<Behaviour> lateList = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly Action<Behaviour, Exception> report;
    private bool removed;

    public BehaviourSet(Action<Behaviour, Exception> report) => this.report = report;

    /// <summary>
    /// Includes disabled entries, and destroyed ones until Compact drops them.
    /// </summary>
    public int UpdateCount => updateList.Count;

    public void Register(Behaviour b)
    {
        var o = overridesByType.GetOrAdd(b.GetType(), Inspect);
        if ((o & Overrides.Fixed) != 0) fixedList.Add(b);
        if ((o & Overrides.Update) != 0) updateList.Add(b);
        if ((o & Overrides.Late) != 0) lateList.Add(b);
        pendingStart.Add(b);
    }

    /// <summary>
    /// Only raises a flag, as removing here would shift entries under a running phase.
    /// Component.Teardown sets destroyed after this call, so Compact must run after the teardown to
    /// find the entry.
    /// </summary>
    public void Unregister(Behaviour b) => removed = true;

    public void RunGuarded(Behaviour b, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            report(b, e);
        }
    }

    /// <summary>Start for every live behaviour that has not started; those started here may start others in the same pass.</summary>
    public void RunStarts()
    {
        if (pendingStart.Count == 0)
            return;
        // The ones still waiting (not live yet) are packed to the front in place: a new list each frame was the
        // frame's largest allocation. Only slots already read are written, and those added during the pass come after.
        int kept = 0;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.destroyed || b.started)
                continue;
            if (!b.live)
            {
                pendingStart[kept++] = b;
                continue;
            }
            try
            {
                b.RunStart();
            }
            catch (Exception e)
            {
                report(b, e);
            }
        }
        pendingStart.RemoveRange(kept, pendingStart.Count - kept);
    }

    public void RunFixedUpdate()
    {
        int n = fixedList.Count;
        for (int i = 0; i < n; i++)
        {
            var b = fixedList[i];
            // Checked per entry, since an earlier callback in this walk may have disabled or
            // destroyed this one.
            if (!b.live || !b.started)
                continue;
            try { b.FixedUpdate(); }
            catch (Exception e) { report(b, e); }
        }
    }

    public void RunUpdate()
    {
        int n = updateList.Count;
        for (int i = 0; i < n; i++)
        {
            var b = updateList[i];
            if (!b.live || !b.started)
                continue;
            try { b.Update(); }
            catch (Exception e) { report(b, e); }
        }
    }

    public void RunLateUpdate()
    {
        int n = lateList.Count;
        for (int i = 0; i < n; i++)
        {
            var b = lateList[i];
            if (!b.live || !b.started)
                continue;
            try { b.LateUpdate(); }
            catch (Exception e) { report(b, e); }
        }
    }

    public void Compact()
    {
        if (!removed)
            return;
        removed = false;
        fixedList.RemoveAll(b => b.destroyed);
        updateList.RemoveAll(b => b.destroyed);
        lateList.RemoveAll(b => b.destroyed);
        pendingStart.RemoveAll(b => b.destroyed);
    }

    /// <summary>
    /// Flags combine: overriding Update and LateUpdate gives 2 | 4 = 6, and Register then adds the
    /// behaviour to both lists.
    /// </summary>
    private static Overrides Inspect(Type type)
    {
        var o = Overrides.None;
        if (Overridden(type, nameof(Behaviour.FixedUpdate))) o |= Overrides.Fixed;
        if (Overridden(type, nameof(Behaviour.Update))) o |= Overrides.Update;
        if (Overridden(type, nameof(Behaviour.LateUpdate))) o |= Overrides.Late;
        return o;
    }

    private static bool Overridden(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetMethod finds the most derived version, so an override inherited from a class in
        // between counts too; with no override the declaring type is Behaviour itself.
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
