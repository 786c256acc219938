using ManeDash.Game.Flow;
using ManeDash.Game.Levels.Format;

namespace ManeDash.Game.Finish;

/// <summary>The finish line's trigger ("Finish"), across the road at <see cref="TrackElement.Position"/>.</summary>
public sealed record FinishTrigger : TrackElement
{
    public float Heading { get; init; }
    public float Width { get; init; }
    public float Depth { get; init; } = 1f;

    public override string Tag => TandrelUtil.FINISH;
}
