using ManeDash.Game.Flow;
namespace ManeDash.Game.Levels.Format;

/// <summary>A named empty object the level's wiring finds by name (<see cref="AnchorNames"/>).</summary>
public sealed record Anchor : TrackElement
{
    public override string Tag => Name switch
    {
        AnchorNames.KeyPoint => TandrelUtil.CHEST_KEY,
        AnchorNames.ItemPoint => TandrelUtil.ITEM_ON_LANE,
        _ => TandrelUtil.UNTAGGED,
    };
}
