/*
 * Checks the routes that a WaypointCircuit lays through a list of points and the driver that moves
 * an object along them. Route builds a circuit from given positions, and most tests ask it for
 * points, direction, length or the stored curve. The common input is a square with sides of 10, so
 * a distance can be turned into a position in the head: 0 to 10 is the first side, 10 to 20 the
 * second, and so on. The last test adds an ObjectMove and an ObjectControl and lets time run.
 */
using System.Numerics;
using ManeDash.Game.Obstacles.Moving;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Obstacles.Moving;

public sealed class WaypointPathTests
{
    /// <summary>
    /// The order matters: along +X, then +Z, then back along −X, with the closing side running down
    /// −Z to the origin.
    /// </summary>
    private static readonly Vector3[] Square = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 10f), new(0f, 0f, 10f)];

    /// <summary>
    /// The optional callback runs last, when the circuit already has its waypoints, so it can add
    /// components that refer to the finished route.
    /// </summary>
    private static (GameTestHost Game, WaypointCircuit Circuit) Route(RouteType type, bool circuit, Vector3[] waypoints, Action<SceneObject>? more = null)
    {
        var game = new GameTestHost();
        WaypointCircuit? made = null;
        game.LoadScene(() =>
        {
            var root = new SceneObject("Path");
            // The projection creates scene objects, so ToArray is needed to run it once;
            // enumerating it again would create a second set of points.
            var items = waypoints.Select(p =>
            {
                var point = GameTestHost.Child(root, PathController.POINT).Transform;
                point.Position = p;
                return point;
            }).ToArray();
            made = root.AddComponent(new WaypointCircuit { _routeType = type, _circuit = circuit });
            made._waypointList._items = items;
            more?.Invoke(root);
        });
        return (game, made!);
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True((expected - actual).Length() < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The closed square is 40 long and distances wrap at that length: 45 becomes 5, and −5 becomes
    /// 35, which is halfway down the closing side and therefore heads along −Z.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 0f, 1f, 0f)]
    [InlineData(15f, 10f, 5f, 0f, 1f)]
    [InlineData(35f, 0f, 5f, 0f, -1f)]
    [InlineData(45f, 5f, 0f, 1f, 0f)]
    [InlineData(-5f, 0f, 5f, 0f, -1f)]
    public void APlainRouteGivesThePointAndTheWayItRunsAtADistanceWrappingRound(float distance, float x, float z, float dx, float dz)
    {
        var (game, route) = Route(RouteType.Plain, true, Square);
        using var _ = game;

        var point = route.GetRoutePoint(distance);

        Near(new Vector3(x, 0f, z), point._position);
        Near(new Vector3(dx, 0f, dz), point._direction);
        Assert.Equal(Square, route._curvePoints);
    }

    [Fact]
    public void ASmoothRoutePassesThroughItsWaypointsAndBulgesOutBetweenThem()
    {
        var (game, route) = Route(RouteType.External, true, Square);
        using var _ = game;

        Near(Square[0], route.GetRoutePoint(0f)._position);
        Near(Square[1], route.GetRoutePoint(10f)._position);
        // The bulge matches a Catmull-Rom curve through the neighbouring corners. Halfway along
        // the first side z is (−10 + 9 × 0 + 9 × 0 − 10) / 16 = −1.25, outside the square.
        Near(new Vector3(5f, 0f, -1.25f), route.GetRoutePoint(5f)._position);
        Assert.Equal(route._curveSmoothing, route._curvePoints.Count);
        // Length is the sum of the straight sides, 4 × 10, and not that of the longer, bulging
        // curve.
        Assert.Equal(40f, route.Length, 3);
    }

    /// <summary>
    /// The counts come to 10 points per rounded corner: four corners on the closed route, three on
    /// the open one. The length is again that of the straight sides, 40 or 30.
    /// </summary>
    [Theory]
    [InlineData(true, 40)]
    [InlineData(false, 30)]
    public void ARoundedRouteCutsItsCornersAndAnOpenOneHasNoFirstCorner(bool circuit, int points)
    {
        var (game, route) = Route(RouteType.Internal, circuit, Square);
        using var _ = game;

        Assert.Equal(points, route._curvePoints.Count);
        Assert.Equal(circuit ? 40f : 30f, route.Length, 3);
        // The rounding near (10, 0, 0) runs from 2 m before it to 2 m after it, never through the corner itself.
        var corner = route._curvePoints.Where(p => (p - Square[1]).Length() < 2.5f).ToArray();
        Assert.NotEmpty(corner);
        Assert.All(corner, p => Assert.True((p - Square[1]).Length() > 0.7f, $"{p} is on the corner"));
        // The filter keeps the route's order, so the first match is where the rounding begins, 2
        // before the corner.
        Near(new Vector3(8f, 0f, 0f), corner[0]);
    }

    [Fact]
    public void ARouteOfOneWaypointHasNoPointsAndNoLength()
    {
        var (game, route) = Route(RouteType.External, true, [new Vector3(1f, 0f, 1f)]);
        using var _ = game;

        Assert.Empty(route._curvePoints);
        Assert.Equal(0f, route.Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADriverFollowsTheRouteAndStartsAgainOrStopsAtItsEnd(bool repeat)
    {
        ObjectControl? control = null;
        ObjectMove? move = null;
        var (game, _) = Route(RouteType.Plain, true, Square, root =>
        {
            var mover = new SceneObject("Saw");
            move = mover.AddComponent(new ObjectMove { _speedMove = 10f, _offset = Vector3.Zero });
            // The circuit is fetched from the root because Route has not returned yet when this
            // callback runs.
            control = mover.AddComponent(new ObjectControl { _waypointCircuit = root.GetComponent<WaypointCircuit>(), _isRepeat = repeat });
        });
        using var _game = game;
        int repeats = 0, ends = 0;
        // The handlers are attached before time advances, so an event raised during the drive
        // cannot be missed.
        control!.OnRepeatPath += () => repeats++;
        control.OnEndPath += () => ends++;

        game.Host.Seconds(1.5);
        // At speed 10 the driver has covered 15 after 1.5 s: the first side and half of the
        // second.
        Near(new Vector3(10f, 0f, 5f), move!.Position, 0.6f);
        Assert.True(Vector3.Dot(move.Transform.Forward, Vector3.UnitZ) > 0.5f, "turned to face the way it drives");

        game.Host.Seconds(3);
        if (repeat)
        {
            Assert.Equal(1, repeats);
            Assert.True(control._isDrive);
            // From the last point it drives straight back to the second one (14 m, 1.4 s) and on up the side.
            Near(new Vector3(10f, 0f, 0.5f), move.Position, 1f);
        }
        else
        {
            // Without repeat the drive ends at the fourth waypoint, 30 along. The closing side is
            // not driven although the circuit is a closed one.
            Assert.Equal(1, ends);
            Assert.False(control._isDrive);
            Near(Square[3], move.Position);
        }
    }
}
