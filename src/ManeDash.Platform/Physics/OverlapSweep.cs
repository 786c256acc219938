using System.Numerics;

namespace ManeDash.Platform.Physics;

/// <summary>
/// A set of colliders sorted by where their boxes start along one axis, for sort-and-sweep pair finding. The order
/// is kept between steps, so re-sorting after small moves is an insertion sort that does almost nothing.
/// </summary>
internal sealed class OverlapSweep
{
    internal struct Entry
    {
        public float Start, End;
        public Vector3 Min, Max;
        public Collider Collider;
        public int Group;
        public int Layer;
        public bool Trigger;
    }

    private static readonly Comparer<Entry> byStart = Comparer<Entry>.Create((a, b) => a.Start.CompareTo(b.Start));

    private readonly List<Collider> order = new();

    public OverlapSweep(Rigidbody? owner) => Owner = owner;

    /// <summary>The body whose colliders alone make up this set, if it is such a set.</summary>
    public Rigidbody? Owner { get; }

    public int Members => order.Count;
    private Entry[] entries = new Entry[16];
    private int count;
    private int axis = 2;
    private bool dirty = true;
    private bool stale = true;

    public int Axis => axis;

    public int Count => count;

    public void Add(Collider c)
    {
        order.Add(c);
        dirty = true;
    }

    public bool Remove(Collider c)
    {
        int i = order.IndexOf(c);
        if (i < 0)
            return false;
        order.RemoveAt(i);
        dirty = true;
        return true;
    }

    public void MarkDirty() => dirty = true;

    /// <summary>
    /// Reads every collider's box and sorts along <paramref name="wantedAxis"/>. With -1 the set is static: it is only
    /// rebuilt when one of its colliders moved or changed, along the axis its colliders are most spread over.
    /// </summary>
    public void Refresh(int wantedAxis)
    {
        bool isStatic = wantedAxis < 0;
        if (isStatic && !dirty && !AnyMoved())
            return;
        int n = order.Count;
        if (entries.Length < n)
            Array.Resize(ref entries, Math.Max(n, entries.Length * 2));
        for (int i = 0; i < n; i++)
        {
            var c = order[i];
            ref var e = ref entries[i];
            c.CurrentBounds(out e.Min, out e.Max);
            if (isStatic)
                c.sweepVersion = c.CachedTransform.PoseVersion;
            e.Collider = c;
            e.Group = c.attached?.id ?? 0;
            e.Trigger = c.IsTrigger;
            e.Layer = c.SceneObject.Layer;
        }
        // Entries past the end keep no colliders alive.
        Array.Clear(entries, n, Math.Max(0, count - n));
        count = n;

        int newAxis = isStatic ? WidestAxis() : wantedAxis;
        // Removal keeps the order and additions go at the end, so only a new axis needs sorting from scratch.
        bool fullSort = newAxis != axis || stale;
        axis = newAxis;
        for (int i = 0; i < n; i++)
        {
            ref var e = ref entries[i];
            e.Start = e.Min[axis];
            e.End = e.Max[axis];
        }
        bool reordered = true;
        if (fullSort)
            Array.Sort(entries, 0, n, byStart);
        else
            reordered = InsertionSort();
        if (reordered)
            for (int i = 0; i < n; i++)
                order[i] = entries[i].Collider;
        dirty = false;
        stale = false;
    }

    /// <summary>Candidate pairs between two sets sorted on the same axis.</summary>
    public static void Across(OverlapSweep first, OverlapSweep second, LayerCollisionMatrix layers, Action<Collider, Collider> found)
    {
        var b = first.entries;
        var s = second.entries;
        int nb = first.count, ns = second.count;
        int i = 0, j = 0;
        // Whichever box starts first scans the other list for boxes starting before it ends.
        while (i < nb && j < ns)
        {
            if (b[i].Start <= s[j].Start)
            {
                float end = b[i].End;
                for (int k = j; k < ns && s[k].Start <= end; k++)
                    Test(ref b[i], ref s[k], layers, found);
                i++;
            }
            else
            {
                float end = s[j].End;
                for (int k = i; k < nb && b[k].Start <= end; k++)
                    Test(ref b[k], ref s[j], layers, found);
                j++;
            }
        }
    }

    /// <summary>Candidate pairs inside one set.</summary>
    public static void Within(OverlapSweep set, LayerCollisionMatrix layers, Action<Collider, Collider> found)
    {
        var e = set.entries;
        int n = set.count;
        for (int i = 0; i < n; i++)
        {
            float end = e[i].End;
            for (int k = i + 1; k < n && e[k].Start <= end; k++)
                Test(ref e[i], ref e[k], layers, found);
        }
    }

    private static void Test(ref Entry a, ref Entry b, LayerCollisionMatrix layers, Action<Collider, Collider> found)
    {
        if (!a.Trigger && !b.Trigger)
            return;
        if (a.Group != 0 && a.Group == b.Group)
            return;
        // Ignored layer pairs first, from the layers read with the boxes: the hair lies on the road all run long.
        if (layers.HasIgnores && !layers.Collides(a.Layer, b.Layer))
            return;
        if (a.Min.X > b.Max.X || b.Min.X > a.Max.X || a.Min.Y > b.Max.Y || b.Min.Y > a.Max.Y || a.Min.Z > b.Max.Z || b.Min.Z > a.Max.Z)
            return;
        var ca = a.Collider;
        var cb = b.Collider;
        if (ShapeQueries.Overlap(ca.CurrentShape(), cb.CurrentShape()))
            found(ca, cb);
    }

    private bool AnyMoved()
    {
        foreach (var c in order)
            if (c.sweepVersion != c.CachedTransform.PoseVersion)
                return true;
        return false;
    }

    private int WidestAxis()
    {
        if (count < 2)
            return axis;
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < count; i++)
        {
            var c = (entries[i].Min + entries[i].Max) * 0.5f;
            lo = Vector3.Min(lo, c);
            hi = Vector3.Max(hi, c);
        }
        var spread = hi - lo;
        return spread.X > spread.Y ? (spread.X > spread.Z ? 0 : 2) : (spread.Y > spread.Z ? 1 : 2);
    }

    private bool InsertionSort()
    {
        bool moved = false;
        for (int i = 1; i < count; i++)
        {
            if (entries[i - 1].Start <= entries[i].Start)
                continue;
            moved = true;
            var item = entries[i];
            int j = i - 1;
            while (j >= 0 && entries[j].Start > item.Start)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = item;
        }
        return moved;
    }
}
