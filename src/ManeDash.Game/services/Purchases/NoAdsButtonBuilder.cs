/*
 * Builds the start screen's no-ads button, records its scene object in the canvas manager and
 * attaches the PurchaserButton that decides on its start whether the button stays visible.
 */
using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Services.Purchases;

/// <summary>The no-ads button of the start screen, under the gear: a red pill that says so.</summary>
public static class NoAdsButtonBuilder
{
    public static PurchaserButton Build(Transform canvas, CanvasManager manager)
    {
        // The click action is empty because PurchaserButton.Start adds the real listener, once it
        // has found that the offer applies.
        var button = UiParts.RaisedButton(canvas, "NoADButton", P.Red, new Vector2(0f, 1f), new Vector2(230f, 110f), new Vector2(40f, -210f), () => { });
        ((RectTransform)button.Transform).Pivot = new Vector2(0f, 1f);
        UiParts.Localized(button.Transform, "Label", TextName.NO_ADS_TEXT, 42, Color.White, UiParts.Centre, new Vector2(210f, 80f), new Vector2(0f, 7f), depth: 3f);
        manager.noADButton = button.SceneObject;
        return button.SceneObject.AddComponent(new PurchaserButton { purchaseType = PurchaseType.NoAD });
    }
}
