/*
 * Checks the pictures ItemArt gives for shop items: a distinct one for each catalogue name, and
 * one shared placeholder for anything it does not know.
 */
using ManeDash.Game.Hair;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Shop;

namespace ManeDash.Game.Tests.Shop;

public sealed class ShopItemArtTests
{
    [Theory]
    [InlineData(ShopType.Hair)]
    [InlineData(ShopType.Player)]
    [InlineData(ShopType.Accessory)]
    [InlineData(ShopType.HairStyle)]
    public void EveryCatalogueItemHasItsOwnPictureOnAClearGround(ShopType kind)
    {
        // Compares by object identity, so two items handed the same sprite fail.
        var seen = new HashSet<ManeDash.Platform.UI.Sprites.Sprite>(ReferenceEqualityComparer.Instance);
        foreach (string name in ShopPrefManager.AllNames(kind))
        {
            var painted = ItemArt.ForShop(kind, name);
            Assert.False(ItemArt.IsPlaceholder(painted));
            Assert.Equal(ItemArt.NameOf(kind, name), painted.Name);
            // The corners are clear: the slot's own colour shows round the picture.
            Assert.Equal(0, painted.Pixels[3]);
            Assert.Equal(0, painted.Pixels[^1]);
            Assert.True(seen.Add(painted));
        }
        // An empty name list would skip the loop and pass unnoticed.
        Assert.NotEmpty(seen);
    }

    [Fact]
    public void ANameWithoutAPictureGetsThePlaceholderNamedNull()
    {
        using var game = new GameTestHost();
        var sprite = ItemArt.ForShop(ShopType.Player, "Player99");
        var again = ItemArt.ForShop(ShopType.Player, "Player99");

        Assert.Same(ItemArt.Placeholder, sprite);
        Assert.Equal("Null", sprite.Name);
        Assert.Same(sprite, again);
        Assert.True(ItemArt.IsPlaceholder(sprite));
        // A real item name does not help when the kind itself is outside the enumeration.
        Assert.Same(ItemArt.Placeholder, ItemArt.ForShop((ShopType)9, "HotHair0"));
        // One line per missing picture, however often it is asked for.
        Assert.Single(game.Log.Recent, l => l.Text.Contains("Player99", StringComparison.Ordinal));
    }
}
