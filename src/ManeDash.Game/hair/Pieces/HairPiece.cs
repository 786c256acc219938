using System.Text.Json.Serialization;
using ManeDash.Game.Flow;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Sprays;

namespace ManeDash.Game.Hair.Pieces;

/// <summary>
/// A collectable hair piece ("HairAdder"); its centre is <see cref="TrackElement.Position"/>. The colour members are
/// the authored fields of the piece's colour spray: the kind, the plain colour group (also the group level start deals
/// a colour to), and the gradient or rainbow set for those kinds.
/// </summary>
public sealed record HairPiece : TrackElement
{
    public const float Radius = 0.35f;
    public const float Height = 0.5f;

    public PieceColorType ColorType { get; init; }
    public HairColorGroupType NormalHairName { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public GradientTypes? GradientHairName { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public RainbowHairTypes? RainBowHairName { get; init; }

    /// <summary>The pattern the piece was laid in, and which run of pieces of the level it belongs to.</summary>
    public HairPattern Pattern { get; init; }
    public int Run { get; init; }

    public override string Tag => TandrelUtil.HAIR_ADDER;
}
