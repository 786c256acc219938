/*
 * Turns the waypoints into two forms of one route. CreateData, run from Awake, first fills a table
 * of positions and running distances, then builds _curvePoints from it or from the waypoints,
 * depending on the route type. GetRoutePosition looks a distance up in that table, and
 * GetRoutePoint calls it twice to get a direction. The table is a snapshot, so CreateData has to
 * run again after waypoints, route type or smoothing change.
 */
using System.Numerics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Obstacles.Moving;

/// <summary>
/// A route through ordered waypoints: a smooth curve, straight legs with rounded corners, or the waypoints as they
/// are. It lays the route out as a dense list of points for the drivers (<see cref="_curvePoints"/>) and answers where
/// the route is, and which way it runs, at a distance along it.
/// </summary>
public sealed class WaypointCircuit : Behaviour
{
    public const float DirectionLookAhead = 0.1f;

    public RouteType _routeType = RouteType.External;
    public bool _circuit = true;
    /// <summary>
    /// Distance from a waypoint along the leg to the next one, where its rounded corner ends;
    /// _exitDistance is measured back along the leg before it. Used for Internal routes only.
    /// </summary>
    public float _entryDistance = 2f;
    public float _exitDistance = 2f;
    public int _curveSmoothing = 50;

    // A rounded corner needs two points at least: one would divide by zero in the curve.
    public int _curveSmoothingInternal = 10;
    private float _length;
    private int _numPoints;
    private Vector3[] _points = [];
    private float[] _distances = [];
    public WaypointList _waypointList = new();
    public List<Vector3> _curvePoints = [];

    public bool Circuit
    {
        get => _circuit;
        // Length and curve points follow the new value only once CreateData runs again.
        set => _circuit = value;
    }

    public float Length => _length;

    protected override void Awake()
    {
        _waypointList._circuit = this;
        CreateData();
    }

    public void CreateData()
    {
        var items = _waypointList._items;
        // With fewer than two waypoints there is no leg, and whatever was computed before stays in
        // place.
        if (items.Length < 2)
            return;
        _numPoints = items.Length;
        // The extra entry repeats the first waypoint at the end, which gives the closing leg a
        // distance of its own.
        _points = new Vector3[_numPoints + 1];
        _distances = new float[_numPoints + 1];
        float total = 0f;
        for (int k = 0; k <= _numPoints; k++)
        {
            var here = items[k % _numPoints];
            var next = items[(k + 1) % _numPoints];
            if (here is null || !here)
                continue;
            _points[k] = here.Position;
            _distances[k] = total;
            if (next is not null && next)
                total += (next.Position - here.Position).Length();
        }
        // For a square with sides of 10 the distances are 0, 10, 20, 30, 40, so the length is 40
        // closed and 30 open. It has to be set before the curve points, since ExternalPoints
        // samples by it.
        _length = _circuit ? _distances[_numPoints] : _distances[_numPoints - 1];
        _curvePoints = _routeType switch
        {
            RouteType.Plain => [.. items.Where(t => t).Select(t => t.Position)],
            RouteType.Internal => InternalPoints(items),
            _ => ExternalPoints(),
        };
    }

    public RoutePoint GetRoutePoint(float dist)
    {
        var p1 = GetRoutePosition(dist);
        var p2 = GetRoutePosition(dist + DirectionLookAhead);
        var delta = p2 - p1;
        // Where both samples coincide there is no direction, and zero is returned instead of the
        // NaN that normalizing would give.
        return new RoutePoint(p1, delta.LengthSquared() > 0f ? Vector3.Normalize(delta) : Vector3.Zero);
    }

    public Vector3 GetRoutePosition(float dist)
    {
        int n = _numPoints;
        if (n < 2 || _length <= 0f)
            return n > 0 ? _points[0] : Vector3.Zero;
        // Brings any distance into one lap, negative ones too: on a length of 40, -5 becomes 35
        // and 40 becomes 0.
        dist = ((dist % _length) + _length) % _length;
        int point = 0;
        while (point < n && _distances[point] < dist)
            point++;
        // On the square, distance 15 stops at point 2 and gives t = 0.5 between waypoints 1 and 2.
        // Distance 0 stops at point 0, so the leg is 3 to 0 with a span of -30, and t = -30 / -30
        // = 1 lands on waypoint 0.
        int p1n = (point - 1 + n) % n;
        int p2n = point;
        float span = _distances[p2n] - _distances[p1n];
        float t = span != 0f ? Math.Clamp((dist - _distances[p1n]) / span, 0f, 1f) : 0f;
        // Internal routes are answered on the straight legs too; only _curvePoints has their
        // rounded corners.
        if (_routeType != RouteType.External)
            return Vector3.Lerp(_points[p1n], _points[p2n], t);
        int p0n = (point - 2 + n) % n;
        int p3n = (point + 1) % n;
        // Wrapped only after the span is taken: on the closing leg the distance needed is entry n
        // (40), not entry 0.
        p2n %= n;
        return CatmullRom(_points[p0n], _points[p1n], _points[p2n], _points[p3n], t);
    }

    /// <summary>
    /// Passes through p1 at t = 0 and p2 at t = 1; p0 and p3 only shape the tangents there.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * (2f * p1 + (-p0 + p2) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t * t + (-p0 + 3f * p1 - 3f * p2 + p3) * t * t * t);

    private List<Vector3> ExternalPoints()
    {
        var points = new List<Vector3>();
        int count = Math.Max(_curveSmoothing, 1);
        // Stops one step short of the full length, which would wrap to the start and repeat the
        // first point. With 50 samples on 40 units the last lies at 39.2.
        for (int i = 0; i < count; i++)
            points.Add(GetRoutePosition(_length * i / count));
        return points;
    }

    private List<Vector3> InternalPoints(Transform[] items)
    {
        var points = new List<Vector3>();
        int n = items.Length;
        int c = Math.Max(_curveSmoothingInternal, 2);
        // On an open route the first waypoint has no leg leading into it, so corners begin at the
        // second. The last one takes itself as next, and its curve ends exactly on it.
        for (int k = _circuit ? 0 : 1; k < n; k++)
        {
            int prev = k == 0 ? n - 1 : k - 1;
            int next = k == n - 1 ? (_circuit ? 0 : n - 1) : k + 1;
            var p = items[k].Position;
            var start = Towards(p, items[next].Position, _entryDistance);
            var end = Towards(p, items[prev].Position, _exitDistance);
            // Counts down because t = 1 is the side of the previous waypoint, which keeps the
            // points in route order. Each corner is a quadratic curve pulled towards the waypoint
            // p without touching it.
            for (int j = c - 1; j >= 0; j--)
            {
                float t = j / (float)(c - 1);
                points.Add((1f - t) * (1f - t) * start + 2f * t * (1f - t) * p + t * t * end);
            }
        }
        return points;
    }

    private static Vector3 Towards(Vector3 from, Vector3 to, float distance)
    {
        var d = to - from;
        float length = d.Length();
        // A leg no longer than the distance yields its far end, so the point never overshoots the
        // neighbour, and a zero-length leg is not divided by.
        return length <= distance ? to : from + d / length * distance;
    }
}
