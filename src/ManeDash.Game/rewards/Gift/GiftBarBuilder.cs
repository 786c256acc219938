/*
 * Builds two bars at the same place under the canvas top and hands their scene objects to the
 * canvas manager. Build makes the gift bar first, then the level bar. Each helper lays out its
 * pictures and labels, gives them to the controller components that drive them later, and returns
 * its bar inactive, so nothing shows until other code activates it. The texts start empty, and
 * stored progress is read here just to pick the gift box's colour.
 */
using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Rewards.Gift;

/// <summary>
/// The gift bar under the level label (six nodes for a cycle of five plus the gift, each node's first child its level
/// number, and the gift box with its level) and the run's level bar in its place, hidden until the run starts.
/// </summary>
public static class GiftBarBuilder
{
    public const string GIFT_BAR = "GiftBar";
    public const string LEVEL_BAR = "LevelBar";
    /// <summary>
    /// Shared by both bars, so changing it moves them together and keeps one in the other's place.
    /// </summary>
    public const float BarY = -250f;
    /// <summary>
    /// The level disc, the finish flag and the marker's range are derived from this width; the
    /// track's own shift of 20 is not.
    /// </summary>
    public const float TrackWidth = 720f;

    public static void Build(Transform canvas, CanvasManager manager)
    {
        manager.giftBar = GiftBar(canvas);
        manager.levelBarGO = LevelBar(canvas);
    }

    private static SceneObject GiftBar(Transform canvas)
    {
        var bar = UiParts.Node(canvas, GIFT_BAR, UiParts.Top, new Vector2(940f, 150f), new Vector2(0f, BarY), UiParts.Centre);
        var back = UiParts.Picture(bar, "Background", InterfaceSprites.Card, UiParts.Centre, new Vector2(920f, 96f), Vector2.Zero, P.Ink.WithAlpha(0.55f), sliced: true);
        back.BorderScale = 0.6f;
        var done = GiftBarArt.Done("GiftNodeDone");
        var current = GiftBarArt.Current("GiftNodeCurrent");
        var undone = GiftBarArt.Undone("GiftNodeUndone");
        var controller = new GiftProgressController
        {
            bgImage = back.RectTransform,
            firstNodeTextures = [current, done],
            undoneNodeTextures = [undone, undone],
            currentTexture = current,
            doneTexture = done,
        };
        // One node per level of the cycle plus the gift. With a period of 5 that is 6 nodes, and
        // the offsets below run from -2.5 to 2.5 pitches, which centres the row on the bar.
        int nodes = GiftProgressController.FULL_PERIOD + 1;
        for (int i = 0; i < nodes; i++)
        {
            bool gift = i == nodes - 1;
            var at = new Vector2((i - (nodes - 1) * 0.5f) * GiftProgressController.NODE_PITCH, 0f);
            var node = UiParts.Picture(bar, "Node" + i, null, UiParts.Centre, new Vector2(96f, 96f), at);
            node.Sprite = undone;
            // Created before the gift's parts so that the level number stays the node's first
            // child, on the gift node too.
            UiParts.Label(node.Transform, "Level", "", 40, Color.White, UiParts.Centre, new Vector2(90f, 60f), new Vector2(0f, 2f));
            controller.nodes.Add(node.SceneObject);
            if (gift)
            {
                // The gift's node shows the box, its level under it.
                var box = UiParts.Picture(node.Transform, "Gift", InterfaceSprites.GiftBoxOf(0), UiParts.Centre, new Vector2(120f, 120f), new Vector2(0f, 10f));
                box.PreserveAspect = true;
                controller.giftImage = box;
                controller.giftText = UiParts.Label(node.Transform, "GiftLevel", "", 34, P.Sun, UiParts.Bottom, new Vector2(100f, 46f), new Vector2(0f, -30f));
                // Clears just the node's own disc; the box and its level are separate pictures and
                // stay visible.
                node.Color = Color.Clear;
            }
        }
        // The remainder wraps the stored index round the colours: with n colours, index n shows
        // colour 0 again.
        if (controller.giftImage is not null)
            controller.giftImage.Sprite = UiParts.Sprite(InterfaceSprites.GiftBoxOf(PrefManager.GetGiftIndex() % InterfaceSprites.GiftColors.Length));
        // Attached once its node list, in left-to-right order with the gift last, and its pictures
        // are filled in.
        bar.SceneObject.AddComponent(controller);
        // The canvas shows it on the start screen, outside debug mode.
        bar.SceneObject.SetActive(false);
        return bar.SceneObject;
    }

    private static SceneObject LevelBar(Transform canvas)
    {
        var bar = UiParts.Node(canvas, LEVEL_BAR, UiParts.Top, new Vector2(900f, 130f), new Vector2(0f, BarY), UiParts.Centre);
        var track = UiParts.Picture(bar, "Track", InterfaceSprites.Card, UiParts.Centre, new Vector2(TrackWidth, 40f), new Vector2(20f, 0f), P.Ink.WithAlpha(0.6f), sliced: true);
        track.BorderScale = 0.3f;
        var level = UiParts.Picture(bar, "LevelDisc", null, UiParts.Centre, new Vector2(110f, 110f), new Vector2(-TrackWidth / 2f - 40f, 0f));
        level.Sprite = GiftBarArt.Current("LevelDisc");
        var levelText = UiParts.Label(level.Transform, "LevelText", "", 44, P.Ink, UiParts.Centre, new Vector2(100f, 70f), new Vector2(0f, 2f));
        var flag = UiParts.Picture(bar, "FinishFlag", null, UiParts.Centre, new Vector2(90f, 90f), new Vector2(TrackWidth / 2f + 50f, 0f));
        flag.Sprite = GiftBarArt.Done("FinishDisc");
        // With a width of 720 the marker runs from -320 to 360. The track is shifted right by 20
        // and spans -340 to 380, so the marker's centre stops 20 short of either end.
        float min = -TrackWidth / 2f + 40f, max = TrackWidth / 2f;
        var marker = UiParts.Picture(bar, "Marker", null, UiParts.Centre, new Vector2(80f, 80f), new Vector2(min, 24f));
        marker.Sprite = GiftBarArt.Marker("LevelMarker");
        bar.SceneObject.AddComponent(new LevelBarController { slider = marker, levelText = levelText, minValue = min, maxValue = max });

        // The level's own progress picture, under the bar, shown only for a level that names a progress item.
        var picture = UiParts.Node(bar, "ProgressPicture", UiParts.Centre, new Vector2(200f, 200f), new Vector2(0f, -180f), UiParts.Centre);
        var shadow = UiParts.Picture(picture, "Shadow", null, UiParts.Centre, new Vector2(200f, 200f), Vector2.Zero, P.Ink.WithAlpha(0.6f));
        // Same size and centre as the shadow, so a partial vertical fill leaves the shadow showing
        // in the rest.
        var fill = UiParts.Picture(picture, "Fill", null, UiParts.Centre, new Vector2(200f, 200f), Vector2.Zero);
        fill.Type = ManeDash.Platform.UI.ImageType.Filled;
        fill.FillMethod = ManeDash.Platform.UI.FillMethod.Vertical;
        bar.SceneObject.AddComponent(new ProgressBarController { progressGO = picture.SceneObject, shadowImage = shadow, fillImage = fill });
        bar.SceneObject.SetActive(false);
        return bar.SceneObject;
    }
}
