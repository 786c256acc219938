/*
 * Tests how GameManager places an accessory the player does not own on the track, and how
 * TandrelEnum turns a shop kind into an analytics event and its name. The item tests mark
 * accessories as bought first and then call Scene, which builds a manager with one showroom
 * template for each accessory, and an anchor with a sparkle below it.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Helpers;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Shop;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Flow;

public sealed class GameManagerItemTests
{
    /// <summary>
    /// The enum member names serve both as template names and as ownership keys, so a new member is
    /// covered without a change here.
    /// </summary>
    private static readonly string[] Accessories = [.. Enum.GetNames<HotAccessoryType>(), .. Enum.GetNames<TrendyAccessoryType>(), .. Enum.GetNames<StarAccessoryType>()];

    /// <summary>
    /// The mesh sits 2 units above the root, so a test can tell whether the sparkle follows the
    /// mesh or the root.
    /// </summary>
    private static Template Showroom(string name) => new(name, () =>
    {
        var root = new SceneObject(name);
        var mesh = MeshRenderer.Create("Mesh", Primitives.Box(Vector3.One), new Material("M"), root.Transform);
        mesh.Transform.LocalPosition = new Vector3(0, 2, 0);
        return root;
    });

    /// <summary>
    /// The sparkle is a grandchild of the anchor, below a holder. The holder is there before any
    /// item is, so an item's place among the children can be checked.
    /// </summary>
    private static (GameManager Gm, SceneObject Point, SceneObject Particle) Scene(GameTestHost game)
    {
        var templates = new TemplateManager { shopAccessoryTemplates = [.. Accessories.Select(Showroom)] };
        GameManager? gm = null;
        SceneObject? point = null, particle = null;
        game.LoadScene(() =>
        {
            gm = new SceneObject("GameManager").AddComponent(new GameManager { managers = [templates] });
            point = new SceneObject("ItemPoint");
            point.Transform.Position = new Vector3(1, 0, 20);
            var holder = GameTestHost.Child(point, "Holder");
            particle = GameTestHost.Child(holder, "Particle");
        });
        return (gm!, point!, particle!);
    }

    [Fact]
    public void CreateItemLaysAnUnownedAccessoryFirstUnderTheAnchorWithItsSparkleBeyondIt()
    {
        using var game = new GameTestHost();
        // Leaves a single candidate, so the result is fixed however the manager picks among
        // unowned accessories.
        foreach (string name in Accessories.Where(n => n != "Bag5"))
            ShopPrefManager.SetBuy(name);
        var (gm, point, particle) = Scene(game);

        var item = gm.CreateItem(point.Transform);

        Assert.NotNull(item);
        Assert.Equal("Bag5(Clone)", item.Name);
        Assert.Equal(0, item.Transform.GetSiblingIndex());
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        // The anchor at (1, 0, 20) plus the mesh's height of 2 gives (1, 2, 20), and the sparkle
        // lies one unit further along z.
        Assert.Equal(new Vector3(1, 2, 21), particle.Transform.Position);
        Assert.True(point.ActiveSelf);
    }

    /// <summary>
    /// With nothing left to offer, the call returns null, switches the whole anchor off and logs a
    /// message.
    /// </summary>
    [Fact]
    public void CreateItemWithEveryAccessoryOwnedHidesTheAnchor()
    {
        using var game = new GameTestHost();
        foreach (string name in Accessories)
            ShopPrefManager.SetBuy(name);
        var (gm, point, _) = Scene(game);
        game.Log.Verbose = true;

        Assert.Null(gm.CreateItem(point.Transform));

        Assert.False(point.ActiveSelf);
        Assert.Contains(game.Log.Recent, l => l.Text == "Item on lane not exist!");
    }

    [Theory]
    [InlineData(ShopType.Hair, EventInfoType.shop_unlock_hair)]
    [InlineData(ShopType.Player, EventInfoType.shop_skin_button)]
    [InlineData(ShopType.Accessory, EventInfoType.shop_hat_button)]
    [InlineData(ShopType.HairStyle, EventInfoType.shop_hairstyle_button)]
    public void GetEventInfoTypeNamesTheUnlockOfEachKind(ShopType kind, EventInfoType expected)
    {
        using var game = new GameTestHost();

        Assert.Equal(expected, TandrelEnum.GetEventInfoType(kind));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The cast makes a value with no enum member, which must end in a usable result and one logged
    /// error, not an exception.
    /// </summary>
    [Fact]
    public void GetEventInfoTypeOutsideTheFourKindsGivesNoneAndLogsOnce()
    {
        using var game = new GameTestHost();

        Assert.Equal(EventInfoType.none, TandrelEnum.GetEventInfoType((ShopType)9));
        Assert.Equal(["Switch-case missing type exist!"], game.Errors);
    }

    /// <summary>
    /// Both members are already in lower case, so the expected text is just the member name.
    /// </summary>
    [Theory]
    [InlineData(EventInfoType.shop_unlock_hair, "shop_unlock_hair")]
    [InlineData(EventInfoType.none, "none")]
    public void ToLowerGivesTheMemberName(EventInfoType type, string expected)
    {
        Assert.Equal(expected, TandrelEnum.ToLower(type));
    }
}
