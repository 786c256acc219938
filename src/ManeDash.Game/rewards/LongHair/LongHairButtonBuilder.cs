/*
 * Lays out the longer-hair offer and attaches the LongHairButton that runs it. That component's
 * Start later picks the price or the ad badge and hooks up the click, so nothing here decides how
 * the player pays. It finds some parts by child index and by parent, which makes the hierarchy
 * built here part of how it works.
 */
using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Rewards.LongHair;

/// <summary>
/// The longer-hair button at the right of the start screen, clear of the swipe hint: a violet face with its label (its first child), a
/// bottom tab, and on it the price badge (gem and amount) or the ad badge (the video mark).
/// </summary>
public static class LongHairButtonBuilder
{
    public static LongHairButton Build(Transform canvas, CanvasManager manager)
    {
        // The click action is empty because LongHairButton.Start adds its own OnClick listener to
        // this button.
        var button = UiParts.RaisedButton(canvas, "StartLongHairButton", P.Violet, new Vector2(1f, 0f), new Vector2(300f, 220f), new Vector2(-30f, 720f),
            () => { });
        // With the pivot in the lower right corner, the offset sets the right edge 30 units in and
        // the bottom edge 720 units up.
        var rect = ((RectTransform)button.Transform);
        rect.Pivot = new Vector2(1f, 0f);
        // LongHairButton.Disable hides child 0 and the bottom tab separately, so the face goes in
        // before the tab.
        var face = UiParts.Node(button.Transform, "Face", UiParts.Centre, new Vector2(300f, 220f), Vector2.Zero);
        UiParts.Localized(face, "Label", TextName.StartLonger, 46, Color.White, UiParts.Top, new Vector2(270f, 120f), new Vector2(0f, -70f), depth: 4f);

        var bottom = UiParts.Picture(button.Transform, "ButtonBottom", InterfaceSprites.Card, UiParts.Bottom, new Vector2(240f, 84f), new Vector2(0f, 26f),
            P.Ink.WithAlpha(0.55f), sliced: true);
        bottom.BorderScale = 0.5f;
        // LongHairButton reaches this badge as the parent of priceText, so the price label has to
        // stay its direct child.
        var priceBadge = UiParts.Node(bottom.Transform, "PriceBadge", UiParts.Centre, new Vector2(240f, 84f), Vector2.Zero);
        UiParts.Diamond(priceBadge, "Gem", 64f, UiParts.Centre, new Vector2(-62f, 0f));
        var price = UiParts.Label(priceBadge, "Price", "", 48, P.Sun, UiParts.Centre, new Vector2(140f, 70f), new Vector2(34f, 2f));
        var adBadge = UiParts.Node(bottom.Transform, "AdBadge", UiParts.Centre, new Vector2(240f, 84f), Vector2.Zero);
        UiParts.Picture(adBadge, "Video", InterfaceSprites.Video, UiParts.Centre, new Vector2(76f, 76f), new Vector2(-50f, 0f), Color.White);
        UiParts.Localized(adBadge, "Free", TextName.FREE_TEXT, 40, Color.White, UiParts.Centre, new Vector2(120f, 70f), new Vector2(44f, 2f));
        // Both badges cover the same area, so one starts hidden; Start swaps them when the offer
        // is paid with an ad.
        adBadge.SceneObject.SetActive(false);

        var offer = button.SceneObject.AddComponent(new LongHairButton
        {
            priceText = price,
            buttonBottom = bottom.SceneObject,
            adIconGO = adBadge.SceneObject,
        });
        manager.startLongHairButton = button.SceneObject;
        return offer;
    }
}
