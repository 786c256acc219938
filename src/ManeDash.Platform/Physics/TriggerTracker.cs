using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.Physics;

/// <summary>
/// Finds trigger overlaps once a fixed step, after the simulation and the spring bones, and turns them into enter,
/// stay and exit messages. A pair counts when at least one of the two is a trigger and at least one belongs to a rigid
/// body (kinematic ones too), and the two do not belong to the same body. Every pair involves a collider with a body,
/// so the search is colliders-with-a-body against each other and against the static colliders, each a sort and a
/// sweep along one axis (<see cref="OverlapSweep"/>). Orders are kept between steps, so sorting is nearly free.
/// A body with many colliders keeps them in a set of its own, swept against the others but never against itself.
/// </summary>
internal sealed class TriggerTracker
{
    private struct Pair
    {
        public Collider A, B;
        public int Seen;
        public bool Entered;
    }

    private readonly record struct Ended(Collider A, Collider B);

    // A body with this many colliders (a hair follower rig) gets a set of its own, so its colliders, which never
    // pair with each other, are not swept against each other.
    private const int OwnSetSize = 12;

    private readonly Engine engine;
    private readonly LayerCollisionMatrix layers;
    private readonly OverlapSweep statics = new(null);
    private readonly OverlapSweep mixed = new(null);
    private readonly Dictionary<Rigidbody, OverlapSweep> ownSets = new(ReferenceEqualityComparer.Instance);
    private readonly List<OverlapSweep> ownSetList = new();
    private readonly Dictionary<ulong, Pair> pairs = new();
    private readonly List<ulong> entered = new();
    private readonly List<ulong> stayed = new();
    private readonly List<Ended> ended = new();
    private List<Ended> endedByRemoval = new();
    private List<Ended> delivering = new();
    private readonly Action<Collider, Collider> found;
    private int step;
    private int triggerCount;

    public TriggerTracker(Engine engine, LayerCollisionMatrix layers)
    {
        this.engine = engine;
        this.layers = layers;
        found = Found;
    }

    public int PairCount => pairs.Count;

    public void Add(Collider c)
    {
        if (c.IsTrigger)
            triggerCount++;
        Place(c);
    }

    public void Remove(Collider c)
    {
        if (c.IsTrigger)
            triggerCount--;
        Unplace(c);
        EndPairsOf(c);
    }

    /// <summary>The collider now belongs to another body, or to none.</summary>
    public void Reclassify(Collider c)
    {
        Unplace(c);
        Place(c);
    }

    public void TriggerFlagChanged(Collider c)
    {
        triggerCount += c.IsTrigger ? 1 : -1;
        c.sweepSet?.MarkDirty();
    }

    public void ShapeChanged(Collider c) => c.sweepSet?.MarkDirty();

    /// <summary>One fixed step: find the overlaps, compare with the last step's, deliver the messages.</summary>
    public void Run()
    {
        if (triggerCount == 0 && pairs.Count == 0 && endedByRemoval.Count == 0)
            return;
        step++;
        if (triggerCount > 0)
            FindPairs();
        foreach (var (key, pair) in pairs)
        {
            if (pair.Seen == step)
                continue;
            if (pair.Entered)
                ended.Add(new Ended(pair.A, pair.B));
            pair.A.pairCount--;
            pair.B.pairCount--;
            pairs.Remove(key);
        }
        Deliver();
    }

    private void FindPairs()
    {
        statics.Refresh(wantedAxis: -1);
        int axis = statics.Axis;
        mixed.Refresh(axis);
        foreach (var set in ownSetList)
            set.Refresh(axis);

        OverlapSweep.Across(mixed, statics, layers, found);
        OverlapSweep.Within(mixed, layers, found);
        for (int i = 0; i < ownSetList.Count; i++)
        {
            var set = ownSetList[i];
            OverlapSweep.Across(set, statics, layers, found);
            OverlapSweep.Across(set, mixed, layers, found);
            for (int j = i + 1; j < ownSetList.Count; j++)
                OverlapSweep.Across(set, ownSetList[j], layers, found);
        }
    }

    private void Found(Collider a, Collider b)
    {
        ulong key = a.id < b.id ? ((ulong)(uint)a.id << 32) | (uint)b.id : ((ulong)(uint)b.id << 32) | (uint)a.id;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out bool exists);
        if (!exists)
        {
            pair.A = a.id < b.id ? a : b;
            pair.B = a.id < b.id ? b : a;
            a.pairCount++;
            b.pairCount++;
        }
        else if (pair.Seen == step)
            return;
        pair.Seen = step;
        (pair.Entered ? stayed : entered).Add(key);
    }

    private void Deliver()
    {
        // Messages ended by removals during this delivery wait for the next step.
        (delivering, endedByRemoval) = (endedByRemoval, delivering);
        try
        {
            foreach (var e in delivering)
                Message(TriggerDispatch.Kind.Exit, e.A, e.B);
            foreach (var e in ended)
                Message(TriggerDispatch.Kind.Exit, e.A, e.B);
            foreach (var key in entered)
            {
                ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
                if (Unsafe.IsNullRef(ref pair))
                    continue;
                pair.Entered = true;
                Message(TriggerDispatch.Kind.Enter, pair.A, pair.B);
            }
            foreach (var key in stayed)
                if (pairs.TryGetValue(key, out var pair))
                    Message(TriggerDispatch.Kind.Stay, pair.A, pair.B);
        }
        finally
        {
            delivering.Clear();
            ended.Clear();
            entered.Clear();
            stayed.Clear();
        }
    }

    private void Message(TriggerDispatch.Kind kind, Collider a, Collider b)
    {
        // A handler may have switched a collider off since the pairs were found: its later pairs of this step are
        // dropped (a platform that disables itself on a hit is hit once), and its exits come next step. Both sides of
        // one message are delivered, though, so neither sees an exit without the enter.
        if (kind != TriggerDispatch.Kind.Exit && (a.world is null || b.world is null))
            return;
        TriggerDispatch.ToCollider(engine, kind, a, b);
        TriggerDispatch.ToCollider(engine, kind, b, a);
    }

    private void EndPairsOf(Collider c)
    {
        if (c.pairCount == 0)
            return;
        foreach (var (key, pair) in pairs)
        {
            if (!ReferenceEquals(pair.A, c) && !ReferenceEquals(pair.B, c))
                continue;
            if (pair.Entered)
                endedByRemoval.Add(new Ended(pair.A, pair.B));
            pair.A.pairCount--;
            pair.B.pairCount--;
            pairs.Remove(key);
        }
    }

    private void Place(Collider c)
    {
        var rb = c.attached;
        if (rb is null)
        {
            Join(c, statics);
            return;
        }
        if (ownSets.TryGetValue(rb, out var set))
        {
            Join(c, set);
            return;
        }
        if (rb.colliders.Count < OwnSetSize)
        {
            Join(c, mixed);
            return;
        }
        set = new OverlapSweep(rb);
        ownSets[rb] = set;
        ownSetList.Add(set);
        foreach (var other in rb.colliders)
            if (other.sweepSet == mixed)
            {
                mixed.Remove(other);
                Join(other, set);
            }
        if (c.sweepSet != set)
            Join(c, set);
    }

    private static void Join(Collider c, OverlapSweep set)
    {
        set.Add(c);
        c.sweepSet = set;
    }

    private void Unplace(Collider c)
    {
        var set = c.sweepSet;
        if (set is null)
            return;
        set.Remove(c);
        c.sweepSet = null;
        if (set.Owner is { } owner && set.Members == 0)
        {
            ownSets.Remove(owner);
            ownSetList.Remove(set);
        }
    }
}
