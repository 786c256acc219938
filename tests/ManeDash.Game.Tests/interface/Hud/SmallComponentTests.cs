/*
 * Tests the shop badge, the pop animation and the placement by screen kind, one component at a
 * time. Each test loads the interface scene, hangs its own small object under the canvas and adds
 * the component with its fields set. A frame or a few tenths of a second then pass where the
 * component needs time to start or to animate.
 */
using System.Numerics;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Tests.Interface.Hud;

public sealed class SmallComponentTests : IDisposable
{
    private readonly InterfaceScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The unlock price is inclusive: with 600 as the price in force here, 599 hides the badge and
    /// 600 shows it.
    /// </summary>
    [Theory]
    [InlineData(599, false)]
    [InlineData(600, true)]
    [InlineData(900, true)]
    public void TheShopBadgeShowsFromTheUnlockPriceOn(int money, bool shown)
    {
        PrefManager.SetMoney(money);
        scene.Load();
        var badge = UiObjects.Create("Badge", scene.Canvas.Transform);
        var icon = UiObjects.Create("ShopButton", scene.Canvas.Transform).AddComponent(new WarningIcon { warningIconGO = badge });
        scene.Test.Host.Frames(1);

        Assert.Equal(shown, badge.ActiveSelf);
        scene.Seconds(0.4);
        // A shown badge rocks, so after 0.4 seconds it is turned by more than one degree, while a
        // hidden one stays upright.
        Assert.Equal(shown, Math.Abs(badge.Transform.LocalEulerAngles.Z) > 1f);

        icon.DisableWarningIcon();
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void TheShopBadgeFollowsTheRemotePrice()
    {
        // With 250 in hand the badge would stay hidden at the price of 600 seen in the test above,
        // so only the remote price of 200 can bring it up.
        scene.Remote.Set(RemoteManager.SHOP_UNLOCK_ITEM_PRICE, 200);
        PrefManager.SetMoney(250);
        scene.Load();
        var badge = UiObjects.Create("Badge", scene.Canvas.Transform);
        // Hidden first, so that the final check proves the icon switched the badge on.
        badge.SetActive(false);
        UiObjects.Create("ShopButton", scene.Canvas.Transform).AddComponent(new WarningIcon { warningIconGO = badge });
        scene.Test.Host.Frames(1);

        Assert.True(badge.ActiveSelf);
    }

    [Fact]
    public void APopInGrowsFromNothingAndAPopOutHidesTheElement()
    {
        scene.Load();
        var obj = UiObjects.Create("Pop", scene.Canvas.Transform);
        // The scale is set before the animation is added and differs from 1, so the check after
        // the pop-in shows that it returns to the element's own size.
        obj.Transform.LocalScale = new Vector3(2f);
        var pop = obj.AddComponent<ScaleAnimation>();
        // Playing the pop-in must also activate the object, as nothing else here does.
        obj.SetActive(false);

        pop.PlayAnimation(true);
        scene.Test.Host.Frames(1);
        Assert.True(obj.ActiveSelf);
        scene.Seconds(0.3);
        Assert.Equal(2f, obj.Transform.LocalScale.X, 3);

        pop.PlayAnimation(false);
        scene.Seconds(0.3);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(0f, obj.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(ScreenKind.Phone, 10f, 1f)]
    [InlineData(ScreenKind.TallPhone, 20f, 1.1f)]
    [InlineData(ScreenKind.Tablet, 30f, 0.8f)]
    public void ThePlacementTakesThePositionAndScaleOfTheScreenKind(ScreenKind kind, float y, float scale)
    {
        scene.Load();
        var obj = UiObjects.Create("Placed", scene.Canvas.Transform);
        var place = obj.AddComponent(new SetScreenPosition
        {
            LowPhonePos = new Vector3(0f, 10f, 0f), LowPhoneScale = new Vector3(1f),
            HighPhonePos = new Vector3(0f, 20f, 0f), HighPhoneScale = new Vector3(1.1f),
            IpadPos = new Vector3(0f, 30f, 0f), IpadScale = new Vector3(0.8f),
        });

        place.Apply(kind);

        Assert.Equal(y, obj.Rect().AnchoredPosition.Y);
        Assert.Equal(scale, obj.Transform.LocalScale.X);
    }

    [Fact]
    public void AnAnimatedPlacementPopsInAtItsNewScale()
    {
        scene.Load();
        var obj = UiObjects.Create("Placed", scene.Canvas.Transform);
        var pop = obj.AddComponent<ScaleAnimation>();
        // Only the tablet scale is given, because only the tablet placement is applied below.
        var place = obj.AddComponent(new SetScreenPosition { IpadScale = new Vector3(0.5f), animateWhenEnabled = true });
        scene.Test.Host.Frames(1);

        place.Apply(ScreenKind.Tablet);
        scene.Seconds(0.3);

        // The placement has to hand its scale to the animation as well. Otherwise the pop would
        // end at the old size and undo the placement.
        Assert.Equal(new Vector3(0.5f), pop.initialScale);
        Assert.Equal(0.5f, obj.Transform.LocalScale.X, 3);
    }
}
