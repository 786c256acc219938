using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Rewards.Gift;

/// <summary>The pictures of one progress item's bar: its fill and its shadow.</summary>
public struct ProgressSprites
{
    public ProgressItem itemName;
    public Sprite? fillSprite;
    public Sprite? shadowSprite;
}
