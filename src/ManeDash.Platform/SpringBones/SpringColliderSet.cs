using System.Numerics;
using ManeDash.Platform.Physics;

namespace ManeDash.Platform.SpringBones;

/// <summary>
/// A simulator's live colliders with their boxes, gathered once a step, so that each bone only compares boxes until it
/// actually comes near one.
/// </summary>
internal sealed class SpringColliderSet
{
    private Collider[] colliders = new Collider[4];
    private Vector3[] mins = new Vector3[4];
    private Vector3[] maxs = new Vector3[4];

    public int Count { get; private set; }

    /// <summary>Changes when a collider of the set moves, turns, grows or comes and goes: what wakes sleeping chains.</summary>
    public double Signature { get; private set; }

    /// <summary>
    /// The live colliders of <paramref name="source"/>; with <paramref name="near"/>, only those whose box meets it
    /// (a whole level's road is a hair contact, and a strand only ever touches the few slabs under it).
    /// </summary>
    public void Gather(List<Collider>? source, (Vector3 Min, Vector3 Max)? near = null)
    {
        Array.Clear(colliders, 0, Count);
        Count = 0;
        Signature = 0;
        if (source is null)
            return;
        foreach (var c in source)
        {
            if (c is null || !c.IsLive)
                continue;
            if (Count == colliders.Length)
            {
                Array.Resize(ref colliders, Count * 2);
                Array.Resize(ref mins, Count * 2);
                Array.Resize(ref maxs, Count * 2);
            }
            c.CurrentBounds(out mins[Count], out maxs[Count]);
            if (near is var (lo, hi) && (maxs[Count].X < lo.X || mins[Count].X > hi.X || maxs[Count].Y < lo.Y || mins[Count].Y > hi.Y
                || maxs[Count].Z < lo.Z || mins[Count].Z > hi.Z))
                continue;
            Signature += Count + 1 + Vector3.Dot(mins[Count] + maxs[Count] * 1.618f, new Vector3(1f, 3.14f, 7.3f));
            colliders[Count++] = c;
        }
    }

    /// <summary>Moves a bone of <paramref name="radius"/> out of every collider, by at most <paramref name="maxPush"/> each.</summary>
    public void PushOut(ref Vector3 p, float radius, float maxPush)
    {
        for (int i = 0; i < Count; i++)
        {
            var lo = mins[i];
            var hi = maxs[i];
            if (p.X + radius < lo.X || p.X - radius > hi.X || p.Y + radius < lo.Y || p.Y - radius > hi.Y || p.Z + radius < lo.Z || p.Z - radius > hi.Z)
                continue;
            var push = SpringCollision.Push(colliders[i].CurrentShape(), p, radius);
            float len = push.Length();
            if (len <= 0f)
                continue;
            if (len > maxPush)
                push *= maxPush / len;
            p += push;
        }
    }
}
