namespace ManeDash.Game.Levels.Format;

/// <summary>Scenery beside the road; <see cref="Radius"/> is its footprint at scale 1, kept off the road.</summary>
public sealed record Decoration : TrackElement
{
    public DecorationKind Decor { get; init; }
    public float Heading { get; init; }
    public float Scale { get; init; } = 1f;
    public float Radius { get; init; } = 0.6f;

    public float Footprint => Radius * Scale;
}
