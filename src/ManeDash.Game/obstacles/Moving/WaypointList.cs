using ManeDash.Platform.Scene;

namespace ManeDash.Game.Obstacles.Moving;

/// <summary>The waypoints of a route, in route order.</summary>
public sealed class WaypointList
{
    public WaypointCircuit? _circuit;
    public Transform[] _items = [];
}
