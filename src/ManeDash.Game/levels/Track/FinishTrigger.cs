namespace ManeDash.Game.Levels.Track;

/// <summary>The finish line's trigger ("Finish"), across the road at <see cref="TrackElement.Position"/>.</summary>
public sealed record FinishTrigger : TrackElement
{
    public float Heading { get; init; }
    public float Width { get; init; }
    public float Depth { get; init; } = 1f;

    public override string Tag => Core.TandrelUtil.FINISH;
}
