using System.Numerics;
using ManeDash.Game.Levels.Format;

namespace ManeDash.Game.Obstacles.Moving;

/// <summary>
/// Rails the runner hangs from by its hair, from the trigger at <see cref="TrackElement.Position"/> to
/// <see cref="EndPoint"/>; <see cref="Width"/> is the distance between the two rails.
/// </summary>
public sealed record Rails : TrackElement
{
    public Vector3 EndPoint { get; init; }
    public float Width { get; init; } = 4f;
}
