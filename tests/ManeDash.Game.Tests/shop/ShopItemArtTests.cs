using ManeDash.Game.Hair;
using ManeDash.Game.Helpers;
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
        var sprites = ShopSprites.Shared;
        var seen = new HashSet<ManeDash.Platform.UI.Sprites.Sprite>(ReferenceEqualityComparer.Instance);
        foreach (string name in ShopPrefManager.AllNames(kind))
        {
            var painted = ShopItemArt.Paint(kind, name);
            Assert.NotNull(painted);
            Assert.Equal(name, painted.Name);
            // The corners are clear: the slot's own colour shows round the picture.
            Assert.Equal(0, painted.Pixels[3]);
            Assert.Equal(0, painted.Pixels[^1]);
            Assert.True(seen.Add(painted));
        }
        Assert.NotEmpty(seen);
    }

    [Fact]
    public void ANameWithoutAPictureGetsThePlaceholderNamedNull()
    {
        using var game = new GameTestHost();
        var sprites = ShopSprites.Shared;

        var sprite = sprites.GetSprite(ShopType.Player, "Player99");
        var again = sprites.GetSprite(ShopType.Player, "Player99");

        Assert.Same(sprites.noThumbnail, sprite);
        Assert.Same(sprite, again);
        Assert.True(sprites.IsPlaceholder(sprite));
        Assert.Same(sprites.noThumbnail, sprites.GetSprite((ShopType)9, "HotHair0"));
        // One line per missing picture, however often it is asked for.
        Assert.Single(game.Log.Recent, l => l.Text.Contains("Player99", StringComparison.Ordinal));
    }
}
