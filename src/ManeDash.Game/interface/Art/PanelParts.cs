using System.Numerics;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Interface.Art;

/// <summary>The pieces the level-end cards share: the dimmed backdrop, the title ribbon, the gift box and the money buttons.</summary>
public static class PanelParts
{
    /// <summary>The gift box and what belongs to it, as the panels' fields want them.</summary>
    public readonly record struct Gift(SceneObject Box, Image Shadow, Image Background, Image Fill, UiText Counter);

    /// <summary>
    /// Darkens the screen at the top and the bottom, where the cards sit, and lightly in the middle, so the finish
    /// stays visible behind; it also keeps touches from reaching the run.
    /// </summary>
    public static void Backdrop(Transform panel, Color tint)
    {
        // The canvas keeps its 9:16 shape inside a window of another shape; the dim reaches past it to the window's edges.
        var dim = UiParts.Fill(panel, "Dim", null, tint.WithAlpha(0.3f), raycast: true);
        dim.RectTransform.SizeDelta = new Vector2(2f * Overscan, 2f * Overscan);
        var top = UiParts.Picture(panel, "TopShade", BuiltInSprites.VerticalFade, UiParts.Top, new Vector2(1080f, 760f), Vector2.Zero, tint.WithAlpha(0.8f),
            pivot: UiParts.Top);
        Widen(top.RectTransform, new Vector2(0f, 1f), Vector2.One, 760f);
        var above = UiParts.Picture(panel, "AboveShade", null, UiParts.Top, new Vector2(1080f, Overscan), Vector2.Zero, tint.WithAlpha(0.8f), pivot: UiParts.Bottom);
        Widen(above.RectTransform, new Vector2(0f, 1f), Vector2.One, Overscan);
        var bottom = UiParts.Picture(panel, "BottomShade", BuiltInSprites.VerticalFade, UiParts.Bottom, new Vector2(1080f, 980f), Vector2.Zero, tint.WithAlpha(0.85f),
            pivot: UiParts.Bottom);
        Widen(bottom.RectTransform, Vector2.Zero, new Vector2(1f, 0f), 980f);
        bottom.RectTransform.LocalScale = new Vector3(1f, -1f, 1f);
        var below = UiParts.Picture(panel, "BelowShade", null, UiParts.Bottom, new Vector2(1080f, Overscan), Vector2.Zero, tint.WithAlpha(0.85f), pivot: UiParts.Top);
        Widen(below.RectTransform, Vector2.Zero, new Vector2(1f, 0f), Overscan);
    }

    // How far the backdrop reaches past the canvas on every side, in canvas units.
    private const float Overscan = 1600f;

    private static void Widen(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, float height)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = new Vector2(2f * Overscan, height);
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// A ribbon with a table text on it, at the bottom of its block (or at the top, with <paramref name="atTop"/>), and
    /// three stars over it; the ribbon's rectangle is returned.
    /// </summary>
    public static RectTransform Title(Transform block, TextName text, Color ribbon, bool stars, bool atTop = false)
    {
        var edge = atTop ? UiParts.Top : UiParts.Bottom;
        var band = UiParts.Picture(block, "Ribbon", InterfaceSprites.Ribbon, edge, new Vector2(880f, 230f), Vector2.Zero, ribbon, pivot: edge);
        UiParts.Localized(band.Transform, "Title", text, 92, Color.White, UiParts.Centre, new Vector2(560f, 120f), new Vector2(0f, 14f), depth: 7f);
        if (stars)
        {
            Star(block, new Vector2(-150f, 250f), 96f, 12f);
            Star(block, new Vector2(0f, 282f), 132f, 0f);
            Star(block, new Vector2(150f, 250f), 96f, -12f);
        }
        return band.RectTransform;
    }

    /// <summary>The gift box, its light rays and its percentage, in a holder that goes away once the gift opens.</summary>
    public static Gift GiftArea(Transform block, Vector2 position, float scale = 1f)
    {
        var area = UiParts.Node(block, "GiftArea", UiParts.Top, new Vector2(700f, 560f), position, UiParts.Top);
        area.LocalScale = new Vector3(scale, scale, 1f);
        var rays = UiParts.Picture(area, "Rays", InterfaceSprites.Rays, UiParts.Top, new Vector2(820f, 820f), new Vector2(0f, -220f), P.Sun.WithAlpha(0.55f));
        rays.SceneObject.AddComponent(new UIDiamond { time = 14f, axis = RotationAxis.Z });

        var box = UiParts.Node(area, "GiftBox", UiParts.Top, new Vector2(GiftArt.Size, GiftArt.Size), new Vector2(0f, -220f), UiParts.Centre);
        var shadow = UiParts.Picture(box, "Shadow", InterfaceSprites.GiftBoxShadow, UiParts.Centre, new Vector2(GiftArt.Size, GiftArt.Size), Vector2.Zero);
        var background = UiParts.Picture(box, "Background", InterfaceSprites.GiftBoxEmpty, UiParts.Centre, new Vector2(GiftArt.Size, GiftArt.Size), Vector2.Zero);
        var fill = UiParts.Picture(box, "Fill", InterfaceSprites.GiftBoxOf(0), UiParts.Centre, new Vector2(GiftArt.Size, GiftArt.Size), Vector2.Zero);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = 0;

        var pill = UiParts.Picture(area, "CounterPill", InterfaceSprites.Card, UiParts.Top, new Vector2(230f, 88f), new Vector2(0f, -430f), P.Ink.WithAlpha(0.78f),
            sliced: true);
        pill.BorderScale = 0.55f;
        var counter = UiParts.Label(pill.Transform, "Counter", GiftFill.CounterText(0), 54, P.Sun, UiParts.Centre, new Vector2(220f, 80f), new Vector2(0f, 2f));
        return new Gift(box.SceneObject, shadow, background, fill, counter);
    }

