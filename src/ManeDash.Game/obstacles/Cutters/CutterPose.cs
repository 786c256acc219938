using System.Numerics;

namespace ManeDash.Game.Obstacles.Cutters;

/// <summary>
/// Where a cutter's moving object is at one moment, and how far its blade has spun about the blade's own origin
/// (<see cref="BladeOrigin"/>, the blade child's place in the object) when the pattern itself turns the object.
/// </summary>
public readonly record struct CutterPose(Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector3 BladeOrigin = default, Quaternion? BladeSpin = null)
{
    /// <summary>The world point of a point given in the moving object's frame.</summary>
    public Vector3 Apply(Vector3 local)
    {
        if (BladeSpin is { } spin)
            local = BladeOrigin + Vector3.Transform(local - BladeOrigin, spin);
        return Position + Vector3.Transform(local * Scale, Rotation);
    }

    /// <summary>The point in the moving object's frame (before the blade's spin) that lies at <paramref name="world"/>.</summary>
    public Vector3 Unapply(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation)) / Scale;
        if (BladeSpin is { } spin)
            local = BladeOrigin + Vector3.Transform(local - BladeOrigin, Quaternion.Inverse(spin));
        return local;
    }
}
