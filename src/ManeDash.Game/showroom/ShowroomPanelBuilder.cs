/*
 * Builds the showroom's canvas, stage and panel and connects them to a new ShowroomController. The
 * outer Build makes the stage and passes it to the inner one, which lays out the parts from back
 * to front and stores those the controller needs in its fields. The controller joins the panel's
 * root only after those fields are filled. The panel is handed back inactive, and CanvasManager
 * keeps a reference to it.
 */
using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using P = ManeDash.Game.Interface.Art.InterfacePalette;
using UiCanvas = ManeDash.Platform.UI.Canvas;

namespace ManeDash.Game.Showroom;

/// <summary>
/// The showroom panel on a canvas over the shop's: the title ribbon, the turning stage's picture on its rays, the
/// lane item's line, the claim (video) button and the decline button that shows a little later.
/// </summary>
public static class ShowroomPanelBuilder
{
    public const string SHOWROOM_CANVAS = "ShowroomCanvas";
    public const string SHOWROOM_PANEL = "ShowroomPanel";
    public const string CLAIM_BUTTON = "ShowroomClaimButton";
    public const string LOSE_BUTTON = "ShowroomLoseButton";
    public const int SortingOrder = 30;

    public static SceneObject Build(CanvasManager manager, Transform stageParent)
    {
        var canvas = new SceneObject(SHOWROOM_CANVAS, new RectTransform());
        canvas.AddComponent(new UiCanvas { SortingOrder = SortingOrder });
        var stage = PreviewStageBuilder.Build("ShowroomStage", PreviewStageBuilder.ShowroomStageAt, GameLayers.Preview, P.Violet);
        // Keeping the world position leaves the stage at ShowroomStageAt wherever stageParent
        // stands; otherwise that position would be shifted by the parent's own.
        stage.Root.Transform.SetParent(stageParent, worldPositionStays: true);
        var panel = Build(canvas.Transform, stage);
        manager.showroomPanel = panel;
        return panel;
    }

    public static SceneObject Build(Transform parent, PreviewStage stage)
    {
        var root = UiParts.Stretched(parent, SHOWROOM_PANEL);
        var controller = new ShowroomController { stage = stage.Root, platform = stage.Turntable };
        // Takes raycasts so that presses beside the buttons do not reach the shop's canvas
        // underneath.
        UiParts.Fill(root, "Dim", null, P.Backdrop.WithAlpha(0.92f), raycast: true);

        // Shares its anchor and offset with the stage view below, so the two must be moved
        // together to stay concentric.
        var rays = UiParts.Picture(root, "Rays", InterfaceSprites.Rays, UiParts.Centre, new Vector2(1000f, 1000f), new Vector2(0f, 200f), P.Sun.WithAlpha(0.35f));
        rays.SceneObject.AddComponent(new Rewards.Panels.UIDiamond { time = 14f, axis = Obstacles.RotationAxis.Z });
        var view = UiParts.Node(root, "Stage", UiParts.Centre, new Vector2(900f, 900f), new Vector2(0f, 200f), UiParts.Centre);
        view.SceneObject.AddComponent(new RawImage { Texture = stage.Texture, RaycastTarget = false });
        // Anchor, size and offset here are only starting values: ShowPicture sets all three each
        // time it shows an item.
        controller.itemPicture = UiParts.Picture(view, "ItemPicture", null, new Vector2(1f, 0f), new Vector2(300f, 300f), new Vector2(-120f, 120f));
        controller.itemPicture.PreserveAspect = true;
        controller.itemPicture.SceneObject.SetActive(false);

        var accessories = new SceneObject("AccessoryParent") { Layer = stage.Root.Layer };
        // Hanging from the turntable makes accessories turn with it. ClearStage empties the
        // turntable but spares this node, which it recognises by the controller's accessoryParent.
        accessories.Transform.SetParent(stage.Turntable, worldPositionStays: false);
        accessories.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        controller.accessoryParent = accessories.Transform;

        var ribbon = UiParts.Picture(root, "Ribbon", InterfaceSprites.Ribbon, UiParts.Top, new Vector2(760f, 200f), new Vector2(0f, -220f), P.Pink);
        UiParts.Localized(ribbon.Transform, "Title", TextName.BEST_PRIZE_TEXT, 64, Color.White, UiParts.Centre, new Vector2(500f, 100f), new Vector2(0f, 12f), depth: 5f);

        var laneLine = UiParts.Node(root, "LaneLine", UiParts.Bottom, new Vector2(960f, 100f), new Vector2(0f, 640f), UiParts.Centre);
        UiParts.Localized(laneLine, "LaneText", TextName.IT_LOOKS_GREAT_ON_YOU_TEXT, 56, P.Sun, UiParts.Centre, new Vector2(960f, 100f), Vector2.Zero);
        // The controller switches the whole line on only for an item taken on the lane.
        controller.laneText = laneLine.SceneObject;

        var (claim, _, claimLabel) = PanelParts.VideoButton(root, CLAIM_BUTTON, UiParts.Bottom, new Vector2(640f, 170f), new Vector2(0f, 430f),
            controller.ClaimButton, badge: false, gem: false);
        // Indexing the first label requires VideoButton to return at least one; the updater sits
        // on that label but is given them all.
        claimLabel[0].SceneObject.AddComponent(new TextUpdater { textName = TextName.SHOWROOM_CLAIM_TEXT, texts = claimLabel });
        controller.adButton = claim;

        var lose = UiParts.Label(root, LOSE_BUTTON, "", 50, Color.White.WithAlpha(0.8f), UiParts.Bottom, new Vector2(420f, 100f), new Vector2(0f, 250f));
        // The label is itself the button's target graphic, so it must take raycasts to be pressed.
        lose.RaycastTarget = true;
        lose.SceneObject.AddComponent(new TextUpdater { textName = TextName.LOSE_IT_TEXT, texts = [lose] });
        // The Button has to be on the same object as loseButton, because SetButtons finds it there
        // with GetComponent.
        lose.SceneObject.AddComponent(new Button { TargetGraphic = lose }).OnClick.AddListener(controller.LoseButton);
        // Starts hidden; the controller's OnEnable shows it after a delay.
        lose.SceneObject.SetActive(false);
        controller.loseButton = lose.SceneObject;

        root.SceneObject.AddComponent(controller);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
