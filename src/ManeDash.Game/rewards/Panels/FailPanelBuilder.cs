using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Rewards.Panels;

/// <summary>The fail card: the title and the broken heart on top, the second chance and the retry at the bottom.</summary>
public static class FailPanelBuilder
{
    public static readonly Vector2 TopAt = new(0f, -150f);
    public static readonly Vector2 BottomAt = new(0f, 330f);

    /// <summary>The heart's place under the title; the failure platform moves it lower (<see cref="GameEndPanel.SetFailImagePosition"/>).</summary>
    public static readonly Vector2 ImageAt = new(0f, -40f);

    /// <summary>The line that says why the run failed, just under the middle of the card.</summary>
    public static readonly Vector2 ReasonAt = new(0f, 40f);

    public static SceneObject Build(Transform endPanel, GameEndPanel panel)
    {
        var root = UiParts.Stretched(endPanel, "FailPanel");
        PanelParts.Backdrop(root, P.Backdrop);

        var top = UiParts.Node(root, "FailTop", UiParts.Top, new Vector2(1000f, 300f), TopAt);
        PanelParts.Title(top, TextName.YOU_FAILED_TEXT, P.Fail, stars: false);
        var heart = UiParts.Picture(top, GameEndPanel.FAIL_IMAGE, InterfaceSprites.BrokenHeart, UiParts.Bottom, new Vector2(340f, 310f), ImageAt,
            pivot: UiParts.Top);
        panel.failTop = top;
        panel.failImage = heart.Transform;
        // Why the run failed, under the heart; the card fills it in as it opens.
        panel.failReasonText = UiParts.Localized(root, "FailReason", TextName.FAIL_REASON_HAIR_TEXT, 64, Color.White, UiParts.Centre,
            new Vector2(960f, 130f), ReasonAt, depth: 5f);

        var bottom = UiParts.Node(root, "FailBottom", UiParts.Bottom, new Vector2(900f, 360f), BottomAt);
        panel.failBottom = bottom;
        var (second, _, label) = PanelParts.VideoButton(bottom, "SecondChanceButton", UiParts.Bottom, new Vector2(780f, 184f), new Vector2(0f, 268f),
            panel.SecondChanceButton, badge: false, gem: false);
        label[0].SceneObject.AddComponent(new TextUpdater { textName = TextName.SECOND_CHANCE_TEXT, texts = label });
        panel.failADButton = second.Transform;

        var retry = UiParts.RaisedButton(bottom, "RetryButton", P.Orange, UiParts.Bottom, new Vector2(520f, 140f), new Vector2(0f, 76f), panel.RetryButton);
        UiParts.Localized(retry.Transform, "RetryText", TextName.RETRY_TEXT, 60, Color.White, UiParts.Centre, new Vector2(440f, 100f), new Vector2(0f, 8f), depth: 4f);
        panel.reTryButton = retry.Transform;

        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
