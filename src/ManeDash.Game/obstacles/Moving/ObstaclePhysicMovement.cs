using ManeDash.Platform.Scene;

namespace ManeDash.Game.Obstacles.Moving;

/// <summary>A target and a time for an obstacle moved by physics; authored data only, it moves nothing itself.</summary>
public sealed class ObstaclePhysicMovement : Behaviour
{
    public Transform? targetPoint;
    public float movementTime;
}
