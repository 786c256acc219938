/*
 * Builds the level's heads-up display in code under a given canvas and hands the finished objects
 * to the canvas manager's public fields. Build is the entry point: it makes the touch area and
 * banner itself, then calls one helper each for the top bar, swipe hint and hold hint. Nothing is
 * kept here; from then on the manager shows, hides and fills the objects. The manager's Start
 * reads these fields and quietly skips those that are null, so Build has to run before it.
 */
using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Interface.Hud;

/// <summary>The heads-up display: level and money on top, the first-touch area and swipe hint of the start screen, and the finish's hold hint.</summary>
public static class HudBuilder
{
    /// <summary>
    /// The ordinary phone's height, 50 * 3 = 150 canvas units. The manager's BannerArea sets it
    /// again per screen kind, for example 50 * 1.33 = 66.5 on a tablet.
    /// </summary>
    public const float BannerHeight = CanvasManager.DEFAULT_BANNER_HEIGHT * CanvasManager.PHONE_BANNER_FACTOR;

    public static void Build(Transform canvas, CanvasManager manager)
    {
        // Drawn first, so every button above it still gets its own presses.
        var touch = UiParts.Fill(canvas, "FirstClickArea", null, Color.Clear, raycast: true);
        // Its infiniteHand is filled in further down, because the hint has to be drawn after this
        // area and so does not exist yet.
        var firstClick = touch.SceneObject.AddComponent(new FirstClickController { canvasManager = manager });
        manager.firstClickControlGO = touch.SceneObject;

        // The width of 0 is a difference from the anchors, so once they span the canvas from left
        // to right the banner is full width. BannerArea later changes only the height and keeps
        // that.
        var banner = UiParts.Node(canvas, "BannerArea", new Vector2(0.5f, 0f), new Vector2(0f, BannerHeight), Vector2.Zero);
        banner.AnchorMin = Vector2.Zero;
        banner.AnchorMax = new Vector2(1f, 0f);
        manager.bannerAreas = [banner.SceneObject];

        BuildTopBar(canvas, manager);
        firstClick.infiniteHand = BuildSwipeHint(canvas, manager);
        BuildHoldHint(canvas, manager);

        manager.shopButtonGO = UiParts.Node(canvas, "ShopButtonArea", UiParts.BottomLeft, new Vector2(220f, 220f), new Vector2(150f, 330f), UiParts.Centre).SceneObject;
        ShopButtonBuilder.Build(manager.shopButtonGO.Transform, manager);
        manager.crossPromo = UiParts.Node(canvas, "CrossPromoArea", new Vector2(0f, 0.5f), new Vector2(220f, 260f), new Vector2(140f, 200f), UiParts.Centre).SceneObject;
    }

    private static void BuildTopBar(Transform canvas, CanvasManager manager)
    {
        var level = UiParts.Picture(canvas, "LevelPill", InterfaceSprites.Card, UiParts.Top, new Vector2(330f, 104f), new Vector2(0f, -118f), P.Ink.WithAlpha(0.55f),
            sliced: true);
        level.BorderScale = 0.7f;
        // Empty until InitializeLevelTexts writes the level into it.
        manager.levelText = UiParts.Label(level.Transform, "LevelText", "", 58, Color.White, UiParts.Centre, new Vector2(300f, 96f), new Vector2(0f, 2f));

        var money = UiParts.Node(canvas, "MoneyArea", UiParts.TopRight, new Vector2(270f, 96f), new Vector2(-36f, -70f));
        var pill = UiParts.Picture(money, "Pill", InterfaceSprites.Card, UiParts.Centre, new Vector2(270f, 92f), Vector2.Zero, P.Ink.WithAlpha(0.6f), sliced: true);
        pill.BorderScale = 0.6f;
        var icon = UiParts.Diamond(money, "MoneyIcon", 104f, new Vector2(0f, 0.5f), new Vector2(6f, 4f));
        icon.SceneObject.AddComponent(new UIDiamond { time = 3f });
        manager.moneyText = UiParts.Label(money, "MoneyText", "0", 54, Color.White, new Vector2(1f, 0.5f), new Vector2(190f, 86f), new Vector2(-116f, 2f),
            TextAnchor.MiddleRight);
        money.SceneObject.AddComponent<MoneyUIController>();
        manager.moneyArea = money.SceneObject;
    }

