using System.Numerics;
using ManeDash.Game.Flow;

namespace ManeDash.Game.Levels.Format;

/// <summary>
/// A hole in the road: a box of <see cref="Width"/> × <see cref="Depth"/> × <see cref="Length"/> below the road's top,
/// centred under <see cref="TrackElement.Position"/>, whose trigger ends the run ("Fail"). A second chance puts the
/// runner at <see cref="RespawnPoint"/> (the trigger's child "ReSpawnPoint").
/// </summary>
public sealed record Pit : TrackElement
{
    public float Heading { get; init; }
    public float Width { get; init; }
    public float Length { get; init; }
    public float Depth { get; init; } = 3f;
    public Vector3 RespawnPoint { get; init; }

    public override string Tag => TandrelUtil.FAIL;
}
