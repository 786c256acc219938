using System.Numerics;
using ManeDash.Game.Interface.Hud;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Rewards.Spinning;

/// <summary>
/// Where the spinning-reward card's blocks stand, in canvas units down from the top of the 1080 × 1920 area: the gift
/// box under the heads-up bar, the title under the gift, and the multiplier arc with the video and claim buttons right
/// under it as one group, the whole card centred in the space below the heads-up bar. Every screen shows the whole
/// reference area, so the kinds differ only in size: a tablet draws the card a little smaller about the same centre.
/// </summary>
public static class SpinLayout
{
    /// <summary>The middle of the space under the heads-up bar; a smaller card shrinks towards it.</summary>
    public const float Centre = 1055f;

    public const float GiftTop = 390f;
    public const float GiftScale = 0.55f;
    public const float TitleTop = 650f;
    public const float BarTop = 990f;
    public const float ButtonsTop = 1260f;

    public const float TabletScale = 0.9f;

    public static float ScaleOf(ScreenKind kind) => kind == ScreenKind.Tablet ? TabletScale : 1f;

    /// <summary>The anchored y (negative, from the top) of a block authored at <paramref name="top"/>, for a card scaled by <paramref name="scale"/>.</summary>
    public static float Y(float top, float scale) => -(Centre + (top - Centre) * scale);

    public static void Apply(ScreenKind kind, RectTransform? gift, RectTransform? title, RectTransform? bar, RectTransform? buttons)
    {
        float s = ScaleOf(kind);
        Place(gift, Y(GiftTop, s), GiftScale * s);
        Place(title, Y(TitleTop, s), s);
        Place(bar, Y(BarTop, s), s);
        Place(buttons, Y(ButtonsTop, s), s);
    }

    private static void Place(RectTransform? rect, float y, float scale)
    {
        if (rect is null)
            return;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
        rect.LocalScale = new Vector3(scale, scale, 1f);
    }
}
