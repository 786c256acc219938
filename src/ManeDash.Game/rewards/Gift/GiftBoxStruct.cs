/*
 * Holds one gift box's three pictures, any of which may be null.
 */
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Rewards.Gift;

public struct GiftBoxStruct
{
    public Sprite? giftBox;
    public Sprite? giftBoxBG;
    public Sprite? giftBoxShadow;
}
