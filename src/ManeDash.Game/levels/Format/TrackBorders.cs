namespace ManeDash.Game.Levels.Format;

/// <summary>Lateral limits of the runner, as offsets from the road's centre line (negative is left).</summary>
public sealed record TrackBorders
{
    public float Left { get; init; } = -3.4f;
    public float Right { get; init; } = 3.4f;

    public float Width => Right - Left;
}
