using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Shop;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Interface.Hud;

/// <summary>The start screen's shop button in its area: a character on a violet button, the shop's name under it, and the badge that wobbles when an unlock is affordable.</summary>
public static class ShopButtonBuilder
{
    public const string SHOP_BUTTON = "ShopButton";

    public static void Build(Transform area, CanvasManager manager)
    {
        var button = UiParts.RaisedButton(area, SHOP_BUTTON, P.Violet, UiParts.Centre, new Vector2(200f, 200f), Vector2.Zero, manager.ShopButton);
        var icon = UiParts.Picture(button.Transform, "Icon", null, UiParts.Centre, new Vector2(140f, 140f), new Vector2(0f, 18f));
        icon.Sprite = ItemArt.KindIcon(ShopType.Player);
        icon.PreserveAspect = true;
        UiParts.Localized(button.Transform, "Label", TextName.SHOP, 40, Color.White, UiParts.Bottom, new Vector2(190f, 56f), new Vector2(0f, 30f), depth: 3f);
        var badge = UiParts.Picture(button.Transform, "Badge", InterfaceSprites.Badge, new Vector2(1f, 1f), new Vector2(76f, 76f), new Vector2(-10f, -10f));
        badge.SceneObject.SetActive(false);
        button.SceneObject.AddComponent(new WarningIcon { warningIconGO = badge.SceneObject });
        manager.shopButton = button.SceneObject;
    }
}
