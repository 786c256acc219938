using ManeDash.Game.Levels.Format;

namespace ManeDash.Game.Finish;

/// <summary>The finish's light ("PodyumLight"), faded in when the finish camera turns.</summary>
public sealed record PodiumLight : TrackElement
{
    public const string ObjectName = "PodyumLight";

    public float Intensity { get; init; } = 1.5f;
    public float Range { get; init; } = 12f;
}
