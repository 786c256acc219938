using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using P = ManeDash.Game.Interface.Art.InterfacePalette;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Rewards.Spinning;

/// <summary>
/// The spinning-reward card: the gift box on top, the title, then the multiplier bar with its swinging pointer and,
/// right under it, the video and claim buttons. <see cref="SpinLayout"/> places the blocks.
/// </summary>
public static class SpinPanelBuilder
{
    public const float ButtonHeight = 196f;
    public const float ButtonGap = 24f;

    private const float BarTop = 0f;
    private const float PointerRadius = 1000f;

    public static SceneObject Build(Transform endPanel)
    {
        var root = UiParts.Stretched(endPanel, "DynamicWinPanel");
        PanelParts.Backdrop(root, P.Backdrop);
        var controller = new DynamicRewardedController { rotationBorder = SpinArt.Border, animationTime = 0.5f };

        var gift = PanelParts.GiftArea(root, new Vector2(0f, SpinLayout.Y(SpinLayout.GiftTop, 1f)), SpinLayout.GiftScale);
        controller.giftBoxGO = gift.Box;
        controller.giftProgressShadow = gift.Shadow;
        controller.giftProgressBG = gift.Background;
        controller.giftProgressFill = gift.Fill;
        controller.giftProgressCounterText = gift.Counter;

        var top = UiParts.Node(root, "Top", UiParts.Top, new Vector2(1000f, 240f), new Vector2(0f, SpinLayout.Y(SpinLayout.TitleTop, 1f)));
        controller.topSuccessImage = PanelParts.Title(top, TextName.SUCCESS_TEXT, P.Pink, stars: false, atTop: true);
        controller.topGORect = top;

        var middle = UiParts.Node(root, "Middle", UiParts.Top, new Vector2(800f, 300f), new Vector2(0f, SpinLayout.Y(SpinLayout.BarTop, 1f)));
        controller.midRect = middle;
        BuildBar(middle, controller);

        // The buttons hang from the top of their block, so they stay right under the bar on every screen.
        var bottom = UiParts.Node(root, "Bottom", UiParts.Top, new Vector2(900f, 380f), new Vector2(0f, SpinLayout.Y(SpinLayout.ButtonsTop, 1f)));
        controller.bottomRect = bottom;
        var holder = UiParts.Node(bottom, "RewardButtonHolder", UiParts.Top, new Vector2(780f, ButtonHeight), new Vector2(0f, -ButtonHeight / 2f), UiParts.Centre);
        // The button acts on the press (its own handler); a click afterwards must not do anything more.
        var (button, _, label) = PanelParts.VideoButton(holder, "RewardButton", UiParts.Centre, new Vector2(780f, 196f), Vector2.Zero, () => { },
            badge: false, gem: true);
        button.SceneObject.AddComponent<DynamicRWButton>();
        label[1].SceneObject.SetActive(false);
        label[0].FontSize = 72;
        label[0].MaxSize = 72;
        label[0].LineSpacing = 0.8f;
        label[0].Alignment = TextAnchor.MiddleCenter;
        controller.dynamicRWButton = button.Rect();
        controller.dynamicRWButtonText = label[0];

        var (claim, amount) = PanelParts.ClaimPill(bottom, "ClaimButton", UiParts.Top, new Vector2(0f, -ButtonHeight - ButtonGap - PanelParts.ClaimPillSize.Y / 2f),
            () => controller.GetButton());
        controller.getButton = claim.Rect();
        controller.getButtonText = amount;

        root.SceneObject.AddComponent(controller);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    private static void BuildBar(RectTransform middle, DynamicRewardedController controller)
    {
        controller.baseImage = UiParts.Picture(middle, "Bar", InterfaceSprites.SpinBar, UiParts.Top, new Vector2(SpinArt.Width, SpinArt.Height),
            new Vector2(0f, BarTop), pivot: UiParts.Top);
        // The bar is an arc around a point far below it; the labels and the pointer turn about that same point.
        var pivotAt = new Vector2(0f, BarTop - SpinArt.Pivot.Y);
        var zones = UiParts.Node(middle, "ZonePivot", UiParts.Top, Vector2.Zero, pivotAt, UiParts.Centre);
        var labels = new UiText[InterfaceSprites.ZoneCount];
        for (int i = 0; i < labels.Length; i++)
        {
            var turn = UiParts.Node(zones, "Zone" + i, UiParts.Centre, Vector2.Zero, Vector2.Zero);
            turn.LocalEulerAngles = new Vector3(0f, 0f, SpinArt.MidAngle(i));
            labels[i] = UiParts.Label(turn, "Label", "", 60, Color.White, UiParts.Centre, new Vector2(150f, 80f), new Vector2(0f, SpinArt.LabelRadius + 4f));
            labels[i].SceneObject.AddComponent<DynamicRewardMultiplier>();
        }
        controller.multiplierTexts = labels;

        var arrow = UiParts.Node(middle, "ArrowPivot", UiParts.Top, Vector2.Zero, pivotAt, UiParts.Centre);
        UiParts.Picture(arrow, "Pointer", InterfaceSprites.SpinPointer, UiParts.Centre, new Vector2(138f, 163f), new Vector2(0f, PointerRadius),
            pivot: new Vector2(0.5f, 0.08f));
        controller.arrowPivotTransform = arrow;
    }
}
