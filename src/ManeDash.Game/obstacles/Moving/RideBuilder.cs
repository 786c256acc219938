using System.Numerics;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Obstacles.Moving;

/// <summary>
/// Swings, rails and path-driven saws of a level. A swing hangs its seat from a trolley that runs along an overhead
/// beam to the end point; rails run overhead with a carrier the runner's hair holds on to; a path saw drives round
/// its waypoints.
/// </summary>
public sealed class RideBuilder(TrackPalette palette)
{
    public const float PivotHeight = 4.5f;
    public const float RopeLength = 3.5f;

    // The runner sits 2 m up from its sit point, so the point hangs that far below the seat's plank.
    public const float SitDepth = RopeLength + 2.4f;
    public const float RailHeight = 7.3f;
    public const float BeamSide = 4.4f;
    public const float SwingReach = 10f;

    // A drag across a third of the screen slides the hanging runner at a few metres a second.
    public const float RailsSensitivity = 3f;

    public SceneObject Swing(Swing swing, Transform parent)
    {
        var root = TrackParts.Empty(swing.Name, parent, swing.Position);
        var way = swing.EndPoint - swing.Position;
        root.Transform.LocalRotation = TrackParts.Yaw(MathF.Atan2(way.X, way.Z) * Rotations.Rad2Deg);
        // The seat picks the runner up wherever it crosses the road: the swing is the only way over what follows.
        TrackParts.Box(root, new Vector3(SwingReach, 3f, 1.5f), new Vector3(0f, 1.5f, 0f), trigger: true);
        float length = new Vector2(way.X, way.Z).Length();

        var pivot = TrackParts.Empty("Pivot", root.Transform, new Vector3(0f, PivotHeight, 0f));
        var body = TrackParts.Kinematic(pivot);
        // The trolley spans the road between two side beams, so nothing hangs between the camera and the rider.
        TrackParts.Shape("Trolley", pivot.Transform, TrackMeshes.Cube, palette.SteelDark, Vector3.Zero, new Vector3(2f * BeamSide + 0.4f, 0.2f, 0.3f));
        var seat = TrackParts.Empty("Seat", pivot.Transform);
        seat.Transform.LocalRotation = Rotations.Euler(0f, 0f, SwingController.SeatRest);
        foreach (float side in new[] { -0.55f, 0.55f })
            TrackParts.Shape("Rope", seat.Transform, TrackMeshes.Cube, palette.Wood, new Vector3(side, RopeLength / 2f, 0f), new Vector3(0.06f, RopeLength, 0.06f));
        TrackParts.Shape("Plank", seat.Transform, TrackMeshes.Cube, palette.Gold, new Vector3(0f, RopeLength, 0f), new Vector3(1.3f, 0.12f, 0.5f));
        var sit = TrackParts.Empty("SitPoint", seat.Transform, new Vector3(0f, SitDepth, 0f));
        sit.Transform.LocalRotation = Rotations.Euler(0f, 0f, SwingController.SeatRest);

        var end = TrackParts.Empty("EndPoint", root.Transform, new Vector3(0f, PivotHeight, length));
        foreach (float side in new[] { -BeamSide, BeamSide })
        {
            TrackParts.Shape("Beam", root.Transform, TrackMeshes.Cube, palette.Steel, new Vector3(side, PivotHeight + 0.2f, length / 2f), new Vector3(0.2f, 0.2f, length + 2f));
            foreach (float z in new[] { -1f, length + 1f })
                TrackParts.Shape("Mast", root.Transform, TrackMeshes.Cube, palette.SteelDark, new Vector3(side, (PivotHeight + 0.3f) / 2f, z), new Vector3(0.22f, PivotHeight + 0.3f, 0.22f));
        }
        root.AddComponent(new SwingController { seat = seat, endPoint = end.Transform, pivotRb = body, sitPoint = sit.Transform });
        return root;
    }

    public SceneObject Rails(Rails rails, Transform parent)
    {
        var root = TrackParts.Empty(rails.Name, parent, rails.Position);
        var way = rails.EndPoint - rails.Position;
        root.Transform.LocalRotation = TrackParts.Yaw(MathF.Atan2(way.X, way.Z) * Rotations.Rad2Deg);
        float length = new Vector2(way.X, way.Z).Length();
        TrackParts.Box(root, new Vector3(rails.Width + 4f, RailHeight, length), new Vector3(0f, RailHeight / 2f, length / 2f), trigger: true);
        foreach (float side in new[] { -1f, 1f })
        {
            TrackParts.Shape(side < 0f ? "RailLeft" : "RailRight", root.Transform, TrackMeshes.Cube, palette.Steel,
                new Vector3(side * rails.Width / 2f, RailHeight, length / 2f), new Vector3(0.18f, 0.18f, length));
            foreach (float z in new[] { 0f, length })
                TrackParts.Shape("Post", root.Transform, TrackMeshes.Cube, palette.SteelDark, new Vector3(side * (rails.Width / 2f + 0.4f), RailHeight / 2f, z),
                    new Vector3(0.25f, RailHeight, 0.25f));
        }

        var carrier = TrackParts.Empty("Carrier", root.Transform, new Vector3(0f, RailHeight, 0f));
        TrackParts.Kinematic(carrier);
        foreach (float side in new[] { -1f, 1f })
        {
            var hold = TrackParts.Empty(side < 0f ? "LeftHold" : "RightHold", carrier.Transform, new Vector3(side * rails.Width / 4f, 0f, 0f));
            TrackParts.Box(hold, new Vector3(rails.Width / 2f, 0.3f, 0.3f), trigger: true);
        }
        TrackParts.Shape("Slider", carrier.Transform, TrackMeshes.Cube, palette.Guard, Vector3.Zero, new Vector3(rails.Width, 0.15f, 0.4f));
        var point = TrackParts.Empty("PlayerPoint", root.Transform, new Vector3(0f, RailHeight, 0f));
        root.AddComponent(new RailsController { collidersParent = carrier, playerPoint = point, sensitivity = RailsSensitivity });
        return root;
    }

    public SceneObject Mover(PathMover mover, Transform parent, CutterBuilder cutters)
    {
        var path = TrackParts.Empty(mover.Name + "Path", parent, mover.Position);
        var points = new Transform[mover.Waypoints.Length];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = TrackParts.Empty(PathController.POINT, path.Transform).Transform;
            points[i].Position = parent.TransformPoint(mover.Waypoints[i]);
        }
        var circuit = path.AddComponent(new WaypointCircuit { _routeType = mover.RouteType, _circuit = mover.Circuit });
        circuit._waypointList._items = points;

        var saw = cutters.Build(new Cutter
        {
            Name = mover.Name,
            CutterKind = CutterKind.Saw,
            Position = mover.Waypoints.Length > 0 ? mover.Waypoints[0] + new Vector3(0f, mover.BladeSize / 2f - 0.5f, 0f) : mover.Position,
            Shape = BladeShape.Disc,
            Size = new Vector3(mover.BladeSize, mover.BladeSize, 0.08f),
            // The path moves it, not a pattern.
            Movement = ObstacleMovement.Still,
        }, parent);
        saw.AddComponent(new ObjectMove { _speedMove = mover.Speed, _offset = new Vector3(0f, mover.BladeSize / 2f, 0f) });
        saw.AddComponent(new ObjectControl { _waypointCircuit = circuit });
        return saw;
    }
}
