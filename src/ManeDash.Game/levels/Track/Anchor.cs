namespace ManeDash.Game.Levels.Track;

/// <summary>A named empty object the level's wiring finds by name (<see cref="AnchorNames"/>).</summary>
public sealed record Anchor : TrackElement
{
    public override string Tag => Name switch
    {
        AnchorNames.KeyPoint => Core.TandrelUtil.CHEST_KEY,
        AnchorNames.ItemPoint => Core.TandrelUtil.ITEM_ON_LANE,
        _ => Core.TandrelUtil.UNTAGGED,
    };
}
