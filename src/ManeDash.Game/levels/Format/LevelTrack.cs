namespace ManeDash.Game.Levels.Format;

/// <summary>
/// The track of one level, as authored: the road's centre line as straight legs, and a flat list of typed
/// elements placed in the level's own frame (metres, +Z forward at the start, +X right, +Y up). It is read from
/// the "Track" member of a level file; the scene builder turns each element into objects.
/// </summary>
public sealed record LevelTrack
{
    public const int CurrentFormatVersion = 1;

    public int FormatVersion { get; init; } = CurrentFormatVersion;

    /// <summary>The seed the layout was made from; it has no effect at run time.</summary>
    public int Seed { get; init; }

    /// <summary>Width of every road piece across the road.</summary>
    public float RoadWidth { get; init; } = 8f;

    /// <summary>How far the runner may steer from the road's centre line; the level's <c>levelBorder</c> on a straight start.</summary>
    public TrackBorders Borders { get; init; } = new();

    /// <summary>The centre line, in running order; each leg starts where the previous one ends and turns by a quarter.</summary>
    public IReadOnlyList<TrackLeg> Legs { get; init; } = [];

    public IReadOnlyList<TrackElement> Elements { get; init; } = [];

    /// <summary>Length of the centre line from the start of the first leg to the end of the last.</summary>
    public float Length => Legs.Sum(l => l.Length);

    public IEnumerable<T> Of<T>() where T : TrackElement => Elements.OfType<T>();

    public TrackElement? Find(string name) => Elements.FirstOrDefault(e => e.Name == name);
}
