/*
 * Checks that a save naming a shop item without content still gives a playable run. Each row holds
 * a shop kind, an unknown name and the fallback expected for it. The test starts a `WardrobeRun`
 * with that choice saved, looks at how the runner is dressed, then plays and reads the outcome,
 * the warnings and the store.
 */
using ManeDash.Game.Hair;
using ManeDash.Game.Shop;
using ManeDash.Game.Tests.Runner.Character;

namespace ManeDash.Game.Tests.Shop;

public sealed class UnknownSelectionTests
{
    public static TheoryData<ShopType, string, string> Selections => new()
    {
        { ShopType.Player, "Player99", ShopPrefManager.DEF_PLAYER },
        { ShopType.HairStyle, "MohawkHair", ShopPrefManager.DEF_HAIRSTYLE },
        { ShopType.Hair, "HotHair99", ShopPrefManager.NULL_HAIR },
        { ShopType.Hair, "Rainbow_Plaid", ShopPrefManager.NULL_HAIR },
        { ShopType.Accessory, "Bag99", ShopPrefManager.NULL_ACCESSORY },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void ASaveNamingAnItemWithoutContentWearsTheDefaultWithOneWarningAndPlaysLevel1(ShopType kind, string name, string fallback)
    {
        using var run = new WardrobeRun((kind, name));

        var runner = run.Runner;
        Assert.NotNull(runner);
        Assert.Equal(kind == ShopType.Player ? fallback : ShopPrefManager.DEF_PLAYER, runner.SceneObject.Name);
        Assert.Equal(ShopPrefManager.DEF_HAIRSTYLE, HairBaseController.instance!.SceneObject.Name.Replace("(Clone)", "", StringComparison.Ordinal));
        if (kind == ShopType.Accessory)
            Assert.False(runner.ActiveAccessory);

        var result = run.Play();

        Assert.True(result.Finished, result.ToString());
        // Matching the name inside its quotes picks out the warning about this choice; that same
        // line must also quote the fallback.
        var line = Assert.Single(run.Warnings, w => w.Contains($"\"{name}\"", StringComparison.Ordinal));
        Assert.Contains($"\"{fallback}\"", line, StringComparison.Ordinal);
        // The fallback changes what is worn, not what was saved: the store still holds the unknown
        // name.
        Assert.Equal(name, run.Game.Store.GetString(kind.ToString()));
        Assert.Empty(run.Game.Errors);
    }
}
