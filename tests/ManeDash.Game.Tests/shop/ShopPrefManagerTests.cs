/*
 * Tests the shop's catalogue and its saved state: which items exist in which tab, which are owned
 * or selected, how many ads were counted and which award comes next. ShopPrefManager is static and
 * keeps its state in the store of the current host, so tests write through its methods and
 * sometimes read the raw keys to pin the saved format. The catalogue counts used throughout are 24
 * hair colours, 20 characters, 18 accessories and 6 hair styles.
 */
using ManeDash.Game.Hair;
using ManeDash.Game.Shop;
using ManeDash.Platform.Diagnostics;

namespace ManeDash.Game.Tests.Shop;

public sealed class ShopPrefManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own host
    /// and store, and no ownership leaks between tests.
    /// </summary>
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    private static string[] Names<T>() where T : struct, Enum => Enum.GetNames<T>();

    /// <summary>
    /// Marks names as bought without changing any selection, so a test can narrow a random draw to
    /// the items left over.
    /// </summary>
    private static void Own(IEnumerable<string> names)
    {
        foreach (string name in names)
            ShopPrefManager.SetBuy(name);
    }

    [Fact]
    public void AFreshInstallOwnsTheDefaultCharacterStyleAndEmptyAccessoryAndNoHairColour()
    {
        ShopPrefManager.SetFirstStartOwnership();

        Assert.True(ShopPrefManager.GetIsBuy("Player0"));
        Assert.True(ShopPrefManager.GetIsBuy("StraightHair"));
        Assert.True(ShopPrefManager.GetIsBuy("HotAccessory0"));
        // Nothing is given among the hair colours, so all 6 + 6 + 12 remain. The default selection
        // is a null name outside that count.
        Assert.Equal(24, ShopPrefManager.RemainProduct(ShopType.Hair));
        Assert.Equal("Player0", ShopPrefManager.GetActiveItem(ShopType.Player));
        Assert.Equal("StraightHair", ShopPrefManager.GetActiveItem(ShopType.HairStyle));
        Assert.Equal("HotAccessory0", ShopPrefManager.GetActiveItem(ShopType.Accessory));
        Assert.Equal("NULL_GRADIENT", ShopPrefManager.GetActiveItem(ShopType.Hair));
        Assert.False(ShopPrefManager.HasHair);
        // HotAccessory0 is owned and selected but stands for wearing nothing, so it does not count
        // as having an accessory.
        Assert.False(ShopPrefManager.HasAccessory);
        Assert.False(ShopPrefManager.HasGradient());
        Assert.False(ShopPrefManager.HasRainbow());
    }

    [Fact]
    public void FirstStartOwnershipIsWrittenOnlyForKindsNeverSelected()
    {
        // A stored selection marks the kind as already started. Player0 is therefore not given,
        // while the untouched hair style kind still gets its default.
        ShopPrefManager.SetActiveItem(ShopType.Player, "Player7");

        ShopPrefManager.SetFirstStartOwnership();

        Assert.False(ShopPrefManager.GetIsBuy("Player0"));
        Assert.True(ShopPrefManager.GetIsBuy("StraightHair"));
        Assert.Equal("Player7", host.Store.GetString("Player"));
    }

    /// <summary>
    /// Hot and Trendy colours are gradients and Star colours are rainbows; the null name is
    /// neither.
    /// </summary>
    [Theory]
    [InlineData("HotHair5", true, false)]
    [InlineData("TrendyHair1", true, false)]
    [InlineData("Rainbow_YGBP", false, true)]
    [InlineData("NULL_GRADIENT", false, false)]
    public void TheSelectedHairColourDecidesGradientOrRainbow(string hair, bool gradient, bool rainbow)
    {
        // The colour is not bought first: these checks follow the selection, not ownership.
        ShopPrefManager.SetActiveItem(ShopType.Hair, hair);

        Assert.Equal(gradient, ShopPrefManager.HasGradient());
        Assert.Equal(rainbow, ShopPrefManager.HasRainbow());
        Assert.Equal(hair != ShopPrefManager.NULL_HAIR, ShopPrefManager.HasHair);
    }

    [Fact]
    public void OwnedMeansExactlyOneAndAdCountsLiveUnderTheirOwnKey()
    {
        // A 2 under the item's own key is not ownership, which needs exactly 1. The two ads land
        // under the AD_ key and leave this value alone.
        host.Store.SetInt("Player7", 2);
        ShopPrefManager.IncrementAdCount("Player7");
        ShopPrefManager.IncrementAdCount("Player7");

        Assert.False(ShopPrefManager.GetIsBuy("Player7"));
        Assert.Equal(2, ShopPrefManager.GetAdCount("Player7"));
        Assert.Equal(2, host.Store.GetInt("AD_Player7"));
    }

    /// <summary>
    /// The index is the position inside the tab, not the number in the name: HotHair4 is Star item
    /// 6 and Bag6 is Hot item 5. A name that is unknown, or belongs to another kind, gives Hot 0,
    /// the same answer as a real first item, so callers cannot tell them apart.
    /// </summary>
    [Theory]
    [InlineData(ShopType.Hair, "HotHair4", SubShopType.Star, 6)]
    [InlineData(ShopType.Hair, "HotHair5", SubShopType.Trendy, 1)]
    [InlineData(ShopType.Player, "Player0", SubShopType.Hot, 0)]
    [InlineData(ShopType.Player, "Player10", SubShopType.Star, 7)]
    [InlineData(ShopType.Accessory, "Bag6", SubShopType.Hot, 5)]
    [InlineData(ShopType.HairStyle, "RabbitHair", SubShopType.Hot, 5)]
    [InlineData(ShopType.Hair, "Player3", SubShopType.Hot, 0)]
    [InlineData(ShopType.Player, "Nobody", SubShopType.Hot, 0)]
    public void GetProductInfoFindsTheTabAndIndex(ShopType kind, string name, SubShopType sub, int index)
    {
        Assert.Equal(new ProductInfo(sub, index), ShopPrefManager.GetProductInfo(kind, name));
        // An unknown name falls back quietly; the error line is kept for an unknown kind.
        Assert.Empty(host.Lines(LogLevel.Error));
    }

    [Fact]
    public void AKindOutsideTheEnumerationLogsEksikTip()
    {
        var bad = (ShopType)7;

        Assert.Equal(new ProductInfo(SubShopType.Hot, 0), ShopPrefManager.GetProductInfo(bad, "Player0"));
        Assert.Equal(0, ShopPrefManager.GetShopTypeEntries(bad, SubShopType.Hot));
        Assert.Equal(0, ShopPrefManager.GetShopTypeEntries(ShopType.Hair, (SubShopType)3));
        Assert.Equal("", ShopPrefManager.GetProductName(bad, SubShopType.Hot, 0));
        Assert.Equal(0, ShopPrefManager.RemainProduct(bad));
        Assert.Equal("", ShopPrefManager.GetActiveItem(bad));
        // Six calls above leave four error lines, so at least two of the fallbacks are silent.
        // None of them throws.
        Assert.Equal(4, host.Lines(LogLevel.Error).Count(l => l == "<color=red>Eksik Tip</color>"));
    }

    [Theory]
    [InlineData(ShopType.Hair, 6, 6, 12)]
    [InlineData(ShopType.Player, 6, 6, 8)]
    [InlineData(ShopType.Accessory, 6, 6, 6)]
    [InlineData(ShopType.HairStyle, 6, 0, 0)]
    public void EveryTabHasItsNumberOfItems(ShopType kind, int hot, int trendy, int star)
    {
        Assert.Equal(hot, ShopPrefManager.GetShopTypeEntries(kind, SubShopType.Hot));
        Assert.Equal(trendy, ShopPrefManager.GetShopTypeEntries(kind, SubShopType.Trendy));
        Assert.Equal(star, ShopPrefManager.GetShopTypeEntries(kind, SubShopType.Star));
    }

    [Fact]
    public void ItemNamesAreUniqueAcrossTheWholeCatalogue()
    {
        // Item names double as store keys for ownership, so two items with one name would be
        // bought together.
        var all = new List<string>();
        foreach (ShopType kind in Enum.GetValues<ShopType>())
            foreach (SubShopType sub in Enum.GetValues<SubShopType>())
                for (int i = 0; i < ShopPrefManager.GetShopTypeEntries(kind, sub); i++)
                    all.Add(ShopPrefManager.GetProductName(kind, sub, i));

        Assert.Equal(24 + 20 + 18 + 6, all.Count);
        Assert.Equal(all.Count, all.Distinct().Count());
        // The prefix of a name does not fix its tab: a HotHair name sits among the Trendy colours
        // here.
        Assert.Equal("HotHair5", ShopPrefManager.GetProductName(ShopType.Hair, SubShopType.Trendy, 1));
        Assert.Equal("Rainbow_BlackAndWhite", ShopPrefManager.GetProductName(ShopType.Hair, SubShopType.Star, 11));
        Assert.Equal(12, ShopPrefManager.GetEnumEntries<StarHairType>());
    }

    [Fact]
    public void GetProductNamePastTheEndOfATabIsEmpty()
    {
        // The Star characters are numbered 0 to 7, so 8 is the first index past the end. Hair
        // styles have no Trendy items, so even 0 is past it.
        Assert.Equal("", ShopPrefManager.GetProductName(ShopType.Player, SubShopType.Star, 8));
        Assert.Equal("", ShopPrefManager.GetProductName(ShopType.HairStyle, SubShopType.Trendy, 0));
    }

    [Fact]
    public void GetNextShopTypeRotatesHairAccessoryPlayerAndCountsEachDraw()
    {
        var drawn = Enumerable.Range(0, 4).Select(_ => ShopPrefManager.GetNextShopType()).ToArray();

        // The fourth draw is back at hair, and hair styles are not in the cycle. The stored
        // counter keeps rising instead of wrapping, so it reads 4.
        Assert.Equal([ShopType.Hair, ShopType.Accessory, ShopType.Player, ShopType.Hair], drawn);
        Assert.Equal(4, host.Store.GetInt("NextType"));
    }

    [Fact]
    public void GetRandomProductDrawsATrendyItemOfTheKindInTurn()
    {
        var first = ShopPrefManager.GetRandomProduct();
        var second = ShopPrefManager.GetRandomProduct();

        Assert.NotNull(first);
        Assert.Equal(ShopType.Hair, first.shopType);
        // The item within the tab is random, so the test checks that it belongs there and not
        // which one it is.
        Assert.Contains(first.name, Names<TrendyHairType>());
        Assert.NotNull(second);
        Assert.Equal(ShopType.Accessory, second.shopType);
        Assert.Contains(second.name, Names<TrendyAccessoryType>());
        Assert.Equal(2, host.Store.GetInt("NextType"));
    }

    [Fact]
    public void GetRandomProductPassesOverAKindWithNothingLeftAdvancingTheRotation()
    {
        // Hair and accessories come first in the rotation and have nothing left to give, so the
        // draw moves on to characters. Each kind passed over counts as a draw, which makes 3.
        Own(Names<TrendyHairType>());
        Own(Names<TrendyAccessoryType>());

        var award = ShopPrefManager.GetRandomProduct();

        Assert.NotNull(award);
        Assert.Equal(ShopType.Player, award.shopType);
        Assert.Contains(award.name, Names<TrendyPlayerType>());
        Assert.Equal(3, host.Store.GetInt("NextType"));
    }

    [Fact]
    public void GetRandomProductNeverDrawsAnOwnedItemAndIsNoneWhenAllTrendyItemsAreOwned()
    {
        // Leaves TrendyHair0 as the one item not owned, so the random draw has a single possible
        // result.
        Own(Names<TrendyHairType>().Skip(1));
        Own(Names<TrendyPlayerType>());
        Own(Names<TrendyAccessoryType>());

        var last = ShopPrefManager.GetRandomProduct();
        Assert.Equal(new OpenInfo(ShopType.Hair, "TrendyHair0"), last);

        ShopPrefManager.SetBuy("TrendyHair0");
        // With everything owned, the search gives null after moving the counter by one, not by a
        // full turn of three.
        host.Store.SetInt("NextType", 0);
        Assert.Null(ShopPrefManager.GetRandomProduct());
        Assert.Equal(1, host.Store.GetInt("NextType"));
    }

    [Fact]
    public void GetRandomAccessoryPrefersStarThenTrendyThenHotAndIsNoneWhenAllAreOwned()
    {
        // Nothing is owned yet, so all three tabs could give an item; the Star tab is asked first.
        Assert.Contains(ShopPrefManager.GetRandomAccessory()!.name, Names<StarAccessoryType>());

        Own(Names<StarAccessoryType>());
        Assert.Contains(ShopPrefManager.GetRandomAccessory()!.name, Names<TrendyAccessoryType>());

        Own(Names<TrendyAccessoryType>());
        // Bag6 is the last accessory left, which makes the result certain before the final
        // purchase empties the kind.
        Own(Names<HotAccessoryType>().Where(n => n != "Bag6"));
        Assert.Equal(new OpenInfo(ShopType.Accessory, "Bag6"), ShopPrefManager.GetRandomAccessory());

        ShopPrefManager.SetBuy("Bag6");
        Assert.Null(ShopPrefManager.GetRandomAccessory());
    }

    [Fact]
    public void RemainProductCountsNotOwnedItemsOfEveryTab()
    {
        ShopPrefManager.SetFirstStartOwnership();
        ShopPrefManager.SetBuy("HotHair4");
        ShopPrefManager.SetBuy("Player12");

        // Each figure is the catalogue size less what is owned: 24 - 1 hair, 20 - 2 characters
        // (the default and Player12), 18 - 1 accessories and 6 - 1 styles.
        Assert.Equal(23, ShopPrefManager.RemainProduct(ShopType.Hair));
        Assert.Equal(18, ShopPrefManager.RemainProduct(ShopType.Player));
        Assert.Equal(17, ShopPrefManager.RemainProduct(ShopType.Accessory));
        Assert.Equal(5, ShopPrefManager.RemainProduct(ShopType.HairStyle));

        ShopPrefManager.OpenAllProducts();
        Assert.All(Enum.GetValues<ShopType>(), kind => Assert.Equal(0, ShopPrefManager.RemainProduct(kind)));
    }
}
