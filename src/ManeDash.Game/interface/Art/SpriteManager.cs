using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Interface.Art;

/// <summary>The interface pictures: progress bars, sky and tab pictures, the spinning reward's and the gift boxes.</summary>
public sealed class SpriteManager : ScriptableBase
{
    public List<ProgressSprites> progressSprites = [];
    public Sprite[] skySprites = [];
    public Sprite[] tabSprites = [];
    public Sprite[] dynamicRewardSprites = [];
    public GiftBoxStruct[] giftBoxSprites = [];

    public Sprite[] SkySprites => skySprites;

    public Sprite[] TabSprites => tabSprites;

    /// <summary>The first entry of the item; the empty record when there is none.</summary>
    public ProgressSprites GetProgressSprites(ProgressItem item) => progressSprites.Find(p => p.itemName == item);

    /// <summary>Entry <paramref name="index"/>, counting round the array (index 7 of three entries is entry 1).</summary>
    public GiftBoxStruct GetGiftBoxSprites(int index) =>
        giftBoxSprites.Length == 0 ? default : giftBoxSprites[Wrap(index, giftBoxSprites.Length)];

    public Sprite? GetDynamicRewardSprite(int index) =>
        dynamicRewardSprites.Length == 0 ? null : dynamicRewardSprites[Wrap(index, dynamicRewardSprites.Length)];

    private static int Wrap(int index, int count) => ((index % count) + count) % count;
}
