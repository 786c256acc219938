/*
 * Checks the pictures of the shop items and follows one won item from the chest panel to the toast
 * that names it. The picture tests call ItemArt directly and rely on it handing back the same
 * Sprite instance for the same kind and name, even after the engine that first asked has been
 * disposed. The toast test instead loads the configured main scene, fixes the prize roll, opens a
 * chest and closes the panel. It compares the sprites by reference too, so the panel and the chest
 * must both take their picture from ItemArt.
 */
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Rewards.Chests;
using ManeDash.Game.Shop;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Tests.Rewards.Chests;

public sealed class ChestPrizeTests
{
    /// <summary>
    /// Walks the combinations of kind and sub-kind. A combination with a count of 0 adds nothing,
    /// because its index range is empty.
    /// </summary>
    private static IEnumerable<(ShopType Kind, string Name)> Catalogue() =>
        from kind in Enum.GetValues<ShopType>()
        from sub in Enum.GetValues<SubShopType>()
        let count = ShopPrefManager.GetShopTypeEntries(kind, sub)
        from index in Enumerable.Range(0, count)
        select (kind, ShopPrefManager.GetProductName(kind, sub, index));

    private static byte[] Pixels(Sprite sprite) => sprite.Pixels;

    [Fact]
    public void EveryItemOfTheCatalogueHasAPictureOfItsOwnPaintedOnce()
    {
        using var game = new GameTestHost();
        var items = Catalogue().ToList();
        // Guards the loops below, which would pass without checking anything if the catalogue came
        // back empty.
        Assert.True(items.Count > 60, $"the catalogue has {items.Count} items");

        var pictures = items.ToDictionary(i => i, i => ItemArt.For(i.Kind, i.Name));

        foreach (var (item, picture) in pictures)
        {
            Assert.Same(picture, ItemArt.For(item.Kind, item.Name));
            Assert.Equal(ItemArt.NameOf(item.Kind, item.Name), picture.Name);
            // Pixels take four bytes each with alpha last, at indexes 3, 7, 11 and so on. One
            // fully opaque pixel is enough to show that something was painted.
            Assert.Contains(Pixels(picture).Where((_, i) => i % 4 == 3), alpha => alpha == 255);
        }
        // Within a kind no two items look the same.
        foreach (var kind in pictures.GroupBy(p => p.Key.Kind))
        {
            // Arrays compare by reference, so the bytes are turned into text to make Distinct
            // compare their content.
            var distinct = kind.Select(p => Convert.ToBase64String(Pixels(p.Value))).Distinct().Count();
            Assert.Equal(kind.Count(), distinct);
        }
    }

    [Fact]
    public void ASecondEngineGetsTheSamePicturesWithoutPaintingAgain()
    {
        Sprite first;
        // The first host is disposed before the second is created, so getting the same sprite
        // shows that the picture does not depend on the engine's lifetime.
        using (new GameTestHost())
            first = ItemArt.For(ShopType.Hair, "TrendyHair2");
        using var second = new GameTestHost();

        Assert.Same(first, ItemArt.For(ShopType.Hair, "TrendyHair2"));
        // An unknown name still yields a picture, and it is not the one of a known item.
        Assert.NotSame(first, ItemArt.For(ShopType.Hair, "NoSuchColour"));
    }

    [Fact]
    public void PicturesPaintedAheadOnAWorkerAreTheOnesAskedForLater()
    {
        var items = new[] { (ShopType.Accessory, "Bag5"), (ShopType.Player, "Player17"), (ShopType.HairStyle, "CurlyHair") };

        ItemArt.PaintAhead(items);
        var pictures = items.Select(i => ItemArt.For(i.Item1, i.Item2)).ToList();

        Assert.Equal(items.Select(i => ItemArt.NameOf(i.Item1, i.Item2)), pictures.Select(p => p.Name));
        Assert.All(items.Zip(pictures), pair => Assert.Same(pair.Second, ItemArt.For(pair.First.Item1, pair.First.Item2)));
    }

    [Theory]
    [InlineData("German")]
    [InlineData("Chinese")]
    public void TheWonItemIsShownAsItselfAndNamedWhenThePanelCloses(string language)
    {
        using var game = new GameTestHost();
        // Registered before the game is configured and the scene loaded, so the interface starts
        // in the language under test.
        game.Engine.Services.Register(new LanguageSettings(language));
        GameSetup.Configure(game.Engine);
        game.Host.Load(GameSetup.MainScene);
        game.Host.Frames(3);
        var canvas = CanvasManager.instance!;
        var panel = canvas.chestPanel!.GetComponent<KeyPanelController>()!;
        // The first panel ever: the first roll places the prize in the first chest opened.
        panel.draw = _ => 0;

        canvas.ChestPanel();
        game.Host.Frame();

        var prize = panel.openInfo!;
        var picture = ItemArt.For(prize.shopType, prize.name);
        Assert.Same(picture, panel.bestPrize!.Sprite);
        panel.chestButtons[0].OpenChest();
        Assert.Same(picture, panel.chestButtons[0].chestImage!.Sprite);
        Assert.Equal(prize.name, ShopPrefManager.GetActiveItem(prize.shopType));
        // Winning alone does not raise the toast; it waits until the panel closes.
        Assert.False(canvas.toastCanvas!.ActiveSelf);

        panel.ContinueButton();
        game.Host.Frame();

        // Single throws unless exactly one table carries the language's name, so a missing or
        // doubled table fails here.
        var table = LanguageTables.All.Single(t => t.Name == language);
        string expected = prize.shopType switch
        {
            ShopType.Hair => table.WON_HAIR_TEXT,
            ShopType.Player => table.WON_CHARACTER_TEXT,
            ShopType.Accessory => table.WON_ACCESSORY_TEXT,
            _ => table.WON_HAIR_STYLE_TEXT,
        };
        Assert.True(canvas.toastCanvas.ActiveSelf, "the toast is up");
        Assert.Equal(expected, canvas.toastMessageText!.Content);
        // It stays long enough to read (a passing hint is gone after a second), then goes.
        game.Host.Seconds(1.8);
        Assert.True(canvas.toastCanvas.ActiveSelf, "the prize's name is still up");
        // Together with the 1.8 seconds before, this makes 3 seconds, by which time the toast must
        // be gone.
        game.Host.Seconds(1.2);
        Assert.False(canvas.toastCanvas.ActiveSelf);
        Assert.Empty(game.Errors);
    }
}
