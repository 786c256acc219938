using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Levels.Format;

namespace ManeDash.Game.Obstacles.Cutters;

/// <summary>
/// A cutting obstacle. <see cref="TrackElement.Position"/> and <see cref="Rotation"/> (Euler degrees) are the pose of
/// the object that <see cref="Movement"/> moves; the blade is the <see cref="Shape"/> of <see cref="Size"/> centred at
/// <see cref="BladeOffset"/> in that object's frame, so a swinging blade hangs away from its pivot.
/// </summary>
public sealed record Cutter : TrackElement
{
    public CutterKind CutterKind { get; init; }
    public Vector3 Rotation { get; init; }
    public BladeShape Shape { get; init; }
    public Vector3 Size { get; init; } = Vector3.One;
    public Vector3 BladeOffset { get; init; }
    public ObstacleMovement Movement { get; init; } = new();

    public bool IsGuillotine => Name.Contains(TandrelUtil.GUILLOTINE, StringComparison.Ordinal);
}
