using System.Numerics;

namespace ManeDash.Game.Levels.Track;

/// <summary>Where a cutter's moving object is at one moment.</summary>
public readonly record struct CutterPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public Vector3 Apply(Vector3 local) => Position + Vector3.Transform(local * Scale, Rotation);
}
