using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Scene;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Rewards.Panels;

/// <summary>The win card: the title on top, the gift box in the middle, the multiply and claim buttons at the bottom.</summary>
public static class WinPanelBuilder
{
    /// <summary>The blocks' places on a 16:9 phone; other screens move them (<see cref="GameEndPanel.LayOut"/>).</summary>
    public static readonly Vector2 TopAt = new(0f, -150f);
    public static readonly Vector2 MiddleAt = new(0f, -455f);
    public static readonly Vector2 BottomAt = new(0f, 300f);

    public static SceneObject Build(Transform endPanel, GameEndPanel panel)
    {
        var root = UiParts.Stretched(endPanel, "WinPanel");
        PanelParts.Backdrop(root, P.Backdrop);

        var top = UiParts.Node(root, "Top", UiParts.Top, new Vector2(1000f, 320f), TopAt);
        PanelParts.Title(top, TextName.SUCCESS_TEXT, P.Pink, stars: true);
        panel.top = top;

        var middle = UiParts.Node(root, "Middle", UiParts.Top, new Vector2(900f, 560f), MiddleAt);
        var gift = PanelParts.GiftArea(middle, Vector2.Zero);
        panel.middle = middle;
        panel.giftBoxGO = gift.Box;
        panel.giftProgressShadow = gift.Shadow;
        panel.giftProgressBG = gift.Background;
        panel.giftProgressFill = gift.Fill;
        panel.giftProgressCounterText = gift.Counter;

        var bottom = UiParts.Node(root, "Bottom", UiParts.Bottom, new Vector2(900f, 360f), BottomAt);
        panel.bottom = bottom;
        var adHolder = UiParts.Node(bottom, "AdButton", UiParts.Bottom, new Vector2(780f, 184f), new Vector2(0f, 268f), UiParts.Centre);
        var (_, badge, offer) = PanelParts.VideoButton(adHolder, "Button", UiParts.Centre, new Vector2(780f, 184f), Vector2.Zero,
            panel.GetMultipliedMoneyButton, badge: true, gem: true);
        panel.adButton = adHolder.SceneObject;
        panel.adMultiplierText = badge;
        // The offer is written by the panel at run time; the shadow copy would lag behind it, so it goes.
        offer[1].SceneObject.SetActive(false);
        panel.adOfferMoneyText = offer[0];

        var (claim, amount) = PanelParts.ClaimPill(bottom, "ClaimButton", UiParts.Bottom, new Vector2(0f, 70f), panel.GetButton);
        panel.getMoneyButton = claim.SceneObject;
        panel.getDefaultMoneyText = amount;

        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
