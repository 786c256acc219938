/*
 * Builds the pause screen and returns its controller with the panel hidden. The controller sits on
 * the canvas object and only the panel below it is switched off, so its Update can still answer
 * Esc and a lost focus while nothing shows. Build hands the panel to the controller and wires the
 * three buttons to its handlers; Button makes one row of the card.
 */
using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using P = ManeDash.Game.Interface.Art.InterfacePalette;
using UiCanvas = ManeDash.Platform.UI.Canvas;

namespace ManeDash.Game.Interface.Settings;

/// <summary>The pause panel: a dimmed screen and a card with resume, settings and quit.</summary>
public static class PauseBuilder
{
    /// <summary>Above the settings, which it can open, and under the toast.</summary>
    public const int SortingOrder = 32;

    public static PausePanelController Build()
    {
        var canvas = new SceneObject("PauseCanvas", new RectTransform());
        canvas.AddComponent(new UiCanvas { SortingOrder = SortingOrder });
        var controller = canvas.AddComponent<PausePanelController>();
        var panel = UiParts.Stretched(canvas.Transform, "PausePanel");
        controller.pausePanel = panel.SceneObject;
        // The fill takes raycasts, so a click beside the card stops here instead of reaching the
        // canvases below.
        var dim = UiParts.Fill(panel, "Dim", null, P.Backdrop.WithAlpha(0.72f), raycast: true);
        dim.RectTransform.SizeDelta = new Vector2(3200f, 3200f);

        var card = UiParts.Picture(panel, "Card", InterfaceSprites.Card, UiParts.Centre, new Vector2(800f, 820f), Vector2.Zero, Color.White, sliced: true, raycast: true);
        var c = card.Transform;
        UiParts.Localized(c, "Title", TextName.PAUSED_TEXT, 90, P.Ink, UiParts.Top, new Vector2(700f, 120f), new Vector2(0f, -110f), depth: 0f);
        // Rows lie 170 apart and a button is 140 high, which leaves 30 between them. A fourth row
        // at -800 would not fit the card's height of 820.
        Button(c, "Resume", TextName.RESUME, P.Go, -290f, controller.Resume);
        Button(c, "Settings", TextName.SETTINGS_TEXT, P.Violet, -460f, controller.SettingsButton);
        Button(c, "Quit", TextName.QUIT_TEXT, P.Fail, -630f, controller.QuitButton);
        panel.SceneObject.SetActive(false);
        return controller;
    }

    private static void Button(Transform card, string name, TextName label, Color tint, float y, Action onClick)
    {
        var button = UiParts.RaisedButton(card, name, tint, UiParts.Top, new Vector2(600f, 140f), new Vector2(0f, y), onClick);
        UiParts.Localized(button.Transform, "Label", label, 56, Color.White, UiParts.Centre, new Vector2(560f, 110f), new Vector2(0f, 8f), depth: 4f);
    }
}
