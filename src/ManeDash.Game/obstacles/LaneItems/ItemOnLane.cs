using ManeDash.Game.Shop;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Obstacles.LaneItems;

/// <summary>An accessory the player does not own yet, lying on the track: the shop item this model shows.</summary>
public sealed class ItemOnLane : Behaviour
{
    public OpenInfo? openInfo;
}
