using System.Numerics;

namespace ManeDash.Platform.Animation;

/// <summary>A bone's local pose as the rig built it; channels are offsets from it.</summary>
internal readonly record struct RestPose(Quaternion Rotation, Vector3 Position);
