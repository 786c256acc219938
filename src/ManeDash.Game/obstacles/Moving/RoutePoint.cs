using System.Numerics;

namespace ManeDash.Game.Obstacles.Moving;

/// <summary>Where a route is at a distance along it, and which way it runs there (unit length).</summary>
public readonly struct RoutePoint(Vector3 position, Vector3 direction)
{
    public readonly Vector3 _position = position;
    public readonly Vector3 _direction = direction;
}
