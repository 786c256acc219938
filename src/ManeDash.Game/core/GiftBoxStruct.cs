/*
 * Groups three optional sprites for one gift box; a default value leaves them all null.
 */
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Core;

public struct GiftBoxStruct
{
    public Sprite? giftBox;
    public Sprite? giftBoxBG;
    public Sprite? giftBoxShadow;
}
