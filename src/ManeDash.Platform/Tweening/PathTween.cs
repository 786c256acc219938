using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Tweening;

/// <summary>
/// Moves a position along waypoints at constant speed; the path starts where the position is when the tween starts.
/// A relative path's waypoints are offsets from that start; incremental loops shift the path by its end minus its
/// start each loop. Eases that overshoot stop at the path's ends.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3[] waypoints;
    private readonly PathType type;
    private readonly int resolution;
    private readonly Action<Quaternion>? rotationSetter;
    private float lookAhead = -1f;
    private TweenPath? path;
    private Vector3 loopOffset;

    internal PathTween(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration, PathType type, int resolution,
        Action<Quaternion>? rotationSetter) : base(duration)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        this.getter = getter;
        this.setter = setter;
        this.waypoints = (Vector3[])waypoints.Clone();
        this.type = type;
        this.resolution = resolution;
        this.rotationSetter = rotationSetter;
    }

    public PathType Type => type;

    /// <summary>Length of one pass along the path, known once started.</summary>
    public float PathLength => path?.Length ?? 0f;

    internal TweenPath? Path => path;

    /// <summary>Turns the target to face along the path, towards the point <paramref name="lookAhead"/> of the path ahead (a fraction of its length).</summary>
    public PathTween SetLookAt(float lookAhead = 0.01f)
    {
        if (rotationSetter is null)
            throw new InvalidOperationException("This path tween has no rotation to turn");
        this.lookAhead = Math.Clamp(lookAhead, 0.0001f, 1f);
        return this;
    }

    private protected override void Begin()
    {
        var start = getter();
        var all = new Vector3[waypoints.Length + 1];
        all[0] = start;
        for (int i = 0; i < waypoints.Length; i++)
            all[i + 1] = relative ? start + waypoints[i] : waypoints[i];
        path = new TweenPath(all, type, resolution);
        loopOffset = all[^1] - start;
    }

    private protected override void Apply(float eased, int increments)
    {
        var p = path!;
        var shift = loopOffset * increments;
        setter(p.PointAt(eased) + shift);
        if (lookAhead < 0f || rotationSetter is null)
            return;
        // Facing follows the way of travel, so a back-and-forth turns round on the way back.
        float sign = renderingBackwards ? -1f : 1f;
        float f = Math.Clamp(eased, 0f, 1f);
        var from = p.PointAt(f);
        var to = p.PointAt(f + sign * lookAhead);
        if (Vector3.DistanceSquared(from, to) < 1e-10f)
        {
            from = p.PointAt(f - sign * lookAhead);
            to = p.PointAt(f);
        }
        var direction = to - from;
        if (direction.LengthSquared() >= 1e-10f)
            rotationSetter(Rotations.LookRotation(direction, Vector3.UnitY));
    }
}
