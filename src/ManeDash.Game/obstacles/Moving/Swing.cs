using System.Numerics;
using ManeDash.Game.Levels.Format;

namespace ManeDash.Game.Obstacles.Moving;

/// <summary>
/// A swing that carries the runner from its seat trigger at <see cref="TrackElement.Position"/> to
/// <see cref="EndPoint"/>, over whatever lies between (a pit, typically).
/// </summary>
public sealed record Swing : TrackElement
{
    public Vector3 EndPoint { get; init; }
}
