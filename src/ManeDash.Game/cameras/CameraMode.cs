using System.Numerics;

namespace ManeDash.Game.Cameras;

/// <summary>A camera preset: where the camera sits relative to its target and how it is turned.</summary>
public sealed class CameraMode
{
    public Vector3 offset;
    public Vector3 rotation;
}
