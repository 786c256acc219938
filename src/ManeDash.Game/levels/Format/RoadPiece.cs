namespace ManeDash.Game.Levels.Format;

/// <summary>
/// A flat rectangle of road whose top is at <see cref="TrackElement.Position"/>'s height; the position is its centre.
/// The pieces of a level cover the road exactly, leaving out the pits; they all go under the level's "Road" object.
/// </summary>
public sealed record RoadPiece : TrackElement
{
    /// <summary>Yaw of the piece's length, as <see cref="TrackLeg.Heading"/>.</summary>
    public float Heading { get; init; }
    public float Width { get; init; }
    public float Length { get; init; }
}
