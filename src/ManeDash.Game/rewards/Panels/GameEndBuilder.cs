/*
 * Builds the canvas shown when a run ends and wires its parts to the CanvasManager. Build creates
 * one GameEndPanel, passes it through the win and fail card builders, which fill it in, and only
 * then attaches it; the spin card is built without it. The confetti, the money stream and a
 * separate plain card follow on the same canvas. The manager receives the confetti and the
 * finished canvas, and its moneyText must already be set, since it is read here.
 */
using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Rewards.Spinning;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;
using UiCanvas = ManeDash.Platform.UI.Canvas;

namespace ManeDash.Game.Rewards.Panels;

/// <summary>The level-end canvas: the panel with its three cards, the confetti, the money stream and the plain win card.</summary>
public static class GameEndBuilder
{
    /// <summary>
    /// Canvases with a lower order are drawn beneath this one.
    /// </summary>
    public const int SortingOrder = 10;

    public static SceneObject Build(CanvasManager manager, Transform? moneyIcon)
    {
        var canvas = new SceneObject("GameEndCanvas", new RectTransform());
        canvas.AddComponent(new UiCanvas { SortingOrder = SortingOrder });
        var t = canvas.Transform;

        var endPanel = UiParts.Stretched(t, "GameEndPanel");
        // Created ahead of the cards because their builders need the instance: the fail card, for
        // one, stores its transforms in it and binds its buttons to its methods.
        var panel = new GameEndPanel { canvasManager = manager };
        WinPanelBuilder.Build(endPanel, panel);
        FailPanelBuilder.Build(endPanel, panel);
        SpinPanelBuilder.Build(endPanel);
        // Attached after the builders have run, so the component joins the scene with its card
        // references in place.
        endPanel.SceneObject.AddComponent(panel);

        var confetti = UiParts.Stretched(t, "Confetti");
        confetti.SceneObject.AddComponent<UiConfetti>();
        // Starts hidden; the manager keeps the reference to it.
        confetti.SceneObject.SetActive(false);
        manager.confetti = confetti.SceneObject;

        var stream = UiParts.Stretched(t, "MoneyParticle");
        // A zero-sized node at the centre of the screen, used only as the point the money starts
        // from; the target is the money icon passed in, which may be null.
        var start = UiParts.Node(stream, "StartPos", UiParts.Centre, Vector2.Zero, Vector2.Zero);
        stream.SceneObject.AddComponent(new MoneyParticle
        {
            StartPos = start,
            TargetPos = moneyIcon,
            Money = InterfaceTemplates.MoneyIcon(),
            moneyText = manager.moneyText,
        });

        BuildPlainWinCard(t);
        manager.gameEndCanvas = canvas;
        return canvas;
    }

    private static void BuildPlainWinCard(Transform canvas)
    {
        var root = UiParts.Stretched(canvas, "GameWinPanel");
        var card = UiParts.Picture(root, "AllPart", InterfaceSprites.Card, UiParts.Centre, new Vector2(820f, 700f), Vector2.Zero, P.Ink.WithAlpha(0.92f), sliced: true);
        var win = new GameWinPanel();
        var c = card.Transform;
        win.cupImage = UiParts.Picture(c, "Cup", BuiltInSprites.Star, UiParts.Centre, new Vector2(220f, 220f), new Vector2(0f, 150f), P.Sun);
        // The victory and defeat texts share one position, as do the two buttons below, so only
        // one of each pair can be readable at a time; the panel holds both to switch between.
        win.victoryText = UiParts.Localized(c, "Victory", TextName.SUCCESS_TEXT, 80, Color.White, UiParts.Centre, new Vector2(700f, 110f), new Vector2(0f, -20f)).SceneObject;
        win.defeatText = UiParts.Localized(c, "Defeat", TextName.YOU_FAILED_TEXT, 80, Color.White, UiParts.Centre, new Vector2(700f, 110f), new Vector2(0f, -20f)).SceneObject;
        var next = UiParts.RaisedButton(c, "NextButton", P.Go, UiParts.Centre, new Vector2(480f, 140f), new Vector2(0f, -210f), win.NextButton);
        UiParts.Localized(next.Transform, "Label", TextName.CONTINUE_TEXT, 56, Color.White, UiParts.Centre, new Vector2(420f, 100f), new Vector2(0f, 8f), depth: 4f);
        var retry = UiParts.RaisedButton(c, "RetryButton", P.Orange, UiParts.Centre, new Vector2(480f, 140f), new Vector2(0f, -210f), win.ReTryButton);
        UiParts.Localized(retry.Transform, "Label", TextName.RETRY_TEXT, 56, Color.White, UiParts.Centre, new Vector2(420f, 100f), new Vector2(0f, 8f), depth: 4f);
        win.nextButton = next.SceneObject;
        win.reTryButton = retry.SceneObject;
        // Added last, once the fields are filled; the buttons above are already bound to this same
        // instance.
        root.SceneObject.AddComponent(win);
    }
}