    private static InfiniteHandAnim BuildSwipeHint(Transform canvas, CanvasManager manager)
    {
        var swipe = UiParts.Node(canvas, "SwipeToPlay", UiParts.Bottom, new Vector2(700f, 480f), new Vector2(0f, 540f), UiParts.Centre);
        manager.swipeToPlay = swipe.SceneObject;
        // The animation sits on this inner node because PlayAnimation switches its own object on
        // even when stopping. Whether the hint is seen is decided by the parent, which
        // SwipeToPlayControl switches.
        var hint = UiParts.Node(swipe, "HandHint", UiParts.Centre, new Vector2(700f, 480f), Vector2.Zero);

        var loop = UiParts.Picture(hint, "Infinity", InterfaceSprites.Loop, UiParts.Centre, new Vector2(HandArt.LoopWidth, HandArt.LoopHeight), new Vector2(0f, 70f));
        // Same centre as the loop picture, so the points lie on the drawn line.
        var points = UiParts.Node(hint, "LoopPoints", UiParts.Centre, Vector2.Zero, new Vector2(0f, 70f));
        var path = HandArt.LoopPoints(48);
        // ReadPoints takes the children in order as the hand's path, so creation order is tracing
        // order and any other child here would become a waypoint.
        for (int i = 0; i < path.Length; i++)
            UiParts.Node(points, "Point" + i, UiParts.Centre, Vector2.Zero, path[i]);
        // The fingertip, not the hand's middle, follows the loop.
        var hand = UiParts.Picture(hint, "Hand", InterfaceSprites.Hand, UiParts.Centre, new Vector2(150f, 193f), new Vector2(0f, 70f), pivot: new Vector2(0.47f, 0.95f));

        var text = UiParts.Localized(swipe, "SwipeText", TextName.SwipeToPlay, 66, Color.White, UiParts.Centre, new Vector2(560f, 90f), new Vector2(0f, -290f));
        // The fields are set before the component is added, since its Awake reads the points and
        // hides the loop picture.
        var anim = hint.SceneObject.AddComponent(new InfiniteHandAnim
        {
            loopPathPoints = points.SceneObject,
            hand = hand,
            infinity = loop.SceneObject,
            swipeTexts = text.texts,
        });
        // The start screen shows it when the first-touch area starts, unless a restart skips straight into the run.
        swipe.SceneObject.SetActive(false);
        return anim;
    }

    private static void BuildHoldHint(Transform canvas, CanvasManager manager)
    {
        var holder = UiParts.Node(canvas, "TapAndHold", UiParts.Bottom, new Vector2(700f, 420f), new Vector2(0f, 560f), UiParts.Centre);
        // TapAndHoldTutorial switches and pulses the holder's first child, so this must stay first
        // and contain all that should pulse. The holder itself stays active.
        var hint = UiParts.Node(holder, "Hint", UiParts.Centre, new Vector2(700f, 420f), Vector2.Zero);
        UiParts.Picture(hint, "Ring", ManeDash.Platform.UI.Sprites.BuiltInSprites.Ring, UiParts.Centre, new Vector2(150f, 150f), new Vector2(0f, 110f),
            Color.White.WithAlpha(0.75f));
        // Placed at the ring's centre, where the pivot puts the fingertip.
        UiParts.Picture(hint, "Hand", InterfaceSprites.Hand, UiParts.Centre, new Vector2(150f, 193f), new Vector2(0f, 110f), pivot: new Vector2(0.47f, 0.95f));
        UiParts.Localized(hint, "HoldText", TextName.TAP_AND_HOLD, 72, Color.White, UiParts.Centre, new Vector2(700f, 100f), new Vector2(0f, -110f));
        hint.SceneObject.SetActive(false);
        manager.tapAndHoldGO = holder.SceneObject;
    }
}