    /// <summary>
    /// The big green video button: the video mark (on a gold tab with the multiplier when <paramref name="badge"/>), its
    /// label (with its shadow), and the gem at its right when the button pays money.
    /// </summary>
    public static (Button Button, UiText? Badge, UiText[] Label) VideoButton(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position,
        Action onClick, bool badge, bool gem)
    {
        var button = UiParts.RaisedButton(parent, name, P.Go, anchor, size, position, onClick, AudioType.ClaimButton);
        var t = button.Transform;
        UiText? multiplier = null;
        float textLeft;
        if (badge)
        {
            var tab = UiParts.Picture(t, "Tab", InterfaceSprites.Card, new Vector2(0f, 0.5f), new Vector2(196f, size.Y - 44f), new Vector2(22f, 6f), P.Sun,
                sliced: true, pivot: new Vector2(0f, 0.5f));
            tab.BorderScale = 0.55f;
            UiParts.Picture(tab.Transform, "Video", InterfaceSprites.Video, new Vector2(0f, 0.5f), new Vector2(74f, 74f), new Vector2(50f, 0f), P.Ink);
            multiplier = UiParts.Label(tab.Transform, "Multiplier", "", 60, P.Ink, new Vector2(1f, 0.5f), new Vector2(110f, 80f), new Vector2(-62f, 2f));
            textLeft = 236f;
        }
        else
        {
            UiParts.Picture(t, "Video", InterfaceSprites.Video, new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(78f, 6f), Color.White);
            textLeft = 136f;
        }
        float right = gem ? 130f : 40f;
        float width = size.X - textLeft - right;
        var label = UiParts.ShadowedLabel(t, "Label", "", 56, Color.White, new Vector2(0f, 0.5f), new Vector2(width, size.Y - 40f),
            new Vector2(textLeft + width / 2f, 8f), depth: 4f, alignment: gem ? TextAnchor.MiddleRight : TextAnchor.MiddleCenter);
        if (gem)
            UiParts.Diamond(t, "Gem", 92f, new Vector2(1f, 0.5f), new Vector2(-72f, 8f));
        return (button, multiplier, label);
    }

    public static readonly Vector2 ClaimPillSize = new(380f, 112f);

    /// <summary>The plain claim: a dark pill with the amount and the gem.</summary>
    public static (Button Button, UiText Amount) ClaimPill(Transform parent, string name, Vector2 anchor, Vector2 position, Action onClick)
    {
        var image = UiParts.Picture(parent, name, InterfaceSprites.Card, anchor, ClaimPillSize, position, P.Ink.WithAlpha(0.72f), sliced: true, raycast: true);
        image.BorderScale = 0.7f;
        var button = image.SceneObject.AddComponent(new Button { TargetGraphic = image });
        button.OnClick.AddListener(onClick);
        image.SceneObject.AddComponent(new AudioClick { audioType = AudioType.ClaimButton });
        var amount = UiParts.Label(image.Transform, "Amount", "0", 54, Color.White, UiParts.Centre, new Vector2(220f, 90f), new Vector2(-34f, 2f),
            TextAnchor.MiddleRight);
        UiParts.Diamond(image.Transform, "Gem", 74f, UiParts.Centre, new Vector2(122f, 2f));
        return (button, amount);
    }

    private static void Star(Transform block, Vector2 position, float size, float tilt)
    {
        var shadow = UiParts.Picture(block, "StarShadow", BuiltInSprites.Star, UiParts.Bottom, new Vector2(size, size), position + new Vector2(0f, -7f), P.Ink.WithAlpha(0.5f));
        var star = UiParts.Picture(block, "Star", BuiltInSprites.Star, UiParts.Bottom, new Vector2(size, size), position, P.Sun);
        shadow.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        star.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
    }
}
