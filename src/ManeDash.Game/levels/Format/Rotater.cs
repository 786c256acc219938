using System.Numerics;

namespace ManeDash.Game.Levels.Format;

/// <summary>
/// A <c>LevelRotater</c>: a trigger across the road at a bend's corner (<see cref="TrackElement.Position"/> is the
/// corner, where the two legs' centre lines meet). When the runner reaches it the scenery turns by a quarter about
/// the runner, so that the next leg runs along +Z again. <see cref="Direction"/> is the rotater's absolute target:
/// the pivot turns to <c>direction × 90</c> degrees.
/// </summary>
public sealed record Rotater : TrackElement
{
    public RotaterDirection Direction { get; init; }

    /// <summary>Extent of the trigger across the incoming road and along it.</summary>
    public float Width { get; init; }
    public float Depth { get; init; } = 0.5f;

    /// <summary>The rotater's <c>roadColliderPoint</c>: the road colliders move to its x after the turn.</summary>
    public Vector3 RoadColliderPoint { get; init; }

    /// <summary>The direction whose target turns the scenery so that a leg of <paramref name="heading"/> runs along +Z.</summary>
    public static RotaterDirection For(float heading) => (int)MathF.Round(-heading / 90f) switch
    {
        -1 => RotaterDirection.right,
        1 => RotaterDirection.upLeft,
        _ => RotaterDirection.left,
    };
}
