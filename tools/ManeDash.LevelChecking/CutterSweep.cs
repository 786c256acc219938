/*
 * Samples a cutter's motion into a list of poses and answers two questions from them: which
 * axis-aligned box the blade stays within, and how near it comes to a point. The constructor does
 * the sampling and folds each pose's Bounds into Min and Max, so both are fixed afterwards.
 * DistanceTo uses that box to turn away far points, then takes the smallest ShapeDistance over the
 * poses. Because the answers come from samples, blade positions between two kept poses are not
 * seen.
 */
using System.Numerics;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.LevelChecking;

/// <summary>
/// Everywhere a cutter's blade goes over one repeat, kept as the poses it passes through; distances to the blade
/// are measured in the blade's own frame, so a thin blade stays thin.
/// </summary>
public sealed class CutterSweep
{
    private const int MaxPoses = 600;
    private readonly List<CutterPose> poses = [];

    public CutterSweep(Cutter cutter, float step)
    {
        Cutter = cutter;
        int pattern = CutterMotion.PatternPeriodSteps(cutter, step);
        int spin = CutterMotion.SpinPeriodSteps(cutter, step);
        int delay = cutter.Movement.IsKinematic ? 0 : (int)MathF.Round((cutter.Movement.Delay + 1.5f) / step);
        // A cutter whose pattern and spin both repeat after one step needs a single pose;
        // otherwise the start delay, one pattern and one spin are walked in turn.
        int span = pattern == 1 && spin == 1 ? 1 : delay + pattern + spin;
        // Integer division thins long spans: 1500 steps give a stride of 2 and 750 poses, while
        // 1199 still give a stride of 1.
        int stride = Math.Max(1, span / MaxPoses);
        for (int i = 0; i < span; i += stride)
            poses.Add(CutterMotion.PoseAt(cutter, i * step));
        if (cutter.Movement.RandomDelay)
            poses.Add(CutterMotion.PoseAt(cutter, 0f, 1.5f));

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var pose in poses)
        {
            var (low, high) = Bounds(pose);
            min = Vector3.Min(min, low);
            max = Vector3.Max(max, high);
        }
        Min = min;
        Max = max;
    }

    public Cutter Cutter { get; }
    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public GroundRect Ground => new(Min.X, Max.X, Min.Z, Max.Z);

    /// <summary>
    /// The boxes must overlap by more than the tolerance on all three axes, so boxes that merely
    /// touch do not count.
    /// </summary>
    public bool BoundsOverlap(CutterSweep other, float tolerance = 0.01f) =>
        MathF.Min(Max.X, other.Max.X) - MathF.Max(Min.X, other.Min.X) > tolerance
        && MathF.Min(Max.Y, other.Max.Y) - MathF.Max(Min.Y, other.Min.Y) > tolerance
        && MathF.Min(Max.Z, other.Max.Z) - MathF.Max(Min.Z, other.Min.Z) > tolerance;

    /// <summary>The closest the blade ever comes to <paramref name="point"/>.</summary>
    public float DistanceTo(Vector3 point)
    {
        // A result of 3 here means "at least 3", so compare the distance only with limits below
        // that.
        if (Outside(point, 3f))
            return 3f;
        float best = float.MaxValue;
        foreach (var pose in poses)
        {
            // Unapply takes the point into the blade's frame, and Scale.X turns the local distance
            // back into world units, which relies on the scale being the same on each axis.
            best = MathF.Min(best, ShapeDistance(pose.Unapply(point)) * pose.Scale.X);
        }
        return best;
    }

    private bool Outside(Vector3 p, float by) =>
        p.X < Min.X - by || p.Y < Min.Y - by || p.Z < Min.Z - by || p.X > Max.X + by || p.Y > Max.Y + by || p.Z > Max.Z + by;

    /// <summary>
    /// Gives 0 inside the blade. For a disc, 3 beyond the rim and 4 beyond the face combine to a
    /// distance of 5.
    /// </summary>
    private float ShapeDistance(Vector3 local)
    {
        var q = local - Cutter.BladeOffset;
        var half = Cutter.Size / 2f;
        if (Cutter.Shape == BladeShape.Disc)
        {
            float radial = MathF.Max(MathF.Sqrt(q.X * q.X + q.Y * q.Y) - half.X, 0f);
            float axial = MathF.Max(MathF.Abs(q.Z) - half.Z, 0f);
            return MathF.Sqrt(radial * radial + axial * axial);
        }
        var outside = Vector3.Max(Vector3.Abs(q) - half, Vector3.Zero);
        return outside.Length();
    }

    private (Vector3, Vector3) Bounds(CutterPose pose)
    {
        if (Cutter.Shape == BladeShape.Disc)
        {
            // A disc reaches r·√(1 − n²) across each axis, plus half its thickness along its normal n.
            var centre = pose.Apply(Cutter.BladeOffset);
            var n = Vector3.Normalize(pose.Apply(Cutter.BladeOffset + Vector3.UnitZ) - centre);
            float r = Cutter.Size.X / 2f * pose.Scale.X, t = Cutter.Size.Z / 2f * pose.Scale.X;
            var reach = new Vector3(Across(n.X), Across(n.Y), Across(n.Z)) * r + Vector3.Abs(n) * t;
            return (centre - reach, centre + reach);
        }
        var half = Cutter.Size / 2f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // The low three bits of i choose the signs: i = 5 (binary 101) gives +X, -Y, +Z.
            var p = pose.Apply(Cutter.BladeOffset + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z));
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>
    /// The clamp keeps rounding from putting a negative number under the root, which would give
    /// NaN. A component of 0.6 gives 0.8.
    /// </summary>
    private static float Across(float component) => MathF.Sqrt(MathF.Max(0f, 1f - component * component));
}
