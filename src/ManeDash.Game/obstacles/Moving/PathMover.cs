using System.Numerics;
using ManeDash.Game.Levels.Format;

namespace ManeDash.Game.Obstacles.Moving;

/// <summary>
/// A saw that drives along a route through <see cref="Waypoints"/> (world positions on the road), in one of the three
/// route styles, at <see cref="Speed"/> metres a second, over and over.
/// </summary>
public sealed record PathMover : TrackElement
{
    public Vector3[] Waypoints { get; init; } = [];
    public RouteType RouteType { get; init; } = RouteType.External;
    public bool Circuit { get; init; } = true;
    public float Speed { get; init; } = 6f;
    public float BladeSize { get; init; } = 1.4f;
}
