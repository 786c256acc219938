using ManeDash.Game.Levels.Format;

namespace ManeDash.Game.Finish;

/// <summary>The round podium the winner walks onto; <see cref="TrackElement.Position"/> is the centre of its top.</summary>
public sealed record Podium : TrackElement
{
    public float Radius { get; init; } = 2f;
    public float Height { get; init; } = 0.5f;
}
