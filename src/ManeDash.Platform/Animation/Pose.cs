using System.Numerics;

namespace ManeDash.Platform.Animation;

/// <summary>Local rotations and positions of the bones of one binding, by bone index.</summary>
internal sealed class Pose
{
    public Pose(int count)
    {
        Rotations = new Quaternion[count];
        Positions = new Vector3[count];
    }

    public Quaternion[] Rotations { get; }

    public Vector3[] Positions { get; }

    public void CopyFrom(Pose other)
    {
        other.Rotations.CopyTo(Rotations, 0);
        other.Positions.CopyTo(Positions, 0);
    }

    /// <summary>This pose becomes <paramref name="from"/> carried <paramref name="weight"/> of the way to <paramref name="to"/>.</summary>
    public void Blend(Pose from, Pose to, float weight)
    {
        for (int i = 0; i < Rotations.Length; i++)
        {
            Rotations[i] = Quaternion.Slerp(from.Rotations[i], to.Rotations[i], weight);
            Positions[i] = Vector3.Lerp(from.Positions[i], to.Positions[i], weight);
        }
    }
}
