using System.Numerics;
using System.Text.Json.Serialization;
using ManeDash.Game.Finish;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair.Pieces;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Game.Obstacles.Moving;

namespace ManeDash.Game.Levels.Format;

/// <summary>
/// Anything placed on or beside the track. The JSON member "kind" names the element type; <see cref="Name"/> is the
/// scene object's name and is unique in a level.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(RoadPiece), nameof(RoadPiece))]
[JsonDerivedType(typeof(Pit), nameof(Pit))]
[JsonDerivedType(typeof(HairPiece), nameof(HairPiece))]
[JsonDerivedType(typeof(Cutter), nameof(Cutter))]
[JsonDerivedType(typeof(Rotater), nameof(Rotater))]
[JsonDerivedType(typeof(Anchor), nameof(Anchor))]
[JsonDerivedType(typeof(FinishTrigger), nameof(FinishTrigger))]
[JsonDerivedType(typeof(Podium), nameof(Podium))]
[JsonDerivedType(typeof(PodiumLight), nameof(PodiumLight))]
[JsonDerivedType(typeof(FinishColumn), nameof(FinishColumn))]
[JsonDerivedType(typeof(Decoration), nameof(Decoration))]
[JsonDerivedType(typeof(AudienceSpot), nameof(AudienceSpot))]
[JsonDerivedType(typeof(Swing), nameof(Swing))]
[JsonDerivedType(typeof(Rails), nameof(Rails))]
[JsonDerivedType(typeof(PathMover), nameof(PathMover))]
public abstract record TrackElement
{
    [JsonPropertyOrder(-2)]
    public string Name { get; init; } = "";

    [JsonPropertyOrder(-1)]
    public Vector3 Position { get; init; }

    /// <summary>The tag the element's trigger or body carries in the scene; "Untagged" when it has none.</summary>
    [JsonIgnore]
    public virtual string Tag => TandrelUtil.UNTAGGED;
}
