/*
 * Builds the toast's own canvas, apart from the other panels, and hands the canvas and its text to
 * the manager, through which the message is filled in and shown. The toast starts hidden.
 */
using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using P = ManeDash.Game.Interface.Art.InterfacePalette;
using UiCanvas = ManeDash.Platform.UI.Canvas;

namespace ManeDash.Game.Interface.Hud;

/// <summary>The toast: a dark card with a line or two of text, over every panel.</summary>
public static class ToastBuilder
{
    /// <summary>
    /// Sits above the main interface canvas, whose order is 0.
    /// </summary>
    public const int SortingOrder = 40;
    public static readonly Vector2 DefaultAt = new(0f, -260f);

    public static SceneObject Build(CanvasManager manager)
    {
        var canvas = new SceneObject("ToastCanvas", new RectTransform());
        canvas.AddComponent(new UiCanvas { SortingOrder = SortingOrder });
        var card = UiParts.Picture(canvas.Transform, "Toast", InterfaceSprites.Card, UiParts.Centre, new Vector2(900f, 190f), DefaultAt, P.Ink.WithAlpha(0.92f),
            sliced: true);
        card.BorderScale = 0.8f;
        var text = UiParts.Label(card.Transform, "ToastText", "", 46, Color.White, UiParts.Centre, new Vector2(840f, 160f), Vector2.Zero);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // 0.85 + 0.15 gives a spacing of 1; changing the TextUpdater constant moves this too.
        text.LineSpacing = TextUpdater.NEW_CONTENT_LINE_SPACING + 0.15f;
        manager.toastCanvas = canvas;
        manager.toastMessageText = text;
        // Whoever shows a message must activate this canvas, not just set the text.
        canvas.SetActive(false);
        return canvas;
    }
}
